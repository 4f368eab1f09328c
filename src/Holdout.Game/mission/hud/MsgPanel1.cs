/*
 * Supplies MsgPanelBase with the medkit version of its prompt: the texts, the count to raise in
 * the save and the panel to hide.
 */
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>The medkit prompt: five medkits for a video.</summary>
public class MsgPanel1 : MsgPanelBase
{
    protected override string ChineseMessage => "急救箱不足是否免费获取";
    protected override string EnglishMessage => "Out of medkits. Get more for free?";
    protected override void AddReward(PlayerSave save, int amount) => save.medKitNum += amount;
    /// <summary>
    /// The 5 is fixed text, so it must match the amount passed to AddReward.
    /// </summary>
    protected override (string english, string chinese) RewardName => ("+5 medkits", "+5 医疗包");
    protected override void Hide() => PanelRegistry.Ins.HidePanel<MsgPanel1>();
}
