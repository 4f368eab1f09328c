/*
 * Supplies the grenade wording and save field to the base prompt, which calls AddReward with its
 * REWARD_AMOUNT of 5 once the video is watched; the "+5" in RewardName must match it.
 */
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>The grenade prompt: five grenades for a video.</summary>
public class MsgPanel2 : MsgPanelBase
{
    protected override string ChineseMessage => "手雷不足是否免费获取";
    protected override string EnglishMessage => "Out of grenades. Get more for free?";
    protected override void AddReward(PlayerSave save, int amount) => save.grenadeNum += amount;
    protected override (string english, string chinese) RewardName => ("+5 grenades", "+5 手雷");
    protected override void Hide() => PanelRegistry.Ins.HidePanel<MsgPanel2>();
}
