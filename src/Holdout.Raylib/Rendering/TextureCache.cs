using Holdout.Engine.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>GPU copies of engine pictures, uploaded once per instance and again when the picture changes.</summary>
sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public R.Texture2D Texture;
        public int Version;
        public int LastUsedFrame;
    }

    const int EvictAfterFrames = 1800;
    const int GlTextureMinFilter = 0x2801;
    readonly Dictionary<ImageData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<ImageData> evict = new(32);   // sized up front: the first eviction, mid-mission, makes nothing
    int frame;

    public R.Texture2D Get(ImageData image)
    {
        if (!entries.TryGetValue(image, out var e))
        {
            e = new Entry { Texture = Upload(image), Version = image.Version };
            entries[image] = e;
        }
        else if (e.Version != image.Version)
        {
            UpdateTexture(e.Texture, image.Pixels);
            if (image.Tiles) GenTextureMipmaps(ref e.Texture);
            e.Version = image.Version;
        }
        e.LastUsedFrame = frame;
        return e.Texture;
    }

    static unsafe R.Texture2D Upload(ImageData image)
    {
        fixed (byte* p = image.Pixels)
        {
            var img = new R.Image
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = R.PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = LoadTextureFromImage(img);
            if (image.Tiles)
            {
                // Repeated many times over a surface that may lie far off: mipmaps keep it from shimmering. The
                // nearest level, filtered, reads half the texels of blending two, and the software rasteriser
                // pays for every one.
                GenTextureMipmaps(ref tex);
                SetTextureFilter(tex, R.TextureFilter.Bilinear);
                R.Rlgl.TextureParameters(tex.Id, GlTextureMinFilter, (int)R.TextureFilters.LinearMipNearest);
                SetTextureWrap(tex, R.TextureWrap.Repeat);
                return tex;
            }
            SetTextureFilter(tex, R.TextureFilter.Bilinear);
            SetTextureWrap(tex, R.TextureWrap.Clamp);
            return tex;
        }
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 300 != 0) return;
        foreach (var (img, e) in entries)
            if (frame - e.LastUsedFrame > EvictAfterFrames) evict.Add(img);
        foreach (var img in evict)
        {
            UnloadTexture(entries[img].Texture);
            entries.Remove(img);
        }
        evict.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Texture);
        entries.Clear();
    }
}
