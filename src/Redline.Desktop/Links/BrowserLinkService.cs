using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Game.Frontend.Screens;

namespace Redline.Desktop.Links;

/// <summary>
/// Opens the game's web links (store page, privacy policy) in the desktop's browser while a window is up. Headless,
/// or where no browser can be started, the address is only logged so the player can still find it.
/// </summary>
public sealed class BrowserLinkService : IDesktopService
{
    private readonly IWebBrowser browser;
    private Action<string>? handler;
    private bool headless;

    public BrowserLinkService()
        : this(new XdgOpenBrowser())
    {
    }

    /// <summary>A service that hands links to <paramref name="browser"/> (tests pass their own).</summary>
    public BrowserLinkService(IWebBrowser browser) => this.browser = browser;

    public void Start(DesktopHost host)
    {
        headless = host.IsHeadless;
        ExternalPage.Opening += handler ??= Open;
    }

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
        if (handler is not null)
        {
            ExternalPage.Opening -= handler;
        }
    }

    private void Open(string url)
    {
        if (headless || !browser.TryOpen(url))
        {
            Debug.Log("No web browser to open the page; its address is " + url);
        }
    }
}
