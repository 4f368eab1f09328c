using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// The guns as the shop's stand shows them ("WeaponInShop/" + picture name): the view models' own meshes
/// without the hands, magazine and bolt in place, centred over the stand, resting just above it, and brought to one length (the
/// pistol a little shorter), on the showroom's layer. The beam gun has its model here too, with its
/// core's glow breathing through <see cref="TeslaInShop"/>.
/// </summary>
public static class ShopGunPrefabs
{
    public const string TESLA_PATH = ResourceFolders.GUN_MODELS + "Tesla";
    /// <summary>Length along the barrel, in showroom units.</summary>
    public const float LONG_GUN_LENGTH = 1.1f;
    public const float PISTOL_LENGTH = 0.56f;
    public const string FIT = "Fit";
    /// <summary>Where the gun's lowest point hangs, below the turntable's centre: just over the stand.</summary>
    public const float BOTTOM_Y = -0.3f;
    /// <summary>How much thicker the beam gun's core is on the wall than in the hand.</summary>
    public const float TESLA_CORE_SWELL = 1.8f;

    public static void Register()
    {
        foreach (var gun in PlaceholderGunPrefabs.Kinds)
        {
            var rig = GunRigs.Of(gun)!;
            var path = ResourceFolders.GUN_MODELS + Mapping.GetGunSprite(gun);
            float length = gun == YLGun.Glock ? PISTOL_LENGTH : LONG_GUN_LENGTH;
            Resources.RegisterPrefab(path, () => Build(rig, length, tesla: false));
        }
        Resources.RegisterPrefab(TESLA_PATH, () => Build(GunRigs.Tesla, LONG_GUN_LENGTH, tesla: true));
    }

    static GameObject Build(GunRig rig, float length, bool tesla)
    {
        var m = rig.Meshes;
        var root = Node("WeaponInShop_" + rig.Name, null);
        var fit = Node(FIT, root.Transform);
        var b = m.Body.Bounds;
        float scale = length / MathF.Max(0.01f, b.Size.Z);
        fit.Transform.LocalScale = new Vector3(scale);
        fit.Transform.LocalPosition = new Vector3(-b.Center.X, -b.Min.Y, -b.Center.Z) * scale + new Vector3(0f, BOTTOM_Y, 0f);

        MeshRenderer.Add(fit, m.Body, GunMaterials.Body);
        if (m.Bolt != null) Part("Bolt", fit.Transform, m.Bolt, rig.BoltPivot, GunMaterials.Body);
        // The shotgun's "magazine" is the shell the hand loads: the gun on the stand has none.
        if (m.Mag != null && rig.Reload != ReloadStyle.Shotgun) Part("Mag", fit.Transform, m.Mag, rig.MagPivot, GunMaterials.Body);
        if (m.Glow != null)
        {
            var material = tesla ? GunMaterials.Shine.Clone("TeslaGlow") : GunMaterials.Shine;
            var glow = Part("Glow", fit.Transform, m.Glow, Vector3.Zero, material);
            if (tesla)
            {
                // The core sits inside its sleeve in the hand; on the wall it swells to show between the coils.
                glow.Transform.LocalPosition = new Vector3(0f, TeslaMeshes.Emitter.Y, 0f);
                glow.Transform.LocalScale = new Vector3(TESLA_CORE_SWELL, TESLA_CORE_SWELL, 1f);
                glow.GetComponent<MeshRenderer>()!.Enabled = false;
                var core = Part("Core", glow.Transform, m.Glow, new Vector3(0f, -TeslaMeshes.Emitter.Y, 0f), material);
                glow = core.Transform.Parent!.GameObject;
                var t = root.AddComponent<TeslaInShop>();
                t.containGlow = glow;
                t.materialTesla = material;
            }
        }
        return root;
    }

    static GameObject Part(string name, Transform parent, Mesh mesh, Vector3 at, Material material)
    {
        var go = Node(name, parent);
        go.Transform.LocalPosition = at;
        MeshRenderer.Add(go, mesh, material);
        return go;
    }

    static GameObject Node(string name, Transform? parent) => new(name, parent) { Layer = GameLayers.Showroom };
}
