namespace Redline.Game.Frontend.Screens;

/// <summary>Fades the loading screen out; the sequence does not wait for the fade.</summary>
public class UIPreloaderHideFadeCommand : UIPreloaderCommand
{
    public override void Execute()
    {
        var view = FindViewInScene();
        if (view is null)
        {
            Log("Preloader not found");
            return;
        }

        // Release without a retain does nothing, so the sequence goes on at once.
        view.HideFade(Release);
    }
}
