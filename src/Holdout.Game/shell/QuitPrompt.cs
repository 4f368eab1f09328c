using Holdout.Engine.Hosting;
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>"Quit to desktop?" with Yes under the focus, so Enter confirms; Yes writes everything first.</summary>
public static class QuitPrompt
{
    public static string Question(bool chinese) => chinese ? "退出游戏，回到桌面？" : "Quit to desktop?";

    public static DialogYesNo? Ask()
    {
        var d = DialogMan.Ins.CreateDialogYesNo();
        if (d == null) return null;
        d.SetText(new LanString(Question(LanguageManager.mLanguage == Language.Chinese)));
        d.SetYesAction(Quit);
        if (d.btnYes != null) FocusHint.Mark(d.btnYes.GameObject, FocusRole.Default);
        return d;
    }

    public static void Quit()
    {
        GameBoot.FlushPending();
        AppWindow.RequestQuit();
    }
}
