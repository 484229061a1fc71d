using Redline.Game.Core.Bases;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>Stands for the commands after the pause: raises <see cref="DoneKey"/>.</summary>
public sealed class PauseDoneCommand : BaseCommand
{
    public const string DoneKey = "test-pause-done";

    public override void Execute() => dispatcher.Dispatch(DoneKey);
}
