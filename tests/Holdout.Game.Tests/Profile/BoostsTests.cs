/*
 * Checks that a boost gives a neutral factor of 1 until it is switched on, then the factor from
 * the catalogue, and 1 again once it is switched off.
 */
using Holdout.Engine.Hosting;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class BoostsTests
{
    [Fact]
    public void Boosts_start_inactive_and_take_the_catalogues_factors_when_switched_on()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var boosts = Boosts.Ins;
        Assert.Equal((1f, 1f, 1f, 1f, false, false),
            (boosts.GetBoostDmg(), boosts.GetBoostFireRate(), boosts.GetBoostDollar(), boosts.GetBoostExp(), boosts.isInfinitedBullet, boosts.isNoReload));

        boosts.SetBoostDmg(true);
        boosts.SetBoostFireRate(true);
        boosts.SetBoostDollar(true);
        boosts.SetBoostExp(true);
        // The fire rate factor is the one below 1: this boost lowers its value where the others
        // raise theirs.
        Assert.Equal((1.5f, 0.8f, 2f, 2f), (boosts.GetBoostDmg(), boosts.GetBoostFireRate(), boosts.GetBoostDollar(), boosts.GetBoostExp()));

        boosts.SetBoostFireRate(false);
        Assert.Equal(1f, boosts.GetBoostFireRate());
        // The switches sit on one shared instance, so a change made through it is seen by other
        // readers.
        Assert.Same(boosts, Boosts.Ins);
    }
}
