using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>
/// A screen of the menu root: shown and hidden by switching its object, with its set-up run each time it is
/// shown (<see cref="OnShown"/>) and its one-off wiring when it first runs.
/// </summary>
public abstract class MenuScreen : Component
{
    protected bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    protected string Pick(string english, string chinese) => IsChinese ? chinese : english;

    protected override void OnEnable() => OnShown();

    protected override void OnDisable() => OnHidden();

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    /// <summary>A named descendant, or none.</summary>
    protected Transform? Child(string name) => Transform.Find(name) ?? Core.Utils.FindDeepChild(Transform, name);

    protected Button? ButtonAt(string name) => Child(name)?.GameObject.GetComponent<Button>();

    /// <summary>Replaces a button's actions with one that plays the button sound first.</summary>
    protected static void Wire(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            Core.SoundPlayer.PlayInterface(Shell.BasePanel.BUTTON_SOUND);
            action();
        });
    }
}
