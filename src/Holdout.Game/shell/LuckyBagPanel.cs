/*
 * Draws one prize from the bag, grants it and shows its label; closing hides the panel and leaves
 * the bag scene.
 */
using Holdout.Engine.UI;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>The kit's lucky bag: one tap opens it for a draw of <see cref="ShellPrizes.Bag"/> in shell coins.</summary>
public class LuckyBagPanel : BasePanel
{
    public Button? bagBtn, closeBtn;
    public Text? prize;

    /// <summary>
    /// Index in ShellPrizes.Bag of the prize drawn, or -1 while the bag is unopened. Open returns
    /// early once this is 0 or more, so one panel instance grants one prize.
    /// </summary>
    public int Opened { get; private set; } = -1;

    public override void Init()
    {
        bagBtn?.OnClick.AddListener(() => { PlayButtonSound(); Open(); });
        closeBtn?.OnClick.AddListener(() => { PlayButtonSound(); Close(); });
    }

    public void Open()
    {
        if (Opened >= 0) return;
        Opened = ShellPrize.Draw(ShellPrizes.Bag);
        var p = ShellPrizes.Bag[Opened];
        p.Grant();
        if (bagBtn != null) bagBtn.Interactable = false;
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        if (prize != null) prize.Value = (cn ? "恭喜获得：" : "Inside: ") + p.Label(LanguageManager.mLanguage);
    }

    void Close()
    {
        PanelRegistry.Ins.HidePanel<LuckyBagPanel>();
        ShellPanels.LeaveBagScene();
    }
}
