/*
 * Turns laid-out UI elements into drawing commands, with vertices and text runs kept in side lists
 * that fan and text commands refer to by start index and count. Build empties the lists, reads the
 * screen size, then passes the elements in order to Add, which picks the image, text or plain quad
 * path. Layout works with y up and the output has y down, so ScreenSize must be set before any
 * element is converted.
 */
using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.UI;

/// <summary>
/// What the canvases look like this frame, as flat drawing commands in order (first drawn first), in
/// screen pixels from the top-left: what a backend needs and nothing of the tree. Colours already hold
/// tints and group alpha. Reuse one list from frame to frame.
/// </summary>
public sealed class UIDrawList
{
    readonly List<UIDrawCommand> commands = new();
    readonly List<UIVertex> vertices = new();
    readonly List<UITextRun> textRuns = new();
    readonly List<Vector2> fan = new();

    public IReadOnlyList<UIDrawCommand> Commands => commands;
    public IReadOnlyList<UIVertex> Vertices => vertices;
    public IReadOnlyList<UITextRun> TextRuns => textRuns;
    public Vector2 ScreenSize { get; private set; }

    /// <summary>Rebuilds from the world's canvases.</summary>
    public void Build(World world)
    {
        commands.Clear();
        vertices.Clear();
        textRuns.Clear();
        ScreenSize = Canvas.ScreenSize;
        var els = world.GetSystem<EventSystem>().Layout();
        for (int i = 0; i < els.Count; i++) Add(els[i]);
    }

    void Add(in UIElement e)
    {
        float alpha = e.Alpha;
        if (alpha <= 0f) return;
        // The clip arrives with y up, so it is flipped like the points are; without a clip it
        // stays default and HasClip tells them apart.
        var clip = e.HasClip ? e.Clip.FlipY(ScreenSize.Y) : default;
        switch (e.Graphic)
        {
            case Image img: AddImage(img, e, clip, alpha); break;
            case Text txt: AddText(txt, e, clip, alpha); break;
            // Any other graphic becomes a plain quad over its whole rect, with no sprite.
            default: AddQuad(e.Graphic, null, e.Rect, new Rect(0, 0, 1, 1), Colour(e.Graphic, e.Graphic.Color, alpha), e, clip); break;
        }
    }

    static Color Colour(Graphic g, Color c, float alpha)
    {
        var t = c * g.TintColor;
        return t with { A = t.A * alpha };
    }

    void AddImage(Image img, in UIElement e, Rect clip, float alpha)
    {
        var color = Colour(img, img.Color, alpha);
        if (color.A <= 0f) return;
        var r = img.DrawRect(e.Rect);
        // Only a partial radial fill needs a fan; a full one falls through to the ordinary quad
        // below.
        if (img.Type == ImageType.Filled && img.FillMethod == FillMethod.Radial360 && img.FillAmount < 1f)
        {
            ImageGeometry.Radial360(r, img.FillOrigin, img.FillClockwise, img.FillAmount, fan);
            if (fan.Count < 3) return;
            int first = vertices.Count;
            foreach (var p in fan)
            {
                // Texture v runs down while the rect's y runs up: a point at the rect's bottom
                // gets v = 1, at its top v = 0.
                var uv = new Vector2((p.X - r.X) / r.Width, 1f - (p.Y - r.Y) / r.Height);
                vertices.Add(new UIVertex(ToTopLeft(Vector2.Transform(p, e.ToScreen)), uv));
            }
            // The fan's vertices are already in screen pixels, so pivot, size, offset and angle
            // stay default.
            commands.Add(new UIDrawCommand(UIDrawKind.Fan, img, color, img.DrawnSprite, default, default, default, 0f,
                new Rect(0, 0, 1, 1), first, fan.Count, clip, e.HasClip));
            return;
        }
        var uvRect = new Rect(0, 0, 1, 1);
        if (img.Type == ImageType.Filled && img.FillMethod != FillMethod.Radial360)
        {
            if (img.FillAmount <= 0f) return;
            (r, uvRect) = ImageGeometry.LinearFill(r, img.FillMethod, img.FillOrigin, img.FillAmount);
        }
        AddQuad(img, img.DrawnSprite, r, uvRect, color, e, clip);
    }

    void AddQuad(Graphic g, Sprite? sprite, Rect r, Rect uv, Color color, in UIElement e, Rect clip)
    {
        if (color.A <= 0f) return;
        var m = e.ToScreen;
        // The lengths of the matrix rows are the scales along each axis, whatever the rotation: a
        // row (0, 2) gives scale 2 and, for the first row, an angle of 90 degrees.
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        float angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var pivot = ToTopLeft(m.Translation);
        // The third vector is the pivot measured from the quad's top-left corner: X = -50 and YMax
        // = 20 at scale 1 give (50, 20). The angle is negated because flipping y reverses the
        // turning direction.
        commands.Add(new UIDrawCommand(UIDrawKind.Quad, g, color, sprite,
            pivot, new Vector2(r.Width * sx, r.Height * sy), new Vector2(-r.X * sx, r.YMax * sy), -angle,
            uv, 0, 0, clip, e.HasClip));
    }

    void AddText(Text txt, in UIElement e, Rect clip, float alpha)
    {
        var block = txt.Layout(e.Rect.Width, e.Rect.Height);
        if (block.Runs.Count == 0) return;
        var m = e.ToScreen;
        // One font scale has to stand for both axes, so it is the square root of the area factor:
        // scales 2 and 2 give 2, scales 4 and 1 also give 2.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var topLeft = new Vector2(e.Rect.X, e.Rect.YMax);
        int first = textRuns.Count;
        var runs = block.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = Colour(txt, run.Color ?? txt.Color, alpha);
            // Runs can carry their own colour, so transparency is tested run by run and not once
            // for the text.
            if (color.A <= 0f) continue;
            var local = topLeft + new Vector2(run.X, -run.Y);
            textRuns.Add(new UITextRun(run.Text, ToTopLeft(Vector2.Transform(local, m)), run.Size * scale, color, run.Bold, run.Italic));
        }
        // With no visible run there is nothing to refer to, so no command is added.
        if (textRuns.Count == first) return;
        commands.Add(new UIDrawCommand(UIDrawKind.Text, txt, Colour(txt, txt.Color, alpha), null, ToTopLeft(m.Translation),
            new Vector2(e.Rect.Width, e.Rect.Height) * scale, default, 0f, default, first, textRuns.Count - first, clip, e.HasClip));
    }

    Vector2 ToTopLeft(Vector2 p) => new(p.X, ScreenSize.Y - p.Y);
}
