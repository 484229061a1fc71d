using Redline.Engine;

namespace Redline.Game.Frontend.Screens;

/// <summary>
/// Opens a web page outside the game (store page, privacy policy). Only absolute http(s) links are passed on; the
/// host that can open a browser listens to <see cref="Opening"/>, and without one the request is only logged.
/// </summary>
public static class ExternalPage
{
    /// <summary>The store page of this game, opened by the main menu's rate button.</summary>
    public const string StorePageUrl = "https://redline.example.com/store";

    /// <summary>The maker's privacy-policy page, opened from the settings.</summary>
    public const string PrivacyPolicyUrl = "https://redline.example.com/privacy";

    /// <summary>Raised with the checked link of every page to open.</summary>
    public static event Action<string>? Opening;

    /// <summary>Opens <paramref name="url"/>; anything but an absolute http or https link is refused with a log line.</summary>
    /// <returns>True when the link was passed on.</returns>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Debug.LogWarning("Refusing to open a page that is not a web link: " + url);
            return false;
        }

        Debug.Log("Opening page " + uri.AbsoluteUri);
        Opening?.Invoke(uri.AbsoluteUri);
        return true;
    }
}
