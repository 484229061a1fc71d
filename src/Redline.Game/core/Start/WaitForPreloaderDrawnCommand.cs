using System.Collections;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Executors;

namespace Redline.Game.Core.Start;

/// <summary>
/// Holds the start sequence for one frame right after the loading screen is shown, so the first picture on screen is
/// the loading screen and not a black window while services, settings and sounds are brought up.
/// </summary>
public class WaitForPreloaderDrawnCommand : BaseCommand
{
    [Inject]
    public IExecutor Executor { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Executor.Execute(ReleaseNextFrame());
    }

    private IEnumerator ReleaseNextFrame()
    {
        yield return null;
        Release();
    }
}
