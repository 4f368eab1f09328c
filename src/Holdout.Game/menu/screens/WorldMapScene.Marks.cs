using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Menu;

public partial class WorldMapScene
{
    public const string MARK = "ExclamationMark";
    public const float BOUNCE_EVERY = 2f;

    /// <summary>The quest mark, shown while a daily quest waits to be claimed.</summary>
    public GameObject? QuestMark => Child("btnQuest")?.Find(MARK)?.GameObject;

    /// <summary>The achievement mark, shown while a tier waits to be claimed.</summary>
    public GameObject? ArchievementMark => Child("btnArchievement")?.Find(MARK)?.GameObject;

    /// <summary>The chest mark, shown while free chests wait to be opened.</summary>
    public GameObject? ChestMark => Child(BTN_CHEST)?.Find(MARK)?.GameObject;

    protected override void OnShown() => Refresh();

    /// <summary>The marks and the top bar brought up to date; also when the map was up under the shell's panels.</summary>
    public void Refresh()
    {
        SetMark(QuestMark, AnyQuestToClaim());
        SetMark(ArchievementMark, AnyArchievementToClaim());
        SetMark(ChestMark, SceneHandler.ins?.openChestScene is { IsAlive: true } chests && chests.OpeningsLeft > 0);
        TopMenu.Refresh();
        // Under the shell's panels the map is not in sight: a new rank waits in the bus's pool.
        if (!MenuLayer.OnWorldMap) return;
        EventManager.registerIfNotRegister(YLEvent.RankUp, ShowRankUp);
        listening = true;
        ChannelBridge.Current.Placement(AdPlacements.Home);
    }

    protected override void OnHidden() => StopListening();

    /// <summary>The map goes out of sight (hidden, or the shell's panels over it).</summary>
    public void StopListening()
    {
        if (!listening) return;
        listening = false;
        EventManager.removeListener(YLEvent.RankUp, ShowRankUp);
    }

    bool listening;

    protected override void OnDestroy() => StopListening();

    static bool AnyQuestToClaim()
    {
        foreach (var q in MissionHandler.Ins.GetPlayerQuest())
            if (GameUtils.Ins.IsQuestFinishedButNotClaimed(q)) return true;
        return false;
    }

    static bool AnyArchievementToClaim()
    {
        foreach (var a in Configurator.Ins.GetListArchievementCfg())
            if (GameUtils.Ins.IsArchievementCompleteAndNotClaimed(a)) return true;
        return false;
    }

    void SetMark(GameObject? mark, bool show)
    {
        if (mark == null) return;
        Tweens.Cancel(mark.Transform);
        CancelInvoke(mark.Name + mark.GetHashCode());
        mark.Transform.LocalScale = System.Numerics.Vector3.One;
        mark.SetActive(show);
        if (show) Bounce(mark);
    }

    /// <summary>Bounces a shown mark, and again every two seconds while it stays shown.</summary>
    void Bounce(GameObject mark)
    {
        if (mark.IsDestroyed || !mark.ActiveInHierarchy) return;
        Fx.SetBounce(mark);
        Invoke(mark.Name + mark.GetHashCode(), () => Bounce(mark), BOUNCE_EVERY);
    }

    /// <summary>The congratulation for a new rank, in an OK dialog.</summary>
    public void ShowRankUp(object? data)
    {
        string rank = data?.ToString() ?? "";
        string text = IsChinese ? string.Format("恭喜你升级到了等级 {0}", rank) : string.Format("Congratulation you have reached rank {0}", rank);
        GameUtils.presenter.ShowOK(text);
    }

    /// <summary>
    /// A currency pack bought: dollars or gold added and the top bar counted up. Called by the payment bridge's
    /// success callback once it is installed; an unknown product grants nothing.
    /// </summary>
    public static void OnPurchaseSuccess(string productId)
    {
        PackPurchase.Credit(productId);
        TopMenu.Refresh();
    }

    /// <summary>A purchase that failed: the charge-error prompt with no reason.</summary>
    public static void OnPurchaseFailed() => GameUtils.Ins.ShowDialogChargeError("");
}
