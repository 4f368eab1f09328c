using Holdout.Engine.Rendering;
using Holdout.Engine.Tweening;

namespace Holdout.Game.Combat;

public partial class Player
{
    public const float FOV_NORMAL = 60f;
    public const float FOV_ZOOMED = 30f;

    /// <summary>The view's angle out of the scope: the player's field of view setting.</summary>
    public static float NormalFieldOfView => Shell.GameSettings.FieldOfView.Read(FOV_NORMAL);
    /// <summary>The scope halves the angle, whatever the player's field of view.</summary>
    public static float ZoomedFieldOfView => NormalFieldOfView * (FOV_ZOOMED / FOV_NORMAL);
    public const float ZOOM_IN_SECONDS = 0.5f;
    public const float ZOOM_OUT_SECONDS = 0.25f;

    Tween? zoomTween;

    /// <summary>The aim button of the scoped rifle: toggles the zoom.</summary>
    public void OnTouchAim()
    {
        bool was = aiming;
        aiming = !aiming;
        if (was) ZoomOut();
        else ZoomIn();
    }

    public void ZoomIn()
    {
        if (isZoomedIn) return;
        isZoomedIn = true;
        HUD?.ShowAimHUD(true);
        TweenFieldOfView(NormalFieldOfView, ZoomedFieldOfView, ZOOM_IN_SECONDS);
    }

    public void ZoomOut()
    {
        if (!isZoomedIn) return;
        isZoomedIn = false;
        HUD?.ShowAimHUD(false);
        TweenFieldOfView(ZoomedFieldOfView, NormalFieldOfView, ZOOM_OUT_SECONDS);
    }

    /// <summary>The scoped rifle's clip ran dry: out of the zoom.</summary>
    public void OnAK47VIPReload(object? data)
    {
        if (!aiming) return;
        ZoomOut();
        aiming = false;
    }

    void TweenFieldOfView(float from, float to, float seconds)
    {
        var cam = Camera.Main;
        if (cam == null) return;
        // A zoom out started during the zoom in takes over instead of fighting it.
        Tweens.Cancel(zoomTween);
        zoomTween = Tweens.Value(from, to, seconds, v => { if (cam.IsAlive) cam.FieldOfView = v; }).SetTarget(this);
    }
}
