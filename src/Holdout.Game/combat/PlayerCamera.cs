using Holdout.Engine.Sound;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Effects;

namespace Holdout.Game.Combat;

/// <summary>
/// The first-person camera, on its own node under "Player": the aim turns "Player", a blast's shake turns
/// only this node, so a shake never moves the aim and the aim never fights the shake.
/// </summary>
public static class PlayerCamera
{
    public const string NODE = "ViewCamera";

    public static Camera Build(Transform player, float farClip)
    {
        var go = new GameObject(NODE, player) { Layer = player.GameObject.Layer, Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = Player.NormalFieldOfView;
        cam.NearClipPlane = 0.05f;
        cam.FarClipPlane = farClip;
        var glow = go.AddComponent<AlphaGlowScreenFx>();
        glow.blurSpread = 1.5f;
        glow.glowStrength = 1.1f;
        glow.threshold = 0.6f;
        go.AddComponent<AudioListener>();
        go.AddComponent<CameraShake>();
        return cam;
    }
}
