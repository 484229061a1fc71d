/*
 * Keeps one GPU texture per engine texture object, matched by reference, with the version its
 * pixels had when sent. Get compares that version with the texture's current one, then reuses,
 * rewrites or replaces the copy. A replaced copy is unloaded at once and the rest go in Dispose,
 * so ask Get for the handle at each use instead of storing it.
 */
using Raylib_cs;
using EngineTexture = Redline.Engine.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Redline.Desktop.Rendering;

/// <summary>GPU copies of engine textures, uploaded on first use and again after each <c>Apply</c>.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> textures = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    public RlTexture Get(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out Entry entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Texture;
            }

            if (entry.Texture.Width == texture.Width && entry.Texture.Height == texture.Height)
            {
                // With the size unchanged the pixels are rewritten in place, which keeps the GL
                // texture and the filter and wrap modes Upload gave it.
                fixed (Engine.Color32* pixels = texture.PixelSpan)
                {
                    Raylib.UpdateTexture(entry.Texture, pixels);
                }

                RlTexture updated = entry.Texture;
                if (texture.FilterMode == Engine.FilterMode.Bilinear)
                {
                    // UpdateTexture writes the base level only, so without this the smaller levels
                    // would still show the old picture.
                    Raylib.GenTextureMipmaps(ref updated);
                }

                textures[texture] = new Entry(updated, texture.Version);
                return updated;
            }

            // A new size needs new storage; the dead handle stays in the table only until the
            // assignment below replaces it.
            Raylib.UnloadTexture(entry.Texture);
        }

        RlTexture uploaded = Upload(texture);
        textures[texture] = new Entry(uploaded, texture.Version);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (Entry entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
    }

    private static RlTexture Upload(EngineTexture texture)
    {
        // Engine rows start at the bottom, and GL puts the first row at v = 0: the order carries over as it is.
        var image = new Image
        {
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // The image borrows the pinned engine pixels, so the upload must finish inside this block
        // and raylib must not free the image.
        fixed (Engine.Color32* pixels = texture.PixelSpan)
        {
            image.Data = pixels;
            RlTexture gpu = Raylib.LoadTextureFromImage(image);
            if (texture.FilterMode == Engine.FilterMode.Bilinear)
            {
                Raylib.GenTextureMipmaps(ref gpu);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            }

            Raylib.SetTextureWrap(gpu, texture.WrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
            return gpu;
        }
    }

    private readonly record struct Entry(RlTexture Texture, int Version);
}
