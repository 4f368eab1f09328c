using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>A dialog on the dialog layer; it closes by destroying itself.</summary>
public abstract class DialogBase : Component
{
    public const string BUTTON_SOUND = "Sounds/Button";

    /// <summary>Switched off at once (so the blocker can go now) and destroyed at the end of the frame.</summary>
    public void Close()
    {
        if (!IsAlive) return;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
        DialogMan.ins?.OnDialogClosed();
    }

    protected static void PlayButtonSound() => SoundPlayer.PlayInterface(BUTTON_SOUND);

    protected static bool IsChinese => LanguageManager.mLanguage == Language.Chinese;

    protected static string Pick(string english, string chinese) => IsChinese ? chinese : english;
}
