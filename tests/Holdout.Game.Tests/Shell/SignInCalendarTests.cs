using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Shell;

public class SignInCalendarTests
{
    [Theory]
    // last visit (days before today; -1 never), streak, claimed → streak, claimed after today's first visit
    [InlineData(-1, 1, 0, 1, 0)]   // a new profile: day 1 is due
    [InlineData(0, 2, 2, 2, 2)]    // already visited today: nothing moves
    [InlineData(1, 2, 2, 3, 2)]    // yesterday claimed: on to the next day
    [InlineData(1, 2, 1, 2, 1)]    // yesterday not claimed: the same day is still due
    [InlineData(1, 5, 5, 1, 5)]    // after the last day, day 1 again
    [InlineData(3, 4, 4, 1, 0)]    // days missed: the streak starts over
    public void The_first_visit_of_a_day_moves_the_streak(int daysSince, int streak, int claimed, int streakAfter, int claimedAfter)
    {
        using var rig = new ShellRig();
        var p = PlayerSave.Ins;
        int today = Holdout.Game.Core.Utils.LocalNow().DayOfYear;
        p.lastLoginDay = daysSince < 0 ? -1 : Holdout.Game.Core.Utils.LocalNow().AddDays(-daysSince).DayOfYear;
        p.loginStreak = streak;
        p.claimedLoginStreak = claimed;
        SignInCalendar.Advance();
        Assert.Equal(today, p.lastLoginDay);
        Assert.Equal(streakAfter, p.loginStreak);
        Assert.Equal(claimedAfter, p.claimedLoginStreak);
    }

    // The daily bonus dialog the panel opens over itself, declined: the calendar's own claim is what is tested.
    static void Decline(ShellRig rig)
    {
        rig.Host.RunFrames(5);
        rig.Host.Click("DialogCanvas/DialogLayer/DialogDailyBonus(Clone)/btnCancel");
        rig.Host.RunFrames(20);
    }

    static bool Mark(SignPanel p, int day, string mark) => p.days[day - 1].Transform.Find(mark)!.GameObject.ActiveSelf;

    [Fact]
    public void A_day_is_claimed_once_from_the_calendar_and_the_next_day_brings_the_next_bonus()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        var p = PlayerSave.Ins;
        int damage = p.boostDmgNum, grenades = p.grenadeNum;
        var sign = rig.Show<SignPanel>()!;
        Assert.True(Mark(sign, 1, "Today"));
        Decline(rig);
        rig.Host.Click("claimBtn");
        Assert.Equal(damage + 2, p.boostDmgNum);
        Assert.Equal(1, p.claimedLoginStreak);
        Assert.True(Mark(sign, 1, "Claimed"));
        Assert.False(Mark(sign, 2, "Claimed"));
        Assert.False(rig.Host.RequireUI("claimBtn").GetComponent<Holdout.Engine.UI.Button>()!.Interactable);
        rig.Host.Click("claimBtn");
        Assert.Equal(damage + 2, p.boostDmgNum);
        rig.Host.Click("SignPanel/Card/closeBtn");
        rig.Host.RunFrames(20);

        rig.Clock.Advance(TimeSpan.FromDays(1));
        sign = rig.Show<SignPanel>()!;
        Decline(rig);
        Assert.True(Mark(sign, 2, "Today"));
        Assert.False(Mark(sign, 1, "Today"));
        rig.Host.Click("claimBtn");
        Assert.Equal(grenades + 2, p.grenadeNum);
        Assert.Equal(2, p.claimedLoginStreak);
    }

    [Fact]
    public void The_daily_bonus_dialog_is_offered_the_claim_when_a_day_is_due()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        Action? offered = null;
        SignPanel.openDailyBonusDialog = claim => offered = claim;
        rig.Show<SignPanel>();
        Assert.NotNull(offered);
        offered!();
        Assert.Equal(1, PlayerSave.Ins.claimedLoginStreak);
    }

    [Fact]
    public void A_due_day_opens_the_bonus_dialog_whose_OK_grants_once_and_ticks_the_calendar()
    {
        using var rig = new ShellRig();
        rig.Load(ShellRig.Bare);
        var p = PlayerSave.Ins;
        int boosts = p.boostDmgNum;
        var sign = rig.Show<SignPanel>()!;
        rig.Host.RunFrames(5);
        var dialog = Engine.World.Current.FindObjectOfType<Holdout.Game.Menu.DialogDailyBonus>();
        Assert.NotNull(dialog);

        rig.Host.Click("btnOK");
        rig.Host.RunFrames(30);

        Assert.Equal(1, p.claimedLoginStreak);
        Assert.True(Mark(sign, 1, "Claimed"));
        Assert.Equal(boosts + 2, p.boostDmgNum);   // day 1: two damage boosts
        // The calendar's own claim finds nothing left to give.
        rig.Host.Click("claimBtn");
        Assert.Equal(boosts + 2, p.boostDmgNum);
        Assert.Null(Engine.World.Current.FindObjectOfType<Holdout.Game.Menu.DialogDailyBonus>());
    }
}
