using Holdout.Engine.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The GPU pictures behind the engine's <see cref="RenderTexture"/>s, made at first use and remade on a resize;
/// one not drawn nor shown for a while is released (each menu load makes its showroom picture anew).
/// </summary>
sealed class RenderTargetCache : IDisposable
{
    sealed class Entry
    {
        public R.RenderTexture2D Target;
        public int Version;
        public int LastUsedFrame;
    }

    const int EvictAfterFrames = 600;
    readonly Dictionary<RenderTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<RenderTexture> evict = new();
    int frame;

    public R.RenderTexture2D Get(RenderTexture rt)
    {
        if (entries.TryGetValue(rt, out var e) && e.Version == rt.Version)
        {
            e.LastUsedFrame = frame;
            return e.Target;
        }
        if (e != null) UnloadRenderTexture(e.Target);
        else entries[rt] = e = new Entry();
        e.Target = LoadRenderTexture(rt.Width, rt.Height);
        e.Version = rt.Version;
        e.LastUsedFrame = frame;
        SetTextureFilter(e.Target.Texture, R.TextureFilter.Bilinear);
        // Until its camera first draws, the picture shows nothing rather than what the GPU left there.
        Gfx.BeginTextureMode(e.Target);
        Gfx.ClearBackground(new R.Color(0, 0, 0, 0));
        Gfx.EndTextureMode();
        return e.Target;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (rt, e) in entries)
            if (frame - e.LastUsedFrame > EvictAfterFrames) evict.Add(rt);
        foreach (var rt in evict)
        {
            UnloadRenderTexture(entries[rt].Target);
            entries.Remove(rt);
        }
        evict.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadRenderTexture(e.Target);
        entries.Clear();
    }
}
