using System.Numerics;
using System.Text;
using Holdout.Engine;
using Holdout.Raylib.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.UI;

/// <summary>
/// The bundled UI font with every character of its charset, rasterised at a couple of atlas sizes on first
/// use and drawn with bilinear filtering from the nearest atlas at or above the wanted size. Without the
/// font file it falls back to raylib's built-in one (ASCII only) with one log line.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    static readonly int[] AtlasSizes = { 24, 48 };
    readonly string path;
    readonly int[] codepoints = Array.Empty<int>();
    readonly R.Font?[] atlases = new R.Font?[AtlasSizes.Length];
    // The atlases' glyphs rasterised on worker threads from the moment the font is made (the CPU half of raylib's
    // LoadFontEx); the first use only uploads the texture.
    readonly Task<Rasterised>?[] rasterising = new Task<Rasterised>?[AtlasSizes.Length];
    readonly bool usable;

    readonly record struct Rasterised(nint Glyphs, nint Recs, R.Image Atlas);

    public UiFont(string fontPath, string charsetPath)
    {
        path = fontPath;
        if (!File.Exists(fontPath) || !File.Exists(charsetPath))
        {
            Log.Warning($"UI font not found at {fontPath}; text falls back to the built-in font (no Chinese).");
            return;
        }
        var set = new List<int>();
        foreach (var r in File.ReadAllText(charsetPath, Encoding.UTF8).EnumerateRunes())
            if (r.Value >= 32) set.Add(r.Value);
        if (!set.Contains('?')) set.Add('?');
        codepoints = set.ToArray();
        charset.UnionWith(codepoints);
        usable = true;
        byte[] file = File.ReadAllBytes(fontPath);
        var cps = codepoints;
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            int px = AtlasSizes[i];
            rasterising[i] = Task.Run(() => Rasterise(file, px, cps));
        }
    }

    const int GlyphPadding = 4;   // raylib's own for TTF atlases

    static Rasterised Rasterise(byte[] file, int size, int[] cps)
    {
        fixed (byte* f = file)
        fixed (int* c = cps)
        {
            var glyphs = LoadFontData(f, file.Length, size, c, cps.Length, R.FontType.Default);
            if (glyphs == null) return default;
            R.Rectangle* recs = null;
            var atlas = GenImageFontAtlas(glyphs, &recs, cps.Length, size, GlyphPadding, 0);
            return new Rasterised((nint)glyphs, (nint)recs, atlas);
        }
    }

    /// <summary>The atlas of size index <paramref name="i"/> from its rasterised glyphs, or the whole load here.</summary>
    R.Font Load(int i)
    {
        var job = rasterising[i];
        rasterising[i] = null;
        if (job != null)
        {
            Rasterised r;
            try { r = job.GetAwaiter().GetResult(); }
            catch (Exception) { r = default; }
            if (r.Glyphs != 0 && r.Recs != 0 && r.Atlas.Width > 0)
            {
                var font = new R.Font
                {
                    BaseSize = AtlasSizes[i], GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding,
                    Glyphs = (R.GlyphInfo*)r.Glyphs, Recs = (R.Rectangle*)r.Recs, Texture = LoadTextureFromImage(r.Atlas),
                };
                UnloadImage(r.Atlas);
                if (font.Texture.Id != 0) return font;
                UnloadFont(font);
            }
        }
        return LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
    }

    /// <summary>The font in the working folder's or the program's assets.</summary>
    public static UiFont FromAssets()
    {
        foreach (var root in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            var font = Path.Combine(root, "assets", "fonts", "holdout-ui.ttf");
            if (File.Exists(font)) return new UiFont(font, Path.Combine(root, "assets", "fonts", "charset.txt"));
        }
        return new UiFont(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "holdout-ui.ttf"), "");
    }

    // Big text (titles) from the small atlases is an upscaled bitmap; it gets atlases of its own, each at one
    // size step and holding only the characters drawn that big.
    const int BigStep = 8, BigMaxGlyphs = 240, BigMaxSizes = 12;
    sealed class BigAtlas
    {
        public readonly HashSet<int> Codepoints = new();
        public R.Font? Font;
    }
    readonly Dictionary<int, BigAtlas> big = new();
    readonly HashSet<int> charset = new();

    /// <summary>The atlas to draw <paramref name="text"/> at <paramref name="size"/> pixels from.</summary>
    public R.Font For(float size, ReadOnlySpan<char> text)
    {
        if (!usable || size * 0.95f <= AtlasSizes[^1]) return For(size);
        int px = (int)MathF.Ceiling(size / BigStep) * BigStep;
        if (!big.TryGetValue(px, out var atlas))
        {
            if (big.Count >= BigMaxSizes) return For(size);
            big[px] = atlas = new BigAtlas();
            // The printable ASCII range besides: raylib sizes the atlas image by glyph count, and a handful of
            // big glyphs overflows it.
            for (int c = 32; c < 127; c++)
                if (charset.Contains(c)) atlas.Codepoints.Add(c);
        }
        bool grew = false;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && charset.Contains(r.Value) && !atlas.Codepoints.Contains(r.Value))
            {
                if (atlas.Codepoints.Count >= BigMaxGlyphs) return For(size);
                atlas.Codepoints.Add(r.Value);
                grew = true;
            }
        if (atlas.Font is { } ready && !grew) return ready;
        if (atlas.Font is { } old) UnloadFont(old);
        var cps = atlas.Codepoints.ToArray();
        var font = LoadFontEx(path, px, cps, cps.Length);
        if (font.GlyphCount != cps.Length || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            atlas.Font = null;
            return For(size);
        }
        SetTextureFilter(font.Texture, R.TextureFilter.Bilinear);
        atlas.Font = font;
        return font;
    }

    /// <summary>The atlas to draw <paramref name="size"/> pixels from.</summary>
    public R.Font For(float size)
    {
        if (!usable) return GetFontDefault();
        int i = 0;
        while (i < AtlasSizes.Length - 1 && AtlasSizes[i] < size * 0.95f) i++;
        if (atlases[i] is { } f) return f;
        var font = Load(i);
        if (font.GlyphCount != codepoints.Length || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Warning($"UI font {path} did not load at {AtlasSizes[i]} px; using the built-in font.");
            font = GetFontDefault();
        }
        else SetTextureFilter(font.Texture, R.TextureFilter.Bilinear);
        atlases[i] = font;
        return font;
    }

    /// <summary>Advance width of one line at <paramref name="size"/> pixels (no allocation).</summary>
    public float Measure(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        var font = For(size, text);
        float scale = size / font.BaseSize, w = 0;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') break;
            w += Advance(font, rune.Value) * scale;
            count++;
        }
        return count > 0 ? w + spacing * (count - 1) : 0f;
    }

    public float LineHeight(float size) => size * 1.15f;

    /// <summary>How far the second pass of fake bold is drawn to the right.</summary>
    public static float BoldOffset(float size) => MathF.Max(1f, size / 28f);

    static float Advance(in R.Font font, int cp)
    {
        int gi = GetGlyphIndex(font, cp);
        var g = font.Glyphs[gi];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width;
    }

    /// <summary>One line at <paramref name="topLeft"/> (raylib's y-down pixels).</summary>
    public void Draw(string text, Vector2 topLeft, float size, R.Color color, float spacing = 0f, bool bold = false)
    {
        var font = For(size, text);
        Gfx.DrawTextEx(font, text, topLeft, size, spacing, color);
        // No bold face in the subset: a second pass one pixel over reads as bold at UI sizes.
        if (bold) Gfx.DrawTextEx(font, text, topLeft + new Vector2(BoldOffset(size), 0), size, spacing, color);
    }

    public void Dispose()
    {
        // Atlases rasterised but never used: their glyph images and rectangles.
        for (int i = 0; i < rasterising.Length; i++)
            if (rasterising[i] is { } job && job.Wait(5000) && job.Result is { Glyphs: not 0 } r)
            {
                UnloadFontData((R.GlyphInfo*)r.Glyphs, codepoints.Length);
                MemFree((void*)r.Recs);
                UnloadImage(r.Atlas);
            }
        var def = GetFontDefault().Texture.Id;
        foreach (var a in atlases)
            if (a is { } f && f.Texture.Id != def) UnloadFont(f);
        foreach (var b in big.Values)
            if (b.Font is { } f) UnloadFont(f);
    }
}
