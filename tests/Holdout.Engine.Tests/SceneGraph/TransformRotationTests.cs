/*
 * Checks that world rotations combine parent and child in the right order, whether read, set or
 * turned about a world axis. The angles are chosen so that a swapped order gives a visibly
 * different direction.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.SceneGraph;

public class TransformRotationTests
{
    /// <summary>
    /// The axis must have unit length, which is why the slanted one below is normalized first.
    /// </summary>
    static Quaternion Axis(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathUtil.Deg2Rad);

    [Fact]
    public void World_rotation_of_a_child_agrees_with_its_world_matrix()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        var tip = new GameObject("tip", child.Transform);
        parent.Transform.LocalRotation = Axis(Vector3.UnitY, 90);
        child.Transform.LocalRotation = Axis(Vector3.UnitX, 90);
        tip.Transform.LocalPosition = Vector3.UnitZ;

        // The child's turn about X takes +Z to −Y, which the parent's turn about Y leaves alone.
        // In the swapped order +Z would end at +X.
        var byRotation = Vector3.Transform(Vector3.UnitZ, child.Transform.Rotation);
        Assert.True(Vector3.Distance(tip.Transform.Position, byRotation) < 1e-5f, $"{tip.Transform.Position} vs {byRotation}");
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), child.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void Setting_world_rotation_under_a_turned_parent_lands_exactly()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalRotation = Axis(Vector3.UnitZ, 35);
        var child = new GameObject("c", parent.Transform);
        var want = Axis(Vector3.Normalize(new Vector3(1, 2, 3)), 70);
        // The setter has to take the parent's 35 degrees out of the local rotation, so that
        // reading it back gives the wanted one.
        child.Transform.Rotation = want;
        Assert.True(MathUtil.Angle(want, child.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void RotateAround_turns_about_the_world_axis()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        go.Transform.LocalRotation = Axis(Vector3.UnitX, 90);   // forward now points down
        go.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), go.Transform.Forward) < 1e-5f);
        // Up went to +Z with the first turn and goes to +X about world Y. About the object's own Y
        // axis, forward would have left −Y.
        Assert.True(Vector3.Distance(Vector3.UnitX, go.Transform.Up) < 1e-5f, $"{go.Transform.Up}");
    }
}
