using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Sound;

/// <summary>Resumes the music with a fade in, unless the application is paused or out of focus. Bound to no event.</summary>
public class UnPauseMusicCommand : BaseCommand
{
    [Inject]
    public ISoundExecutor SoundExecutor { get; set; } = null!;

    public override void Execute()
    {
        var controller = SoundExecutor.Controller;
        if (controller is not null && !controller.IsApplicationPause)
        {
            controller.MusicUnPauseFade();
        }
    }
}
