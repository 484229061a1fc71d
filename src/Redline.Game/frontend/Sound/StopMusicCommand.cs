using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Sound;

/// <summary>Stops the music. Bound to no event.</summary>
public class StopMusicCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    public override void Execute() => SoundExecutor.Controller?.MusicStop();
}
