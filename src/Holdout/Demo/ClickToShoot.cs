using Holdout.Engine.Input;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;
using Holdout.Engine.UI;

namespace Holdout.Demo;

/// <summary>A click on the street (not on the HUD) shoots along the camera ray; a hit figure falls as a ragdoll.</summary>
sealed class ClickToShoot : Component
{
    public TracerDemo? Tracer;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(MouseButton.Left)) return;
        if (GameObject.World.FindSystem<EventSystem>()?.IsPointerOverUI() == true) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        Tracer?.FireAt(ray);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, 100f)) return;
        var rig = hit.Collider.GetComponentInParent<ShamblerRig>();
        rig?.Fall(hit.Rigidbody, ray.Direction * 18f);
    }
}
