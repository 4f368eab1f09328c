using System.Globalization;
using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>The menu screens' two small effects: a number counting to its value and a short bounce.</summary>
public static class Fx
{
    /// <summary>Start from the number the text shows now.</summary>
    public const int FROM_SHOWN = -99;
    public const float BOUNCE_SCALE = 1.3f;
    public const float BOUNCE_SECONDS = 0.15f;

    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="fromValue"/> to <paramref name="value"/> over
    /// <paramref name="duration"/> real seconds (menus run over a stopped clock), then bounces it.
    /// </summary>
    public static Tween SetValue(Text text, long value, float duration, long fromValue = FROM_SHOWN, bool commaSep = false)
    {
        Tweens.Cancel(text);
        Tweens.Cancel(text.Transform);
        text.Transform.LocalScale = Vector3.One;
        if (fromValue == FROM_SHOWN) fromValue = Shown(text);
        long last = long.MinValue;
        void Show(float v)
        {
            long n = (long)v;
            if (n == last || !text.IsAlive) return;
            last = n;
            // Small counts come from the kept texts: a row counting up makes no string a frame.
            text.Value = commaSep ? Utils.ToCommaSeperate(n) : n is >= 0 and < CountText.CACHED ? CountText.Of((int)n) : n.ToString(CultureInfo.InvariantCulture);
        }
        Show(fromValue);
        return Tweens.Value(fromValue, value, duration, Show)
            .SetIgnoreTimeScale().SetTarget(text)
            .OnComplete(() =>
            {
                Show(value);
                if (text.IsAlive) SetBounce(text.GameObject);
            });
    }

    /// <summary>Scales the object up to 1.3 and back over 0.3 s; returns the first half.</summary>
    public static Tween SetBounce(GameObject target)
    {
        var t = target.Transform;
        Tweens.Cancel(t);
        t.LocalScale = Vector3.One;
        return Tweens.Scale(t, BOUNCE_SCALE, BOUNCE_SECONDS).SetIgnoreTimeScale().SetTarget(t)
            .OnComplete(() =>
            {
                if (!t.GameObject.IsDestroyed) Tweens.Scale(t, 1f, BOUNCE_SECONDS).SetIgnoreTimeScale().SetTarget(t);
            });
    }

    /// <summary>The whole number a text shows (separators allowed), or -99 when it shows none.</summary>
    public static long Shown(Text text)
    {
        var s = text.Value.Replace(",", "", StringComparison.Ordinal).Trim();
        return long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : FROM_SHOWN;
    }
}
