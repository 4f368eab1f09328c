using Holdout.Game.Data;
using Holdout.Game.Mission.Autoplay;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Mission.Autoplay;

public class AutoplayGunsTests
{
    [Fact]
    public void A_played_missions_line_ends_with_the_guns_of_its_two_slots_and_their_stars()
    {
        using var rig = new MissionRig();
        var save = PlayerSave.Ins;
        foreach (var g in save.listOwnedGun) g.equipped = false;
        save.listOwnedGun.Add(new GunSave(YLGun.M4A1, true, 2, 300, 1));
        save.listOwnedGun.Add(new GunSave(YLGun.KSG, true, 0, 60, 2));

        var record = rig.Runner.Play(1, () => new AutoPlayer());
        Assert.True(record.win);
        Assert.EndsWith(",\"guns\":[\"M4A1*2\",\"KSG*0\"]}", record.ToJson());
    }

    [Theory]
    [InlineData(new string[0], ",\"guns\":[]}")]
    [InlineData(new[] { "Glock*0" }, ",\"guns\":[\"Glock*0\"]}")]
    public void The_guns_come_last_even_after_the_cap_mark(string[] guns, string tail)
    {
        var r = new MissionRecord(3, false, 5, 9, 0, 0, 0, 600, Ended: false, Guns: guns);
        Assert.EndsWith(",\"ended\":false" + tail, r.ToJson());
    }
}
