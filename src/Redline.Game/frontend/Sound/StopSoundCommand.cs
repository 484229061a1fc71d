using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Sound;

/// <summary>Stops the effects and forgets which are still sounding. Bound to no event.</summary>
public class StopSoundCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    public override void Execute() => SoundExecutor.Controller?.StopSound();
}
