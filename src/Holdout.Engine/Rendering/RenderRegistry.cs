namespace Holdout.Engine.Rendering;

/// <summary>What a renderer walks each drawn frame, without searching the scene graph.</summary>
public sealed class RenderRegistry
{
    public ComponentSet<Camera> Cameras { get; } = new();
    public ComponentSet<Light> Lights { get; } = new();
    public ComponentSet<MeshRenderer> MeshRenderers { get; } = new();
    public ComponentSet<LineRenderer> LineRenderers { get; } = new();
    public ComponentSet<Billboard> Billboards { get; } = new();
    public ComponentSet<ParticleEmitter> ParticleEmitters { get; } = new();

    /// <summary>
    /// The camera tagged "MainCamera" with the lowest depth, else the enabled camera with the lowest depth;
    /// cameras that draw into a picture never count.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, any = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.TargetTexture != null) continue;
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) { if (tagged == null || c.Depth < tagged.Depth) tagged = c; }
                else if (any == null || c.Depth < any.Depth) any = c;
            }
            return tagged ?? any;
        }
    }
}
