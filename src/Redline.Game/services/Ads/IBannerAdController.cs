namespace Redline.Game.Services.Ads;

/// <summary>The banner at the bottom of the screen.</summary>
public interface IBannerAdController
{
    void HideBanner();

    /// <summary>Displays the banner once it has loaded, else loads it.</summary>
    void ShowBanner();

    void LoadBanner();
}
