using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>One thing the focus can land on this frame: a widget a click at its centre would reach.</summary>
public readonly record struct FocusCandidate(GameObject Target, Vector2 Center, Rect Bounds, int Order, FocusRole? Role)
{
    public bool IsBack => Role == FocusRole.Back || (Role == null && FocusNames.LooksLikeBack(Target.Name));
    public bool IsDefault => Role == FocusRole.Default;
    /// <summary>The list that must scroll before this shows (it lies outside the list's view now).</summary>
    public ScrollRect? Scroll { get; init; }
}

/// <summary>Names of buttons that lead back or out, however a screen spells them ("btnClose", "closeBtn", "Back" …).</summary>
public static class FocusNames
{
    static readonly string[] BackWords = { "close", "back", "cancel", "no", "return", "exit" };
    static readonly string[] OkWords = { "ok", "okay" };

    public static bool LooksLikeBack(string name) => Is(name, BackWords);

    /// <summary>A lone "OK": with nothing else to press, Esc acknowledges the message too.</summary>
    public static bool LooksLikeOk(string name) => Is(name, OkWords);

    static bool Is(string name, string[] words)
    {
        var n = name.ToLowerInvariant();
        int clone = n.IndexOf("(clone)", StringComparison.Ordinal);
        if (clone >= 0) n = n[..clone];
        n = n.Trim();
        foreach (var affix in new[] { "button", "btn", "btm" })
        {
            if (n.StartsWith(affix, StringComparison.Ordinal)) n = n[affix.Length..];
            else if (n.EndsWith(affix, StringComparison.Ordinal)) n = n[..^affix.Length];
        }
        n = n.Trim('_', '-', ' ');
        return Array.IndexOf(words, n) >= 0;
    }
}
