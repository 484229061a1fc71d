using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>The default look of a billboard particle: white, opaque in the middle, fading to clear at the rim.</summary>
internal static class SoftDot
{
    public const int Size = 32;

    public static Texture2D Create()
    {
        var texture = new Texture2D(Size, Size) { WrapMode = TextureWrapMode.Clamp, Name = "Soft Dot" };
        float half = (Size - 1) * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x - half) / half;
                float dy = (y - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Mathf.Clamp01(1f - d);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * a * (3f - 2f * a) * 255f)));
            }
        }

        texture.Apply();
        return texture;
    }
}
