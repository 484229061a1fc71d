using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Sound;

/// <summary>Plays the "Music" clip on a loop. Bound to no event.</summary>
public class PlayMusicCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    public override void Execute() => SoundExecutor.Controller?.PlayMusic(SoundController.KEY_MUSIC, true);
}
