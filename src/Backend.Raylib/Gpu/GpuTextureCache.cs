/*
 * Uploads a texture's pixels on the first request, and when its version number moves on writes the
 * new ones into the same GL texture. Get is the whole path: it finds or makes the entry, brings
 * filter and wrap into line, stamps the frame and returns the id. The base class holds the
 * entries, and Release deletes the GL texture of one that is given up.
 */
using Raylib_cs;

namespace Skyfling.Backend.Raylib.Gpu;

/// <summary>
/// Engine textures as GL textures, uploaded lazily and again when their version changes. A texture
/// with a recipe lets its pixels go once uploaded: drawing reads the GL copy.
/// </summary>
internal sealed unsafe class GpuTextureCache : GpuCache<Texture, GpuTextureCache.Entry>
{
    internal sealed class Entry : GpuCacheEntry
    {
        public Texture2D Native;
        public bool Bilinear;
        public bool Repeat;
    }

    /// <summary>The GL texture id for <paramref name="texture"/>; raylib's white texture for none.</summary>
    public uint Get(Texture? texture, int frame)
    {
        if (texture == null) return Rlgl.GetTextureIdDefault();
        if (!Entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            fixed (byte* pixels = texture.Pixels)
            {
                uint id = Rlgl.LoadTexture(pixels, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Native = new Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
            entry.Version = texture.Version;
            // Must follow the upload, which reads the pixels through the pinned pointer.
            texture.ReleasePixels();
            ApplySampling(entry, texture);
            Entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                // Overwrites the storage made at the first upload, so the id stays the same and
                // the texture's size must still fit it.
                Rlgl.UpdateTexture(entry.Native.Id, 0, 0, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            entry.Version = texture.Version;
            texture.ReleasePixels();
        }
        // Compared apart from the version, so flipping either flag takes effect on the next Get
        // without sending pixels again.
        if (entry.Bilinear != texture.bilinear || entry.Repeat != texture.repeat) ApplySampling(entry, texture);
        entry.LastUsedFrame = frame;
        return entry.Native.Id;
    }

    protected override void Release(Entry entry) => Rlgl.UnloadTexture(entry.Native.Id);

    private static void ApplySampling(Entry entry, Texture texture)
    {
        entry.Bilinear = texture.bilinear;
        entry.Repeat = texture.repeat;
        RaylibApi.SetTextureFilter(entry.Native, texture.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        RaylibApi.SetTextureWrap(entry.Native, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }
}
