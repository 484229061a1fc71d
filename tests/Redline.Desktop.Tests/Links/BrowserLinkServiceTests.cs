/*
 * Checks that a page asked for through the static ExternalPage ends up in the browser or in the
 * log, and that the lookup for xdg-open accepts executable files alone. The link test gives the
 * service a browser that records addresses, starts it on a host, opens a page and then reads both
 * the record and the captured log. Start and Stop bracket the request, and a second request after
 * Stop shows that the link has been cut. The lookup test builds its own small search path out of
 * temporary folders.
 */
using Redline.Desktop.Hosting;
using Redline.Desktop.Links;
using Redline.Engine;
using Redline.Game.Frontend.Screens;

namespace Redline.Desktop.Tests.Links;

[Collection(Redline.Desktop.Tests.Hosting.HeadlessCollection.Name)]
public class BrowserLinkServiceTests
{
    private sealed class FakeBrowser(bool works) : IWebBrowser
    {
        public List<string> Opened { get; } = new();

        public bool TryOpen(string url)
        {
            // Recorded before the answer is given, so a refused address still counts as asked: the
            // second row expects it here although works is false.
            Opened.Add(url);
            return works;
        }
    }

    [Theory]
    [InlineData(false, true, true, false)] // a window and a browser: the page opens
    [InlineData(false, false, true, true)] // a window, no browser: the address is logged
    [InlineData(true, true, false, true)] // headless: never a browser, only the address
    public void The_store_link_opens_in_the_browser_or_its_address_is_logged(bool headless, bool browserWorks, bool browserAsked, bool logged)
    {
        var browser = new FakeBrowser(browserWorks);
        var service = new BrowserLinkService(browser);
        var host = new DesktopHost(new DesktopOptions { Headless = headless });
        using LogCapture log = Debug.Capture();
        service.Start(host);
        try
        {
            Assert.True(ExternalPage.Open(ExternalPage.StorePageUrl));
        }
        finally
        {
            // Stopped even when the assertion fails, because ExternalPage is static and would
            // otherwise carry this test's browser into later ones.
            service.Stop(host);
        }

        Assert.Equal(browserAsked ? [ExternalPage.StorePageUrl] : Array.Empty<string>(), browser.Opened);
        Assert.Equal(logged, log.Lines.Any(l => l.Contains("its address is " + ExternalPage.StorePageUrl, StringComparison.Ordinal)));

        // Stopped: later links reach no browser.
        ExternalPage.Open(ExternalPage.PrivacyPolicyUrl);
        Assert.DoesNotContain(ExternalPage.PrivacyPolicyUrl, browser.Opened);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Xdg_open_is_looked_up_on_the_path_as_an_executable_file_only()
    {
        string dir = Path.Combine(Path.GetTempPath(), "redline-desktop-tests", Guid.NewGuid().ToString("N"));
        string plain = Path.Combine(dir, "plain");
        string exec = Path.Combine(dir, "exec");
        Directory.CreateDirectory(plain);
        Directory.CreateDirectory(exec);
        try
        {
            File.WriteAllText(Path.Combine(plain, "xdg-open"), "");
            // The right name but no execute bit. This folder comes before the good one, so a
            // lookup that tested for existence alone would return this file.
            File.SetUnixFileMode(Path.Combine(plain, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.WriteAllText(Path.Combine(exec, "xdg-open"), "#!/bin/sh\n");
            File.SetUnixFileMode(Path.Combine(exec, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            // The folder that does not exist comes first, so the search must carry on past it
            // without failing.
            string path = string.Join(Path.PathSeparator, Path.Combine(dir, "missing"), plain, exec);
            Assert.Equal(Path.Combine(exec, "xdg-open"), XdgOpenBrowser.FindOnPath("xdg-open", path));
            Assert.Null(XdgOpenBrowser.FindOnPath("xdg-open", plain));
            Assert.Null(XdgOpenBrowser.FindOnPath("xdg-open", ""));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
