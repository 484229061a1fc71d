using Redline.Framework.Injection;
using Redline.Game.Core.Constants;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Shows the win screen "UIYouWonScreen" on the ride camera, fades the music into pause and plays "Win".</summary>
public class UIYouWonScreenShowCommand : UIScreenShowCommand
{
    [Inject]
    public ISoundExecutor? SoundExecutor { get; set; }

    public override void Execute()
    {
        ShowScreenWithCamera(DialogNamesConst.YOU_WON);
        SoundController? sounds = SoundExecutor?.Controller;
        if (sounds is not null && sounds)
        {
            sounds.MusicPauseFade();
            sounds.PlaySound(SoundController.KEY_SOUND_WIN, 1f);
        }
    }
}
