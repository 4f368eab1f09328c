using Holdout.Engine.Rendering;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tweening;

public static partial class Tweens
{
    /// <summary>Fades a graphic's alpha, keeping its colour.</summary>
    public static Tween Fade(Graphic g, float to, float seconds) =>
        To(() => g.Alpha, v => g.Alpha = v, to, seconds).SetTarget(g);

    public static Tween ColorTo(Graphic g, Color to, float seconds) =>
        To(() => g.Color, v => g.Color = v, to, seconds).SetTarget(g);

    /// <summary>Fades a whole group (a panel's show and hide).</summary>
    public static Tween Fade(CanvasGroup group, float to, float seconds) =>
        To(() => group.Alpha, v => group.Alpha = v, to, seconds).SetTarget(group);
}
