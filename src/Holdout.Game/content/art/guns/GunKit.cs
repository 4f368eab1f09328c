using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// Shapes the gun meshes are made of, in gun space: the origin in the right hand's palm on the grip, +Z along
/// the barrel, +Y up. Round parts along Z (barrels, tubes, coils) and parts tipped about X (grips, magazines).
/// </summary>
static partial class GunKit
{
    /// <summary>Lays a Y-axis lathe along +Z.</summary>
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>Lays an outline drawn as (z, y) pairs into the YZ plane, extruded across X.</summary>
    public static readonly Quaternion SideProfile = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

    /// <summary>Tipped about X by <paramref name="degrees"/>: positive leans the top forward.</summary>
    public static Quaternion Lean(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>A round part along Z from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public static MeshBuilder Tube(this MeshBuilder b, float x, float y, float z0, float z1, float radius, Color color, int segments = 8) =>
        b.AddCylinder(new Vector3(x, y, (z0 + z1) * 0.5f), radius, z1 - z0, color, AlongZ, segments);

    /// <summary>A box from corner to corner.</summary>
    public static MeshBuilder Span(this MeshBuilder b, Vector3 min, Vector3 max, Color color) =>
        b.AddBox((min + max) * 0.5f, max - min, color);

    /// <summary>A pistol grip leaning back at the bottom, centred on the palm.</summary>
    public static MeshBuilder Grip(this MeshBuilder b, Vector3 size, float lean, Color color) =>
        b.AddBox(Vector3.Zero, size, color, Lean(lean));

    /// <summary>A flat outline in the gun's side view, <paramref name="width"/> thick, at x = <paramref name="x"/>.</summary>
    public static MeshBuilder Side(this MeshBuilder b, float x, float width, Color color, params Vector2[] zy) =>
        b.AddExtrudedPolygon(new Vector3(x, 0f, 0f), zy, width, color, SideProfile);

    /// <summary>Cross slots along the top of a rail.</summary>
    public static MeshBuilder RailSlots(this MeshBuilder b, float y, float z0, float z1, float width, Color color)
    {
        for (float z = z0; z <= z1 + 1e-4f; z += 0.028f)
            b.AddBox(new Vector3(0f, y, z), new Vector3(width, 0.004f, 0.009f), color);
        return b;
    }
}
