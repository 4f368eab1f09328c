using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// The muzzle flare of a bullet gun: a copy of the flare resource under the gun's "Barrel", shown for the
/// frame of each shot (with a fresh turn about the view, so no two flashes look alike) together with the
/// HUD's screen flash.
/// </summary>
public sealed class GunFlare : Component, IGunFlare
{
    public GameObject? flareGO;
    public Transform? container;

    FlareBillboard? billboard;
    Action? hide;
    bool hideQueued;

    protected override void Start()
    {
        container ??= Transform.FindDeep(GunNodes.Barrel) ?? Transform;
        var res = ResourceLoader.HasInstance
            ? ResourceLoader.Ins.GetMiscResource<Prefab>(YLResName.GunFlare)
            : YLResPaths.GetPath(YLResName.GunFlare) is { } path ? Resources.Load<Prefab>(path) : null;
        if (res == null) return;
        flareGO = res.Instantiate(container);
        flareGO.Transform.LocalPosition = Vector3.Zero;
        flareGO.Transform.LocalScale = Vector3.One;
        billboard = flareGO.GetComponent<FlareBillboard>();
        flareGO.SetActive(false);
    }

    /// <summary>Flashes the flare for this frame and the HUD's screen flash.</summary>
    public void Render()
    {
        if (flareGO != null && !flareGO.IsDestroyed)
        {
            if (billboard != null) billboard.roll = GameRandom.Range(0f, 360f);
            flareGO.SetActive(true);
            if (!hideQueued)
            {
                hideQueued = true;
                GameObject.World.AtEndOfFrame(hide ??= Hide);
            }
        }
        IngameHUD.ins?.DrawFlare(GetBarrelPosition());
    }

    void Hide()
    {
        hideQueued = false;
        if (flareGO != null && !flareGO.IsDestroyed) flareGO.SetActive(false);
    }

    public bool IsShowing => flareGO != null && flareGO.ActiveSelf;

    public Vector3 GetBarrelPosition() => (container ?? Transform).Position;
}
