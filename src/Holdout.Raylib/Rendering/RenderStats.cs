namespace Holdout.Raylib.Rendering;

/// <summary>What the last drawn frame cost: draw calls, objects drawn, objects culled.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int InstancedDraws;
    public int Objects;
    public int Culled;
    public int Triangles;

    public override readonly string ToString() =>
        $"{DrawCalls} draws ({InstancedDraws} instanced), {Objects} objects, {Culled} culled, {Triangles} triangles";
}
