namespace Redline.Desktop.Links;

/// <summary>Opens a web page in the desktop's browser.</summary>
public interface IWebBrowser
{
    /// <summary>Hands <paramref name="url"/> (an absolute http or https link) to a browser.</summary>
    /// <returns>False when no browser could be started.</returns>
    bool TryOpen(string url);
}
