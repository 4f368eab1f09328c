/*
 * Animates a sine wave on a line renderer, which Start sets up once and Update then reshapes each
 * frame from game time.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;

namespace Holdout.Game.Combat;

/// <summary>A development check of line drawing: an animated sine wave. Nothing in the game places it.</summary>
public sealed class YLTest : Component
{
    public const string LINE_SHADER = "Particles/Additive";
    public const float LINE_WIDTH = 0.2f;

    public Color c1 = Color.Yellow;
    public Color c2 = Color.Red;
    public int lengthOfLineRenderer = 20;

    LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>() ?? AddComponent<LineRenderer>();
        line.Material = new Material(LINE_SHADER) { Additive = true, Unlit = true };
        line.StartWidth = LINE_WIDTH;
        line.EndWidth = LINE_WIDTH;
        // Sized once here, while Update loops over the field's current value, so set the length
        // before Start.
        line.PositionCount = lengthOfLineRenderer;
        line.StartColor = c1 with { A = 1f };
        line.EndColor = c2 with { A = 1f };
    }

    protected override void Update()
    {
        if (line == null) return;
        float t = Time.GameTime;
        // Neighbouring points are 0.1 apart in x and 1 radian apart in phase: 20 of them span x 0
        // to 1.9, about three waves, with y between 0 and 2.
        for (int i = 0; i < lengthOfLineRenderer; i++)
            line.SetPosition(i, new Vector3(i * 0.1f, MathF.Sin(t + i) + 1f, 0f));
    }
}
