/*
 * Checks how LineRenderer derives colour, width and position from its points. ColorAt and WidthAt
 * take a parameter that runs from 0 at the first point to 1 at the last, and ParameterOf gives it
 * for a point by the length travelled, not by its index. With UseWorldSpace off, points stay in
 * the object's own space and GetWorldPosition applies the transform.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// Alpha is blended like the other channels: halfway, blue is (0.1 + 1) / 2 = 0.55 and alpha is
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.9f, 0.1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.55f, 0.5f)]
    [InlineData(1f, 0f, 0.1f, 1f, 0f)]
    [InlineData(2f, 0f, 0.1f, 1f, 0f)]   // past the end stays at the end colour
    public void Colour_runs_from_start_to_end(float t, float r, float g, float b, float a)
    {
        using var host = new HeadlessHost();
        var line = new GameObject("tracer").AddComponent<LineRenderer>();
        line.StartColor = new Color(1f, 0.9f, 0.1f, 1f);
        line.EndColor = new Color(0f, 0.1f, 1f, 0f);

        var c = line.ColorAt(t);

        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Fact]
    public void Width_and_parameter_follow_length_along_the_points()
    {
        using var host = new HeadlessHost();
        var line = new GameObject("l").AddComponent<LineRenderer>();
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(4, 0, 0) });

        // The segments are 1 and 3 long, so the middle point sits at 1/4 and not at 1/2. The width
        // there is 0.2 · (1 − 0.25) = 0.15.
        Assert.Equal(0.25f, line.ParameterOf(1), 4);
        Assert.Equal(1f, line.ParameterOf(2), 4);
        Assert.Equal(0.15f, line.WidthAt(0.25f), 4);
    }

    [Fact]
    public void Local_points_follow_the_object_and_growing_repeats_the_last_point()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("gun");
        go.Transform.LocalPosition = new Vector3(0, 0, 5);
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Index 1 is set without setting PositionCount first, so this relies on a new line already
        // having two points.
        line.SetPosition(1, new Vector3(0, 0, 2));

        // The yaw of 90 degrees turns (0, 0, 2) into (2, 0, 0), and the object's position adds 5
        // on Z.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 5), line.GetWorldPosition(1)) < 1e-4f);
        line.PositionCount = 4;
        // The added slots copy the last point instead of starting at zero, and GetPosition returns
        // it untransformed.
        Assert.Equal(new Vector3(0, 0, 2), line.GetPosition(3));
        line.PositionCount = 1;
        Assert.Equal(1, line.PositionCount);
    }
}
