/*
 * Draws one camera's emitters, billboards and lines as world-space quads. DrawEffects walks the
 * three registry lists twice, first for items in the default blend mode and then for additive
 * ones, and hands each match to a method that opens and closes its own quad batch. Picture turns a
 * sprite into a texture and UV rectangle, and Side gives a line its width. The calls belong
 * between Begin3D and End3D, whose matrices place the vertices.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using R = Raylib_cs;

namespace Holdout.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    // Particles, billboards and lines: camera-facing quads through raylib's batch, unlit, no depth writes.
    void DrawEffects(RenderRegistry reg, Camera cam)
    {
        if (reg.ParticleEmitters.Count == 0 && reg.Billboards.Count == 0 && reg.LineRenderers.Count == 0) return;
        // Queued vertices take the state in force when they are flushed, so earlier ones must go
        // out before culling and depth writes change.
        Gfx.FlushBatch();
        // A billboard that does not face the camera can show its back, and a line's winding
        // depends on its direction.
        Gfx.BackfaceCulling(false);
        Gfx.DepthMask(false);
        var right = cam.Transform.Right;
        var up = cam.Transform.Up;
        var eye = cam.Transform.Position;
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            if (additive) Gfx.BeginBlendMode(R.BlendMode.Additive);
            for (int i = 0; i < reg.ParticleEmitters.Count; i++)
            {
                var e = reg.ParticleEmitters[i];
                if (e.Additive == additive && e.AliveCount > 0 && LayerMask.Contains(cam.CullingMask, e.GameObject.Layer))
                    DrawParticles(e, right, up);
            }
            for (int i = 0; i < reg.Billboards.Count; i++)
            {
                var b = reg.Billboards[i];
                if (b.Additive == additive && LayerMask.Contains(cam.CullingMask, b.GameObject.Layer)) DrawBillboard(b, right, up);
            }
            for (int i = 0; i < reg.LineRenderers.Count; i++)
            {
                var l = reg.LineRenderers[i];
                if ((l.Material?.Additive ?? false) == additive && LayerMask.Contains(cam.CullingMask, l.GameObject.Layer))
                    DrawLine(l, eye);
            }
            Gfx.FlushBatch();
            if (additive) Gfx.EndBlendMode();
        }
        Gfx.DepthMask(true);
        Gfx.BackfaceCulling(true);
    }

    (R.Texture2D tex, float u0, float v0, float u1, float v1) Picture(Sprite? s)
    {
        if (s == null) return (textures.Get(SoftSpot.Image), 0, 0, 1, 1);
        var tex = textures.Get(s.Image);
        // Float sizes keep the division fractional: X 32 and Width 16 in an image 128 wide give u
        // from 0.25 to 0.375.
        float iw = s.Image.Width, ih = s.Image.Height;
        return (tex, s.X / iw, s.Y / ih, (s.X + s.Width) / iw, (s.Y + s.Height) / ih);
    }

    /// <summary>
    /// r and u are half extents from the centre c. The lower corners take v1 because image rows run
    /// downwards.
    /// </summary>
    static void Quad(Vector3 c, Vector3 r, Vector3 u, R.Color col, float u0, float v0, float u1, float v1)
    {
        Gfx.Color4ub(col.R, col.G, col.B, col.A);
        Gfx.TexCoord2f(u0, v1); Vertex(c - r - u);
        Gfx.TexCoord2f(u1, v1); Vertex(c + r - u);
        Gfx.TexCoord2f(u1, v0); Vertex(c + r + u);
        Gfx.TexCoord2f(u0, v0); Vertex(c - r + u);
    }

    static void Vertex(Vector3 v) => Gfx.Vertex3f(v.X, v.Y, v.Z);

    void DrawParticles(ParticleEmitter e, Vector3 right, Vector3 up)
    {
        var (tex, u0, v0, u1, v1) = Picture(e.Sprite);
        Gfx.SetTexture(tex.Id);
        Gfx.Begin(R.DrawMode.Quads);
        var ps = e.Particles;
        // A lower particle scale draws an even share of each emitter's particles, the same ones frame to frame.
        float keep = Math.Clamp(particleScale, 0f, 1f), carried = 0f;
        for (int i = 0; i < ps.Length; i++)
        {
            // Draws one particle each time the running share reaches 1: keep 0.25 draws indices 3,
            // 7, 11 and so on, 1 draws them all and 0 none.
            carried += keep;
            if (carried < 1f) continue;
            carried -= 1f;
            float s = e.SizeOf(ps[i]) * 0.5f;
            Quad(e.WorldPositionOf(ps[i]), right * s, up * s, ToRaylib(e.ColorOf(ps[i])), u0, v0, u1, v1);
        }
        Gfx.End();
        Gfx.SetTexture(0);
    }

    void DrawBillboard(Billboard b, Vector3 camRight, Vector3 camUp)
    {
        var t = b.Transform;
        var scale = t.LossyScale;
        Vector3 r, u;
        if (b.FaceCamera)
        {
            // Turns the camera's axes in their own plane: at 90 degrees r becomes camUp and u
            // becomes -camRight, a counter-clockwise turn on screen.
            float a = b.Rotation * MathUtil.Deg2Rad, cs = MathF.Cos(a), sn = MathF.Sin(a);
            r = camRight * cs + camUp * sn;
            u = camUp * cs - camRight * sn;
        }
        else
        {
            r = t.Right;
            u = t.Up;
        }
        r *= b.Size.X * 0.5f * scale.X;
        u *= b.Size.Y * 0.5f * scale.Y;
        var (tex, u0, v0, u1, v1) = Picture(b.Sprite);
        Gfx.SetTexture(tex.Id);
        Gfx.Begin(R.DrawMode.Quads);
        Quad(t.Position, r, u, ToRaylib(b.Color), u0, v0, u1, v1);
        Gfx.End();
        Gfx.SetTexture(0);
    }

    void DrawLine(LineRenderer l, Vector3 eye)
    {
        int n = l.PositionCount;
        if (n < 2) return;
        float total = 0;
        // total and along both measure GetPosition points, so t ends at 1: segments of length 1
        // and 3 give t = 0, 0.25, 1.
        for (int i = 1; i < n; i++) total += Vector3.Distance(l.GetPosition(i - 1), l.GetPosition(i));
        if (total < 1e-6f) return;
        var tint = l.Material?.Color ?? Color.White;
        // The default texture is plain white, so the vertex colours show unchanged.
        Gfx.SetTexture(R.Rlgl.GetTextureIdDefault());
        Gfx.Begin(R.DrawMode.Quads);
        float along = 0;
        var p0 = l.GetWorldPosition(0);
        var s0 = Side(l, 0, p0, eye, 0f);
        var c0 = ToRaylib(l.ColorAt(0f) * tint);
        for (int i = 1; i < n; i++)
        {
            var p1 = l.GetWorldPosition(i);
            along += Vector3.Distance(l.GetPosition(i - 1), l.GetPosition(i));
            float t = along / total;
            var s1 = Side(l, i, p1, eye, t);
            var c1 = ToRaylib(l.ColorAt(t) * tint);
            Gfx.Color4ub(c0.R, c0.G, c0.B, c0.A); Vertex(p0 - s0); Gfx.Color4ub(c1.R, c1.G, c1.B, c1.A); Vertex(p1 - s1);
            Vertex(p1 + s1); Gfx.Color4ub(c0.R, c0.G, c0.B, c0.A); Vertex(p0 + s0);
            // The next segment starts from this one's end offset and colour, which leaves no gap
            // at the joint.
            p0 = p1; s0 = s1; c0 = c1;
        }
        Gfx.End();
        Gfx.SetTexture(0);
    }

    /// <summary>Half-width offset at point <paramref name="i"/>, across both the line and the view.</summary>
    static Vector3 Side(LineRenderer l, int i, Vector3 p, Vector3 eye, float t)
    {
        int n = l.PositionCount;
        // An inner point takes its direction from both neighbours; the clamps make the first and
        // last points use their single segment.
        var a = l.GetWorldPosition(Math.Max(0, i - 1));
        var b = l.GetWorldPosition(Math.Min(n - 1, i + 1));
        var side = Vector3.Cross(b - a, p - eye);
        float len = side.Length();
        // The cross product vanishes where the line points at the eye or the neighbours coincide;
        // zero width there avoids dividing by zero.
        return len < 1e-9f ? Vector3.Zero : side / len * (l.WidthAt(t) * 0.5f);
    }
}
