/*
 * Pins the arithmetic of CoolDown: heat adds up to the ceiling given at construction, cooling
 * takes away down to zero, and IsCool holds at zero.
 */
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public class CoolDownTests
{
    [Fact]
    public void Heat_clamps_at_the_ceiling_and_cool_at_zero()
    {
        var cd = new CoolDown(10f);
        Assert.True(cd.IsCool());
        cd.Heat(4f);
        cd.Heat(4f);
        Assert.Equal(8f, cd.GetValue());
        cd.Heat(4f);
        Assert.Equal(10f, cd.GetValue());
        cd.Cool(3f);
        Assert.Equal(7f, cd.GetValue());
        Assert.False(cd.IsCool());
        cd.Cool(100f);
        Assert.Equal(0f, cd.GetValue());
        Assert.True(cd.IsCool());
        Assert.Equal(10f, cd.GetMaxValue());
    }

    /// <summary>
    /// Each clamp guards one direction: Heat(-2) from 0 gives -2, and Cool(-5) from 9 gives 14,
    /// past the ceiling of 10.
    /// </summary>
    [Fact]
    public void Negative_amounts_move_the_other_way_unclamped()
    {
        var cd = new CoolDown(10f);
        cd.Heat(-2f);
        Assert.Equal(-2f, cd.GetValue());
        cd.Reset();
        cd.Heat(9f);
        cd.Cool(-5f);
        Assert.Equal(14f, cd.GetValue());
        cd.Reset();
        Assert.True(cd.IsCool());
    }
}
