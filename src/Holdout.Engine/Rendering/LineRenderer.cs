using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A ribbon through two or more points that always turns its face to the camera, its width and colour
/// running from the start values at the first point to the end values at the last.
/// </summary>
public sealed class LineRenderer : Component, IRegisteredComponent
{
    readonly List<Vector3> points = new() { Vector3.Zero, Vector3.UnitZ };

    /// <summary>Points are world positions when set, else positions in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Null draws unlit and alpha-blended; an additive material makes a glowing tracer.</summary>
    public Material? Material { get; set; }

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => GameObject.World.Renderables.LineRenderers.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.LineRenderers.Remove(this);

    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => points[index];
    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        foreach (var p in positions) points.Add(p);
    }

    /// <summary>A point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? points[index] : Vector3.Transform(points[index], Transform.LocalToWorldMatrix);

    /// <summary>Colour at <paramref name="t"/> along the line (0 = first point, 1 = last).</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    public float WidthAt(float t) => MathUtil.Lerp(StartWidth, EndWidth, t);

    /// <summary>Where point <paramref name="index"/> lies along the line by length, 0..1.</summary>
    public float ParameterOf(int index)
    {
        if (points.Count < 2) return 0f;
        float total = 0, upTo = 0;
        for (int i = 1; i < points.Count; i++)
        {
            float d = Vector3.Distance(points[i - 1], points[i]);
            total += d;
            if (i <= index) upTo += d;
        }
        return total < 1e-9f ? (float)index / (points.Count - 1) : upTo / total;
    }
}
