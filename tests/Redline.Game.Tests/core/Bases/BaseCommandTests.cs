/*
 * Dispatches an event bound to LoggingCommand through a real context and checks that each log
 * level gets its line with the command's full type name in front.
 */
using Redline.Engine;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;

namespace Redline.Game.Tests.Core.Bases;

public class BaseCommandTests : GameFixture
{
    [Fact]
    public void Log_lines_are_the_full_type_name_a_colon_a_blank_and_the_message()
    {
        var root = new GameObject("MainContextView").AddComponent<MainContextView>();
        // The view builds its context on the first frame; before that there is no binder to use.
        Frames(1);
        root.context!.commandBinder!.Bind(EventGlobal.E_end).To<LoggingCommand>().InSequence().Pooled();

        root.context.dispatcher!.Dispatch(EventGlobal.E_end);

        var name = "Redline.Game.Tests.Core.Bases.LoggingCommand";
        Assert.Contains((LogLevel.Info, name + ": info line"), Log.Entries);
        Assert.Contains((LogLevel.Warning, name + ": warning line"), Log.Entries);
        Assert.Contains((LogLevel.Error, name + ": error line"), Log.Entries);
    }
}
