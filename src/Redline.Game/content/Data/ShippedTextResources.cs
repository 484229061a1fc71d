using Redline.Engine;

namespace Redline.Game.Content.Data;

/// <summary>Answers text resource paths ("DefaultConfigs/Offers/ads_reward") from the files under content/Resources.</summary>
public static class ShippedTextResources
{
    private static readonly string[] Extensions = { ".json", ".txt" };

    /// <summary>Makes the shipped text files loadable as <see cref="TextAsset"/> through <see cref="Resources.Load{T}"/>.</summary>
    public static void Install() => Resources.AddProvider(Provide);

    private static EngineObject? Provide(string path)
    {
        foreach (string ext in Extensions)
        {
            string relative = "Resources/" + path + ext;
            if (ContentFiles.Exists(relative))
            {
                string? text = ContentFiles.ReadText(relative);
                return text is null ? null : new TextAsset(text) { Name = Path.GetFileName(path) };
            }
        }

        return null;
    }
}
