using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>
/// A full-screen panel of the shell: <see cref="Init"/> once when it first runs, a fade in when shown and a
/// fade out before the action given to <see cref="HidePanel"/>. Fades run on real time, so a panel over a
/// stopped game still moves.
/// </summary>
public abstract class BasePanel : Component
{
    public const float FADE_SECONDS = 0.2f;
    public const string BUTTON_SOUND = "Sounds/Button";

    CanvasGroup Group => GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    protected override void Start() => Init();

    /// <summary>Wires the panel when it first runs.</summary>
    public virtual void Init() { }

    public virtual void ShowPanel()
    {
        GameObject.SetActive(true);
        var g = Group;
        Tweens.Cancel(g);
        g.Alpha = 0f;
        g.Interactable = true;
        Tweens.Fade(g, 1f, FADE_SECONDS).SetIgnoreTimeScale().SetTarget(g);
    }

    /// <summary>Built again in place of <paramref name="old"/> (another language): keep what the player had chosen on it.</summary>
    public virtual void TakeOver(BasePanel old) { }

    public virtual void HidePanel(Action? done)
    {
        var g = Group;
        Tweens.Cancel(g);
        g.Interactable = false;
        Tweens.Fade(g, 0f, FADE_SECONDS).SetIgnoreTimeScale().SetTarget(g).OnComplete(() => done?.Invoke());
    }

    protected static void PlayButtonSound() => SoundPlayer.PlayInterface(BUTTON_SOUND);
}
