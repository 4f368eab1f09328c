using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Hud;

/// <summary>Small canvases for the touch controls: an aim surface under the whole screen and buttons on top.</summary>
static class ControlsKit
{
    public static Canvas Canvas() => new GameObject("Canvas").AddComponent<Canvas>();

    /// <summary>A full-screen invisible aim surface.</summary>
    public static FPSAimInput AimSurface(Canvas canvas)
    {
        var go = new GameObject("AimSurface", canvas.Transform);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Touchable>();
        return go.AddComponent<FPSAimInput>();
    }

    public static GameObject Box(Canvas canvas, string name, Vector2 pos, Vector2? size = null)
    {
        var go = new GameObject(name, canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size ?? new Vector2(120, 120);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>Screen pixel of a canvas point relative to the centre, at the default 1280×720.</summary>
    public static Vector2 Screen(float x, float y) => new(640 + x, 360 + y);
}
