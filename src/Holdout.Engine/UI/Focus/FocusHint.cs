using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

public enum FocusRole
{
    /// <summary>Nothing at or under this object takes the keyboard's focus (the mission's HUD, a blocker).</summary>
    Skip,
    /// <summary>Esc and the pad's B press this button (the way back or out).</summary>
    Back,
    /// <summary>Where the focus starts, and Enter presses it even before the ring is shown.</summary>
    Default,
    /// <summary>Where the focus starts on its screen; Enter waits for the ring as anywhere else.</summary>
    First,
}

/// <summary>A hint to the keyboard and pad focus about one object; without one, names and places decide.</summary>
public sealed class FocusHint : Component
{
    public FocusRole Role { get; set; }

    public static FocusHint Mark(GameObject go, FocusRole role)
    {
        var h = go.GetComponent<FocusHint>() ?? go.AddComponent<FocusHint>();
        h.Role = role;
        return h;
    }
}
