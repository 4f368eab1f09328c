using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels from the top-left (y down), ready for a backend. A quad is placed
/// like a textured rectangle drawn about an origin: <see cref="Position"/> is where the origin lands,
/// <see cref="Size"/> the rectangle, <see cref="Origin"/> the origin within it and <see cref="Rotation"/>
/// the turn in degrees clockwise. <see cref="UV"/> is the part of the sprite shown (0..1, v down).
/// </summary>
public readonly record struct UIDrawCommand(
    UIDrawKind Kind,
    Graphic Graphic,
    Color Color,
    Sprite? Sprite,
    Vector2 Position,
    Vector2 Size,
    Vector2 Origin,
    float Rotation,
    Rect UV,
    int First,
    int Count,
    Rect Clip,
    bool HasClip);
