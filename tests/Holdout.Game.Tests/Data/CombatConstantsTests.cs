/*
 * Pins the damage multipliers, the training reward and the timing constants that the catalogue
 * returns from its methods. Each test builds a new catalogue under its own host and compares
 * literal results, so a balance change in the catalogue has to be repeated here.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

public class CombatConstantsTests
{
    [Theory]
    [InlineData(HitLimp.Head, 2f)]
    [InlineData(HitLimp.Body, 1f)]
    [InlineData(HitLimp.LeftHand, 1f)]
    [InlineData(HitLimp.RightHand, 1f)]
    [InlineData(HitLimp.LeftLeg, 1f)]
    [InlineData(HitLimp.RightLeg, 1f)]
    [InlineData(HitLimp.None, 1f)]
    public void Only_the_head_doubles_damage_whatever_zombie_is_hit(HitLimp limp, float expected)
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        // The second argument is just some component on another object. Getting the same
        // multiplier for it as for null shows that the target has no influence on the result.
        var someone = new GameObject("zombie").AddComponent<Configurator>();
        Assert.Equal(expected, cfg.GetDmgMultBaseOnLimp(limp, null));
        Assert.Equal(expected, cfg.GetDmgMultBaseOnLimp(limp, someone));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(7, 70)]
    public void Training_pays_ten_per_dummy(int dummies, int dollars)
    {
        using var host = new HeadlessHost();
        Assert.Equal(dollars, CatalogueFixture.Create().GetRewardDollarForShotDummy(dummies));
    }

    [Fact]
    public void Timing_constants_hold_their_fixed_values()
    {
        using var host = new HeadlessHost();
        var c = CatalogueFixture.Create();
        // Tuples compare floats exactly, with no tolerance, so the literals must match to the last
        // bit.
        Assert.Equal((0.06f, 8f, 0.1f, 0.1f, 35f), (c.GetRecoilSpeed(), c.GetWaveDelay(), c.GetFailedMissionRewardEXPMul(),
            c.GetFailedMissionRewardDollarMul(), c.GetM4A1VIPLaunchCoolDownTime()));
        Assert.Equal((3, 300), (c.GetMaxTrainingCount(), c.GetTrainingIntervalSec()));
        Assert.Equal((0.01f, 0.04f), (c.GetMinGlowValue(), c.GetMaxGlowValue()));
    }
}
