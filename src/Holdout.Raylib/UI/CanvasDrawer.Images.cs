using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.UI;
using Holdout.Raylib.Rendering;
using R = Raylib_cs;

namespace Holdout.Raylib.UI;

sealed partial class CanvasDrawer
{
    readonly List<float> fanAngles = new();

    void DrawImage(Image img, in UIElement e, Color color)
    {
        var rect = img.DrawRect(e.Rect);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        // Sprites are cut from pictures whose first row is the top.
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        uint tex = R.Rlgl.GetTextureIdDefault();
        if (img.Sprite is { } s)
        {
            tex = textures.Get(s.Image).Id;
            float iw = s.Image.Width, ih = s.Image.Height;
            u0 = s.X / iw; u1 = (s.X + s.Width) / iw;
            v0 = s.Y / ih; v1 = (s.Y + s.Height) / ih;
        }
        var col = RaylibRenderer.ToRaylib(color);
        R.Rlgl.SetTexture(tex);
        if (img.Type == ImageType.Filled && img.FillAmount < 1f)
        {
            if (img.FillAmount <= 0f) { R.Rlgl.SetTexture(0); return; }
            if (img.FillMethod == FillMethod.Radial360) { RadialFan(img, rect, e.ToScreen, col, u0, v0, u1, v1); R.Rlgl.SetTexture(0); return; }
            float a = img.FillAmount;
            bool horizontal = img.FillMethod == FillMethod.Horizontal;
            bool fromFar = img.FillOrigin == 1;
            // The shown part of the rect, in 0..1 of its width or height.
            float lo = fromFar ? 1f - a : 0f, hi = fromFar ? 1f : a;
            if (horizontal) Quad(rect, e.ToScreen, col, u0, v0, u1, v1, lo, 0, hi, 1);
            else Quad(rect, e.ToScreen, col, u0, v0, u1, v1, 0, lo, 1, hi);
        }
        else Quad(rect, e.ToScreen, col, u0, v0, u1, v1, 0, 0, 1, 1);
        R.Rlgl.SetTexture(0);
    }

    /// <summary>The part (x0..x1, y0..y1 in 0..1, y up) of the rect, with the matching part of the sprite.</summary>
    void Quad(Rect r, in Matrix3x2 m, R.Color col, float u0, float v0, float u1, float v1, float x0, float y0, float x1, float y1)
    {
        R.Rlgl.Begin((int)R.DrawMode.Quads);
        Color(col);
        Corner(r, m, x0, y1, u0, v0, u1, v1);
        Corner(r, m, x0, y0, u0, v0, u1, v1);
        Corner(r, m, x1, y0, u0, v0, u1, v1);
        Corner(r, m, x1, y1, u0, v0, u1, v1);
        R.Rlgl.End();
    }

    void Corner(Rect r, in Matrix3x2 m, float x, float y, float u0, float v0, float u1, float v1)
    {
        R.Rlgl.TexCoord2f(u0 + (u1 - u0) * x, v1 - (v1 - v0) * y);
        var p = ToScreen(new Vector2(r.X + r.Width * x, r.Y + r.Height * y), m);
        R.Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A pie of the rect: a fan from the centre through the rect's edge, corners included so edges stay straight.</summary>
    void RadialFan(Image img, Rect r, in Matrix3x2 m, R.Color col, float u0, float v0, float u1, float v1)
    {
        float start = (img.FillOrigin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = img.FillAmount * MathF.Tau * (img.FillClockwise ? -1f : 1f);
        fanAngles.Clear();
        fanAngles.Add(0f);
        for (int k = 0; k < 8; k++)
        {
            // Corner directions, measured as progress along the sweep.
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            float d = (corner - start) * MathF.Sign(sweep);
            d = ((d % MathF.Tau) + MathF.Tau) % MathF.Tau;
            if (d > 1e-4f && d < MathF.Abs(sweep) - 1e-4f && !fanAngles.Contains(d)) fanAngles.Add(d);
        }
        fanAngles.Add(MathF.Abs(sweep));
        fanAngles.Sort();
        // Quads with a doubled corner: switching raylib's batch to triangles would drop the texture.
        R.Rlgl.Begin((int)R.DrawMode.Quads);
        Color(col);
        for (int i = 0; i + 1 < fanAngles.Count; i++)
        {
            var a = Edge(start + fanAngles[i] * MathF.Sign(sweep));
            var b = Edge(start + fanAngles[i + 1] * MathF.Sign(sweep));
            // Keep each triangle counter-clockwise on screen whichever way the sweep turns.
            if (sweep < 0) (a, b) = (b, a);
            Corner(r, m, 0.5f, 0.5f, u0, v0, u1, v1);
            Corner(r, m, b.X, b.Y, u0, v0, u1, v1);
            Corner(r, m, a.X, a.Y, u0, v0, u1, v1);
            Corner(r, m, a.X, a.Y, u0, v0, u1, v1);
        }
        R.Rlgl.End();
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the unit square, in 0..1.</summary>
    static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + d.X * k, 0.5f + d.Y * k);
    }
}
