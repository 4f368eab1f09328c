/*
 * Turns the engine's UI draw list into raylib calls, once per call to Draw. Draw rebuilds the list
 * from the world, then walks its commands in order, setting the clip for each before handing it to
 * the quad, fan or text routine. Fan and text commands hold only a start index and a count into
 * the list's shared vertices and text runs, so they are valid only for the current build. The clip
 * fields mirror the scissor state between commands.
 */
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Raylib.Rendering;
using R = Raylib_cs;

namespace Holdout.Raylib.UI;

/// <summary>
/// Draws the UI canvases over the picture from the engine's flat draw list (screen pixels, y down, in the
/// order pointers hit them): sprite and colour quads, radial-fill fans, text runs in the bundled font,
/// each clipped by its masks.
/// </summary>
sealed class CanvasDrawer : IDisposable
{
    readonly TextureCache textures;
    readonly RenderTargetCache targets;
    readonly UIDrawList list = new();
    UiFont? font;
    Rect clip;
    bool clipping;

    public CanvasDrawer(TextureCache textures, RenderTargetCache targets)
    {
        this.textures = textures;
        this.targets = targets;
    }

    /// <summary>The UI font, loaded on first use.</summary>
    public UiFont Font => font ??= UiFont.FromAssets();

    public void Draw(World world)
    {
        var es = world.FindSystem<EventSystem>();
        if (es == null || es.Canvases.Count == 0) return;
        list.Build(world);
        if (list.Commands.Count == 0) return;
        // Must agree with the real scissor state, which the closing SetClip below leaves off after
        // each pass.
        clipping = false;
        // Batched geometry is drawn with the state in force when it is flushed, so earlier drawing
        // must go out before depth and culling change.
        Gfx.FlushBatch();
        Gfx.DepthTest(false);
        Gfx.BackfaceCulling(false);
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // Caught per command, so one failing graphic is logged and the rest of the UI still
            // draws.
            try
            {
                SetClip(c.HasClip, c.Clip);
                switch (c.Kind)
                {
                    case UIDrawKind.Quad: DrawQuad(c); break;
                    case UIDrawKind.Fan: DrawFan(c); break;
                    case UIDrawKind.Text: DrawText(c); break;
                }
            }
            catch (Exception ex) { Log.Error($"Drawing {c.Graphic}: {ex.Message}"); }
        }
        SetClip(false, default);
        Gfx.FlushBatch();
        Gfx.BackfaceCulling(true);
    }

    void DrawQuad(in UIDrawCommand c)
    {
        var col = RaylibRenderer.ToRaylib(c.Color);
        var dst = new R.Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        if (c.Sprite is not { } s)
        {
            Gfx.DrawRectanglePro(dst, c.Origin, c.Rotation, col);
            return;
        }
        if (s.Target is { } rt)
        {
            // A camera's picture is stored bottom-up: read it with a negative height.
            var pic = targets.Get(rt).Texture;
            // With UV.Y 0.25, UV.Height 0.5 and a target 200 high, this starts at row 50 with
            // height -100.
            var flipped = new R.Rectangle(c.UV.X * rt.Width, (1f - c.UV.Y - c.UV.Height) * rt.Height, c.UV.Width * rt.Width, -c.UV.Height * rt.Height);
            Gfx.DrawTexturePro(pic, flipped, dst, c.Origin, c.Rotation, col);
            return;
        }
        var tex = textures.Get(s.Image);
        var src = new R.Rectangle(s.X + c.UV.X * s.Width, s.Y + c.UV.Y * s.Height, c.UV.Width * s.Width, c.UV.Height * s.Height);
        Gfx.DrawTexturePro(tex, src, dst, c.Origin, c.Rotation, col);
    }

    // Quads with a doubled corner: switching raylib's batch to triangles would drop the texture.
    void DrawFan(in UIDrawCommand c)
    {
        // The first vertex is the centre and the rest form the rim: a count of 5 gives three
        // triangles, and below 3 there is none.
        var v = list.Vertices;
        if (c.Count < 3) return;
        var col = RaylibRenderer.ToRaylib(c.Color);
        float u0 = 0, v0 = 0, du = 1, dv = 1;
        uint tex = R.Rlgl.GetTextureIdDefault();
        if (c.Sprite is { } s)
        {
            tex = textures.Get(s.Image).Id;
            // The casts keep the divisions fractional; these map the fan's 0..1 UVs into the
            // sprite's part of its image.
            u0 = (float)s.X / s.Image.Width; v0 = (float)s.Y / s.Image.Height;
            du = (float)s.Width / s.Image.Width; dv = (float)s.Height / s.Image.Height;
        }
        Gfx.SetTexture(tex);
        Gfx.Begin(R.DrawMode.Quads);
        Gfx.Color4ub(col.R, col.G, col.B, col.A);
        var center = v[c.First];
        for (int i = c.First + 1; i + 1 < c.First + c.Count; i++)
        {
            Vertex(center, u0, v0, du, dv);
            Vertex(v[i], u0, v0, du, dv);
            Vertex(v[i + 1], u0, v0, du, dv);
            Vertex(v[i + 1], u0, v0, du, dv);
        }
        Gfx.End();
        Gfx.SetTexture(0);
    }

    static void Vertex(in UIVertex p, float u0, float v0, float du, float dv)
    {
        Gfx.TexCoord2f(u0 + p.UV.X * du, v0 + p.UV.Y * dv);
        Gfx.Vertex2f(p.Position.X, p.Position.Y);
    }

    void DrawText(in UIDrawCommand c)
    {
        var runs = list.TextRuns;
        for (int i = c.First; i < c.First + c.Count; i++)
        {
            var r = runs[i];
            Font.Draw(r.Text, r.Position, r.FontSize, RaylibRenderer.ToRaylib(r.Color), bold: r.Bold);
        }
    }

    void SetClip(bool on, Rect r)
    {
        // Skips the flush when nothing changes; the rectangle matters only while clipping is on.
        if (on == clipping && (!on || r == clip)) return;
        Gfx.FlushBatch();
        if (clipping) Gfx.EndScissorMode();
        clipping = on;
        clip = r;
        if (!on) return;
        // Rounds outward so partly covered pixels stay visible: 10.4 to 20.2 becomes start 10,
        // width 11. An inverted rectangle gets size zero.
        int x0 = (int)MathF.Floor(r.XMin), y0 = (int)MathF.Floor(r.YMin);
        Gfx.BeginScissorMode(x0, y0, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x0), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y0));
    }

    /// <summary>
    /// Uses the field, not the property, so disposing never loads a font; the two caches are left
    /// to their owner.
    /// </summary>
    public void Dispose() => font?.Dispose();
}
