namespace Redline.Engine;

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}
