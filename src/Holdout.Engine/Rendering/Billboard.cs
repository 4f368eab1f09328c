using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Rendering;

/// <summary>A flat picture (or a plain coloured square) at its object's position, unlit.</summary>
public sealed class Billboard : Component, IRegisteredComponent
{
    /// <summary>Null draws a soft round spot of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>World size before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Turns to the camera; otherwise it lies in its object's XY plane.</summary>
    public bool FaceCamera { get; set; } = true;
    /// <summary>Adds light onto what is behind (flares), instead of covering it.</summary>
    public bool Additive { get; set; }
    /// <summary>Turn about the view axis in degrees (camera-facing only).</summary>
    public float Rotation { get; set; }

    int IRegisteredComponent.RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => GameObject.World.Renderables.Billboards.Add(this);
    protected override void OnDisable() => GameObject.World.Renderables.Billboards.Remove(this);
}
