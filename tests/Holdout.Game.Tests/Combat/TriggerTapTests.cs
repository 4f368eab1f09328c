/*
 * Pulls and releases the trigger with no frame in between, then expects exactly one bullet and one
 * hit within 30 frames.
 */
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Combat;

public class TriggerTapTests
{
    [Theory]
    [InlineData(YLGun.Glock)]
    [InlineData(YLGun.AK47)]
    public void A_trigger_pulled_and_let_go_within_one_frame_fires_one_shot(YLGun kind)
    {
        using var rig = new GunRig(kind);
        rig.Hold();
        rig.Release();
        rig.Host.RunFrames(30);
        Assert.Single(rig.BulletOut);
        Assert.Single(rig.Hits);
    }
}
