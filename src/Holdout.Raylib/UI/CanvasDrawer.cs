using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Raylib.Rendering;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.UI;

/// <summary>
/// Draws the UI canvases over the picture, in the event system's order (the same order pointers hit).
/// The UI lays out in screen pixels with y up; raylib draws with y down, so every point is flipped here.
/// </summary>
sealed partial class CanvasDrawer : IDisposable
{
    readonly TextureCache textures;
    int screenH;
    Rect clip;
    bool clipping;

    public CanvasDrawer(TextureCache textures) => this.textures = textures;

    public void Draw(World world)
    {
        var es = world.FindSystem<EventSystem>();
        if (es == null || es.Canvases.Count == 0) return;
        screenH = GetRenderHeight();
        clipping = false;
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.DisableDepthTest();
        R.Rlgl.DisableBackfaceCulling();
        var elements = es.Layout();
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            try { DrawElement(e); }
            catch (Exception ex) { Log.Error($"Drawing {e.Graphic}: {ex.Message}"); }
        }
        SetClip(false, default);
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.EnableBackfaceCulling();
    }

    void DrawElement(in UIElement e)
    {
        var g = e.Graphic;
        var color = g.Color * g.TintColor;
        color = color with { A = color.A * e.Alpha };
        if (color.A <= 0.002f) return;
        SetClip(e.HasClip, e.Clip);
        if (g is Image img) DrawImage(img, e, color);
        else DrawOther(g, e, color);
    }

    partial void DrawText(Graphic g, in UIElement e, Color color, ref bool drawn);

    void DrawOther(Graphic g, in UIElement e, Color color)
    {
        bool drawn = false;
        DrawText(g, e, color, ref drawn);
    }

    void SetClip(bool on, Rect r)
    {
        if (on == clipping && (!on || r == clip)) return;
        R.Rlgl.DrawRenderBatchActive();
        if (clipping) EndScissorMode();
        clipping = on;
        clip = r;
        if (!on) return;
        int x0 = (int)MathF.Floor(r.XMin), x1 = (int)MathF.Ceiling(r.XMax);
        int top = (int)MathF.Floor(screenH - r.YMax), bottom = (int)MathF.Ceiling(screenH - r.YMin);
        BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    /// <summary>A point of the element's own space on screen, raylib's way up.</summary>
    Vector2 ToScreen(Vector2 local, in Matrix3x2 m)
    {
        var p = Vector2.Transform(local, m);
        return new Vector2(p.X, screenH - p.Y);
    }

    static void Color(R.Color c) => R.Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    UiFont? font;

    /// <summary>The UI font, loaded on first use.</summary>
    public UiFont Font => font ??= UiFont.FromAssets();

    public void Dispose() => font?.Dispose();
}
