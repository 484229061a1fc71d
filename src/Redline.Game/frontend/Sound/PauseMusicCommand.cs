using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Sound;

/// <summary>Fades the music out and pauses it. Bound to no event.</summary>
public class PauseMusicCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    public override void Execute() => SoundExecutor.Controller?.MusicPauseFade();
}
