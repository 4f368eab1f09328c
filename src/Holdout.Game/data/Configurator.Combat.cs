using Holdout.Engine.Scene;

namespace Holdout.Game.Data;

public partial class Configurator
{
    /// <summary>Damage multiplier of a hit by limb; the zombie hit does not change it.</summary>
    public float GetDmgMultBaseOnLimp(HitLimp hitLimp, Component? zombieHit = null) => hitLimp == HitLimp.Head ? 2f : 1f;

    /// <summary>Seconds over which each shot's kick is turned back.</summary>
    public float GetRecoilSpeed() => 0.06f;

    /// <summary>Seconds between the end of a wave and the next.</summary>
    public float GetWaveDelay() => 8f;

    public float GetFailedMissionRewardEXPMul() => 0.1f;

    public float GetFailedMissionRewardDollarMul() => 0.1f;

    public int GetRewardDollarForShotDummy(int dummyShotted) => dummyShotted * 10;

    public float GetM4A1VIPLaunchCoolDownTime() => 35f;

    /// <summary>Training runs that can be blocked at once.</summary>
    public int GetMaxTrainingCount() => 3;

    /// <summary>Seconds a training run stays blocked after it starts.</summary>
    public int GetTrainingIntervalSec() => 300;

    public float GetMinGlowValue() => 0.01f;

    public float GetMaxGlowValue() => 0.04f;
}
