using Holdout.Engine.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>The GPU pictures behind the engine's <see cref="RenderTexture"/>s, made at first use and remade on a resize.</summary>
sealed class RenderTargetCache : IDisposable
{
    sealed class Entry
    {
        public R.RenderTexture2D Target;
        public int Version;
    }

    readonly Dictionary<RenderTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public R.RenderTexture2D Get(RenderTexture rt)
    {
        if (entries.TryGetValue(rt, out var e) && e.Version == rt.Version) return e.Target;
        if (e != null) UnloadRenderTexture(e.Target);
        else entries[rt] = e = new Entry();
        e.Target = LoadRenderTexture(rt.Width, rt.Height);
        e.Version = rt.Version;
        SetTextureFilter(e.Target.Texture, R.TextureFilter.Bilinear);
        // Until its camera first draws, the picture shows nothing rather than what the GPU left there.
        Gfx.BeginTextureMode(e.Target);
        Gfx.ClearBackground(new R.Color(0, 0, 0, 0));
        Gfx.EndTextureMode();
        return e.Target;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadRenderTexture(e.Target);
        entries.Clear();
    }
}
