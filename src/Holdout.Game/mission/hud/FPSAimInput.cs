using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>
/// The aim surface: every drag adds the finger's movement, in degrees, to an absolute aim angle that wraps
/// within a full turn and is clamped per axis. The mouse and the gamepad stick add their own angles through
/// <see cref="Turn"/>, so their aim obeys the same limits.
/// </summary>
public class FPSAimInput : Component, IDragHandler, IInitializePotentialDragHandler
{
    public float sensitive = 1f;
    /// <summary>The aim stays within ±limit degrees per axis; -1 leaves that axis free.</summary>
    public Vector2 limitAngle = new(90f, 80f);
    /// <summary>Degrees per pixel of movement, for x and y.</summary>
    public Vector2 sensitiveConst = new(1f, 1f);
    public Vector2 absoluteAngle;
    public Action<Vector2>? onDrag;

    public void init(Action<Vector2>? onDragHandler) => onDrag = onDragHandler;

    public void SetSensitive(float sensitive)
    {
        this.sensitive = 2f * sensitive;
        sensitiveConst = new Vector2(sensitive * 180f / Screen.Width, sensitive * 180f / Screen.Height);
    }

    protected override void Start()
    {
        sensitiveConst = new Vector2(sensitive * 180f / Screen.Width, sensitive * 180f / Screen.Height);
    }

    // Aim follows the finger from its first pixel; the usual drag threshold would swallow the start.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Delta);

    /// <summary>Adds a movement in screen pixels (a finger's drag) to the aim angle and reports the new angle.</summary>
    public void Drag(Vector2 movement) => Turn(movement * sensitiveConst);

    /// <summary>Adds an angle in degrees (the mouse's and the stick's look, which know their own scale) within the same limits.</summary>
    public void Turn(Vector2 degrees)
    {
        var a = absoluteAngle + degrees;
        a.X = Clamp(Wrap(a.X), limitAngle.X);
        a.Y = Clamp(Wrap(a.Y), limitAngle.Y);
        absoluteAngle = a;
        onDrag?.Invoke(absoluteAngle);
    }

    static float Wrap(float v)
    {
        while (v > 360f) v -= 360f;
        while (v < -360f) v += 360f;
        return v;
    }

    static float Clamp(float v, float limit) => limit == -1f ? v : Math.Clamp(v, -limit, limit);
}
