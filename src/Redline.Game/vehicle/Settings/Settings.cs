using Redline.Engine;

namespace Kavo;

/// <summary>The vehicle code's settings asset, loaded by the resource path "Settings" (see <see cref="B"/>).</summary>
public sealed class Settings : EngineObject
{
    public GameSettings GameSettings = new();

    public ResourcesSettings ResourcesSettings = new();
}
