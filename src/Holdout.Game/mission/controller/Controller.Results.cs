using Holdout.Engine.Preferences;
using Holdout.Game.Bridges;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>Only the first end of a mission counts; cleared six seconds later for the next mission.</summary>
    public bool missionFinished;
    /// <summary>
    /// This mission has its outcome: set by the first win or loss, cleared only when the next mission or
    /// training scene loads, so a blow that lands after the win (a boomer's blast) cannot also lose it.
    /// </summary>
    public bool missionEnded;
    public int bulletHitHeadCount;
    public int zombieDiedCount;

    // Fraction of a level's rewards that a lost mission still pays.
    const float FailedMissionRewardMul = 0.1f;

    void OnMissionSuccess(object? data)
    {
        if (missionFinished) return;
        missionFinished = true;
        missionEnded = true;

        YLAnalytics.LogUserCompleteMission(chooseMapLevel);
        var cfg = Configurator.Ins;
        // The level played, not the one after it: a number missing after it must not keep the win unrecorded.
        if (cfg.GetMapData(chooseMapLevel) != null)
        {
            PlayerSave.Ins.listFinishedMissionsIdx.Add(chooseMapLevel - 1);
            saveData = true;
        }
        MissionHandler.Ins.OnCompleteMission();

        var map = cfg.GetMapData(chooseMapLevel);
        var reward = map?.reward;
        int dollar = reward?.dollar ?? 0, gold = reward?.gold ?? 0, exp = reward?.exp ?? 0;
        var boosts = Boosts.Ins;
        var r = MissionResultData.Ins;
        r.isWin = true;
        r.missionNum = chooseMapLevel;
        r.zombieKilled = zombieDiedCount;
        r.headShots = bulletHitHeadCount;
        r.rewardDollar = dollar;
        r.rewardExp = exp;
        r.rewardGold = gold;
        r.totalRewardDollar = (int)(boosts.GetBoostDollar() * dollar);
        r.totalRewardGold = gold;
        r.totalRewardExp = (int)(boosts.GetBoostExp() * exp);
        PayResult(r);

        Invoker.invoke(() => PlaySound(YLSound.MissionAccomplished), 0.8f);
        Invoker.invoke(EndMissionCooldown, 6f);
    }

    void OnMissionFailed(object? data)
    {
        if (missionFinished) return;
        missionFinished = true;
        missionEnded = true;

        var map = Configurator.Ins.GetMapData(chooseMapLevel);
        var reward = map?.reward;
        var boosts = Boosts.Ins;
        var r = MissionResultData.Ins;
        r.isWin = false;
        r.missionNum = chooseMapLevel;
        r.zombieKilled = zombieDiedCount;
        r.headShots = bulletHitHeadCount;
        r.rewardDollar = (int)(FailedMissionRewardMul * (reward?.dollar ?? 0));
        r.rewardExp = (int)(FailedMissionRewardMul * (reward?.exp ?? 0));
        r.rewardGold = 0;
        r.totalRewardDollar = (int)(boosts.GetBoostDollar() * r.rewardDollar);
        r.totalRewardGold = 0;
        r.totalRewardExp = (int)(boosts.GetBoostExp() * r.rewardExp);
        PayResult(r);

        Invoker.invoke(EndMissionCooldown, 6f);
        Invoker.invoke(() => PlaySound(YLSound.MissionFailed), 0.8f);
    }

    /// <summary>
    /// Pays the mission and writes it: the shell's coins, the profile (gold, experience, the won level) and
    /// everything else pending go to the disk in one atomic write, so a crash keeps all of it or none.
    /// </summary>
    static void PayResult(MissionResultData r)
    {
        var save = PlayerSave.Ins;
        using (PlayerPrefs.Store.BeginBatch())
        {
            save.AddGold(r.totalRewardGold);
            BrawnManager.Ins.AddCoins(r.totalRewardDollar);
            save.AddExp(r.totalRewardExp);
            save.Save();
            PlayerPrefs.Save();
        }
    }

    void EndMissionCooldown()
    {
        MissionResultData.Ins.missionType = MissionType.ShootZombie;
        missionFinished = false;
    }

    static void PlaySound(YLSound sound) => SoundPlayer.ins?.playSound(sound);

    void OnBulletHitHead(object? data)
    {
        if (data is true) PlaySound(YLSound.HeadShot);
        bulletHitHeadCount++;
    }

    void OnZombieDie(object? data) => zombieDiedCount++;
}
