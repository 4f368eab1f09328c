using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tweening;

/// <summary>
/// Static front of the current world's tweens. Every maker returns the running <see cref="Tween"/> for
/// fluent setup: <c>Tweens.Value(0, 1, 2, v =&gt; …).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(…)</c>.
/// The default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public static partial class Tweens
{
    static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.LerpUnclamped(a, b, t);

    static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    static Tween Add(Tween t) => System.Add(t, World.Current);

    // ---- plain values --------------------------------------------------------------------

    public static Tween Value(float from, float to, float seconds, Action<float> onValue) =>
        Add(new ValueTween<float>(from, to, seconds, onValue, LerpFloat));

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> onValue) =>
        Add(new ValueTween<Vector2>(from, to, seconds, onValue, LerpVector2));

    public static Tween Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> onValue) =>
        Add(new ValueTween<Vector3>(from, to, seconds, onValue, LerpVector3));

    public static Tween Value(Color from, Color to, float seconds, Action<Color> onValue) =>
        Add(new ValueTween<Color>(from, to, seconds, onValue, LerpColor));

    /// <summary>From whatever <paramref name="getter"/> reads when the tween starts, to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        Add(new ValueTween<float>(getter, to, seconds, setter, LerpFloat));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        Add(new ValueTween<Vector3>(getter, to, seconds, setter, LerpVector3));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        Add(new ValueTween<Color>(getter, to, seconds, setter, LerpColor));

    // ---- transforms -------------------------------------------------------------------------

    /// <summary>Moves in world space (for an object on a canvas: its pivot in screen pixels).</summary>
    public static Tween Move(Transform t, Vector3 to, float seconds)
    {
        if (UI.RectTransform.Of(t) is { } rt)
            return To(() => new Vector3(rt.Position, 0f), v => rt.Position = new Vector2(v.X, v.Y), to, seconds).SetTarget(t);
        return To(() => t.Position, v => t.Position = v, to, seconds).SetTarget(t);
    }

    public static Tween MoveY(Transform t, float y, float seconds)
    {
        if (UI.RectTransform.Of(t) is { } rt)
            return To(() => rt.Position.Y, v => rt.Position = rt.Position with { Y = v }, y, seconds).SetTarget(t);
        return To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, seconds).SetTarget(t);
    }

    /// <summary>Moves the local position (on a canvas: the anchored position).</summary>
    public static Tween LocalMove(Transform t, Vector3 to, float seconds) =>
        To(() => t.LocalPosition, v => t.LocalPosition = v, to, seconds).SetTarget(t);

    public static Tween LocalMoveX(Transform t, float x, float seconds) =>
        To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, seconds).SetTarget(t);

    public static Tween LocalMoveY(Transform t, float y, float seconds) =>
        To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, seconds).SetTarget(t);

    public static Tween Scale(Transform t, Vector3 to, float seconds) =>
        To(() => t.LocalScale, v => t.LocalScale = v, to, seconds).SetTarget(t);

    public static Tween Scale(Transform t, float to, float seconds) => Scale(t, new Vector3(to), seconds);

    /// <summary>
    /// Turns the local rotation to Euler angles (degrees), interpolating the angles themselves, so a turn
    /// of 360 goes all the way round.
    /// </summary>
    public static Tween LocalRotate(Transform t, Vector3 eulerTo, float seconds) =>
        To(() => Unwrap(t.LocalEulerAngles), v => t.LocalEulerAngles = v, eulerTo, seconds).SetTarget(t);

    public static Tween Rotate(Transform t, Vector3 eulerTo, float seconds) =>
        To(() => Unwrap(t.EulerAngles), v => t.EulerAngles = v, eulerTo, seconds).SetTarget(t);

    // Euler angles read back in 0..360; show them in -180..180 so a turn to a small negative angle goes the short way.
    static Vector3 Unwrap(Vector3 e) => new(Signed(e.X), Signed(e.Y), Signed(e.Z));
    static float Signed(float a) => a > 180f ? a - 360f : a;

    // ---- cancelling -------------------------------------------------------------------------

    public static void Cancel(Tween? tween, bool complete = false) => tween?.Kill(complete);

    /// <summary>Kills every tween of <paramref name="target"/> (a game object covers its components); returns how many.</summary>
    public static int Cancel(object target, bool complete = false) => System.Cancel(target, complete);

    public static bool IsTweening(object target) => System.IsTweening(target);

    public static int ActiveCount => System.ActiveCount;
}
