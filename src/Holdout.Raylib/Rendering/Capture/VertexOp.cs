namespace Holdout.Raylib.Rendering.Capture;

/// <summary>One call inside an immediate-mode block: a colour (packed into X), a texture coordinate or a vertex.</summary>
readonly record struct VertexOp(DrawOpKind Kind, float X, float Y, float Z);
