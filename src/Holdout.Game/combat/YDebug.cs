/*
 * Keeps one log panel within reach through a static slot: Start registers and hides it, either
 * logging call shows it again, and OnDestroy gives the slot up.
 */
using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Combat;

/// <summary>An on-screen panel of log lines for development; it hides itself until something is logged.</summary>
public sealed class YDebug : Component
{
    static readonly StaticSlot<YDebug> slot = new(nameof(YDebug));

    /// <summary>
    /// Null until Start fills the slot, and again once the panel is no longer alive.
    /// </summary>
    public static YDebug? ins => slot.Current is { IsAlive: true } d ? d : null;

    public Button? btnClose;
    public Text? text;

    protected override void Start()
    {
        slot.Set(this);
        btnClose?.OnClick.AddListener(() => GameObject.SetActive(false));
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => slot.Release(this);

    public void Log(string text)
    {
        GameObject.SetActive(true);
        if (this.text != null) this.text.Value = text;
    }

    public void AppendLine(string text)
    {
        GameObject.SetActive(true);
        // The break goes first, so an empty text gains a blank top line.
        if (this.text != null) this.text.Value += "\n" + text;
    }
}
