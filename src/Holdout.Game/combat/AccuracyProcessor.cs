using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;
using Holdout.Engine.Timing;
using Holdout.Game.Core;

namespace Holdout.Game.Combat;

/// <summary>
/// A bullet gun's spread, in HUD units: each shot widens it, and it closes again over time, faster when wide
/// open. A shot's ray goes from the camera through a random point of a square of that side around the screen
/// centre, so the first shot after a rest is dead on.
/// </summary>
public sealed class AccuracyProcessor : Component
{
    public CoolDown coolDown = new(38f);
    public float accPerShot;
    public float canvasW = Canvas1280;
    public float canvasH = Canvas720;
    public Camera? perpectiveCam;
    public float minAccCoolDown = 64f;
    public float maxAccCoolDown = 100f;

    const float Canvas1280 = 1280f, Canvas720 = 720f;

    public void Init(float accPerShot, float maxAcc, float canvasW, float canvasH, Camera? ppCamera)
    {
        this.accPerShot = accPerShot;
        coolDown = new CoolDown(maxAcc);
        this.canvasW = canvasW;
        this.canvasH = canvasH;
        perpectiveCam = ppCamera;
    }

    /// <summary>The current spread: the side of the square the next bullet lands in.</summary>
    public float GetValue() => coolDown.GetValue();

    /// <summary>
    /// The ray of a shot through the current spread (taken before this shot's own heat); with
    /// <paramref name="heatUp"/> the shot widens the spread for the next one.
    /// </summary>
    public Ray GetAimRay(bool heatUp)
    {
        float s = coolDown.GetValue();
        if (heatUp) coolDown.Heat(accPerShot);
        var cam = perpectiveCam ?? Camera.Main;
        if (cam == null) return new Ray(Transform.Position, Transform.Forward);
        float w = cam.PixelWidth, h = cam.PixelHeight;
        float hx = s / canvasW * w * 0.5f;
        float hy = s / canvasH * h * 0.5f;
        var point = new Vector2(w * 0.5f + GameRandom.Range(-hx, hx), h * 0.5f + GameRandom.Range(-hy, hy));
        return cam.ScreenPointToRay(point);
    }

    protected override void Update()
    {
        float max = coolDown.GetMaxValue();
        float open = max > 0f ? coolDown.GetValue() / max : 0f;
        coolDown.Cool(float.Lerp(minAccCoolDown, maxAccCoolDown, open) * Time.DeltaTime);
    }
}
