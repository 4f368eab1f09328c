using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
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

    /// <summary>Where the HUD's layout size is read again whenever the window's size changes; none keeps the given size.</summary>
    public Func<Vector2>? layoutSize;
    int seenScreenW = -1, seenScreenH = -1;

    /// <summary>As the other <c>Init</c>, with the HUD size read from <paramref name="hudLayoutSize"/> now and after every window resize.</summary>
    public void Init(float accPerShot, float maxAcc, Func<Vector2> hudLayoutSize, Camera? ppCamera)
    {
        var size = hudLayoutSize();
        Init(accPerShot, maxAcc, size.X, size.Y, ppCamera);
        layoutSize = hudLayoutSize;
        seenScreenW = Screen.Width;
        seenScreenH = Screen.Height;
    }

    public void Init(float accPerShot, float maxAcc, float canvasW, float canvasH, Camera? ppCamera)
    {
        layoutSize = null;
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
        RefreshLayoutSize();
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

    // The cross-hair is drawn in HUD units on a canvas that scales with the window: after a resize the spread
    // must be turned into pixels with the new size, or the shots and the cross-hair disagree.
    void RefreshLayoutSize()
    {
        if (layoutSize == null || (Screen.Width == seenScreenW && Screen.Height == seenScreenH)) return;
        seenScreenW = Screen.Width;
        seenScreenH = Screen.Height;
        var size = layoutSize();
        canvasW = size.X;
        canvasH = size.Y;
    }

    protected override void Update()
    {
        float max = coolDown.GetMaxValue();
        float open = max > 0f ? coolDown.GetValue() / max : 0f;
        coolDown.Cool(float.Lerp(minAccCoolDown, maxAccCoolDown, open) * Time.DeltaTime);
    }
}
