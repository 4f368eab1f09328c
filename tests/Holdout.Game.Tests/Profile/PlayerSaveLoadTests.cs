/*
 * Checks how a player's profile gets from the stored preferences into PlayerSave and back. The
 * first use of PlayerSave.Ins does the loading, so a test opens a HeadlessHost, places a
 * catalogue, stores whatever profile it needs, and touches PlayerSave.Ins last. Results are read
 * from the loaded object and from Stored, the text that the load or Save left in the preferences.
 * Round trips open a second host in the same test to play a restart and carry the written text
 * over in a local variable.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using static Holdout.Game.Tests.Profile.ProfileFixture;

namespace Holdout.Game.Tests.Profile;

public class PlayerSaveLoadTests
{
    [Fact]
    public void A_first_start_writes_version_10_and_the_new_players_document()
    {
        using var host = new HeadlessHost();
        Catalogue();

        var save = PlayerSave.Ins;

        Assert.Equal(10, PlayerPrefs.GetInt(PlayerSave.KEY_VERSION));
        Assert.Equal(NewPlayerDocument, Stored);
        Assert.Same(save, PlayerSave.Ins);
        Assert.Equal(new[] { YLGun.Glock, YLGun.P90 }, save.listOwnedGun.Select(g => g.name));
    }

    [Fact]
    public void An_old_profile_is_converted_and_written_back_at_once()
    {
        using var host = new HeadlessHost();
        Catalogue();
        // In a version 5 profile the counter says how many missions are done: 4 becomes the list
        // 0, 1, 2, 3, and the counter itself goes back to 0.
        StoreProfile(NewPlayerDocument.Replace("\"curMissionIdx\":0", "\"curMissionIdx\":4"), version: 5);

        var save = PlayerSave.Ins;

        Assert.Equal(new[] { 0, 1, 2, 3 }, save.listFinishedMissionsIdx);
        Assert.Equal(0, save.curMissionIdx);
        Assert.Equal(10, PlayerPrefs.GetInt(PlayerSave.KEY_VERSION));
        Assert.Contains("\"curMissionIdx\":0,", Stored);
        Assert.EndsWith("\"listFinishedMissionsIdx\":[0,1,2,3]}", Stored);
    }

    [Fact]
    public void Members_are_read_by_name_in_any_order_and_missing_ones_keep_the_constructed_values()
    {
        using var host = new HeadlessHost();
        Catalogue();
        // The unknown member "future" holds an object with an array inside, so the reader has to
        // skip a whole nested value and still pick up "dollar" behind it.
        StoreProfile("{\"sensitive\":0.75,\"future\":{\"x\":[1,2]},\"dollar\":42,\"listArchievement\":[{\"claimedCount\":2,\"process\":120,\"type\":2}],"
                     + "\"arrListOwnGun\":[{\"equipSlot\":2,\"name\":4,\"equipped\":true,\"currentBullet\":7,\"currentStarIdx\":3}]}");

        var save = PlayerSave.Ins;

        // A whole document without "gold" gives 10, the value a bare PlayerSave is constructed
        // with, and not the 500 that a new player is given.
        Assert.Equal(10, save.gold);
        Assert.Equal(42, save.dollar);
        Assert.Equal(0.75f, save.sensitive);
        Assert.Equal(1, save.armorLevelNum);
        Assert.Equal(2, save.armorRemainHP);
        Assert.Equal(-1, save.claimAllDailyQuestDay);
        Assert.True(save.soundOn);
        Assert.Empty(save.listTrainingMileStone);
        var gun = Assert.Single(save.listOwnedGun);
        Assert.Equal((YLGun.KSG, true, 3, 7, 2), (gun.name, gun.equipped, gun.currentStarIdx, gun.currentBullet, gun.equipSlot));
        // The stored record is kept and the other eight achievements are appended in catalogue order.
        Assert.Equal(9, save.listArchievement.Count);
        Assert.Equal((ArchievementType.HeadShot, 120, 2), (save.listArchievement[0].type, save.listArchievement[0].process, save.listArchievement[0].claimedCount));
        Assert.Equal(ArchievementType.WinMission, save.listArchievement[1].type);
    }

    [Fact]
    public void A_profile_without_training_blocks_or_guns_loads_with_empty_lists()
    {
        using var host = new HeadlessHost();
        Catalogue();
        // The profile keeps its current version but lacks both lists, so the load has to supply
        // empty ones and write them back as "[]". A profile that exists gets no starting guns,
        // unlike a first start.
        var doc = NewPlayerDocument
            .Replace("\"listTrainingMileStone\":[],", "")
            .Replace("\"arrListOwnGun\":[{\"name\":3,\"equipped\":true,\"currentStarIdx\":0,\"currentBullet\":30,\"equipSlot\":1},{\"name\":5,\"equipped\":true,\"currentStarIdx\":0,\"currentBullet\":30,\"equipSlot\":2}],", "");
        StoreProfile(doc);

        var save = PlayerSave.Ins;

        Assert.Empty(save.listTrainingMileStone);
        Assert.Empty(save.listOwnedGun);
        Assert.Equal(YLGun.None, save.GetGunAtSlot(1));
        Assert.Contains("\"arrListOwnGun\":[]", Stored);
        Assert.Contains("\"listTrainingMileStone\":[]", Stored);
    }

    [Fact]
    public void A_saved_profile_reads_back_to_the_same_document()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        // The text mixes what a JSON writer can get wrong: quotes, a backslash, a newline, Chinese
        // characters and an emoji made of two UTF-16 halves.
        save.listQuests.Add(new QuestModel(QuestType.HeadShot, true, new Holdout.Game.Menu.LanString("Say \"{0}\"\\ 爆头\n", "5", "😀"), 5, 0, 2500)
            { currentCount = 3, claimDay = 40, receiveDay = 41, lastReceiveTime = 1700000000123 });
        save.listTrainingMileStone.Add(1767225600);
        // 0.3 has no exact binary form, so the writer must give enough digits for the same float
        // to come back.
        save.sensitive = 0.3f;
        // A reader that went through double would not bring this number back exactly, since double
        // holds whole numbers exactly only up to 2^53.
        save.gold = long.MaxValue;
        save.Save();
        // Taken before the second host opens, because Stored reads the preferences at the moment
        // it is called.
        var written = Stored;

        using var second = new HeadlessHost();
        Catalogue();
        StoreProfile(written);
        var reloaded = PlayerSave.Ins;

        Assert.Equal(written, Stored);
        var quest = Assert.Single(reloaded.listQuests);
        Assert.Equal("Say \"{0}\"\\ 爆头\n", quest.questName.txt);
        Assert.Equal(new[] { "5", "😀" }, quest.questName.txtParams);
        Assert.True(quest.questName.isComplex);
        Assert.Equal(0.3f, reloaded.sensitive);
        Assert.Equal(long.MaxValue, reloaded.gold);
    }

    [Fact]
    public void A_text_with_a_broken_character_pair_still_saves_a_readable_document()
    {
        using var host = new HeadlessHost();
        Catalogue();
        var save = PlayerSave.Ins;
        // U+D800 is the first half of a surrogate pair with no second half, which has no valid
        // UTF-8 form. The quest must survive with U+FFFD in its place, without the profile
        // counting as damaged.
        save.listQuests.Add(new QuestModel(QuestType.Charge, true, new Holdout.Game.Menu.LanString("Top-up \ud800"), 1, 0, 10000));

        save.Save();
        var written = Stored;

        using var second = new HeadlessHost();
        Catalogue();
        StoreProfile(written);
        Assert.Equal("Top-up \ufffd", Assert.Single(PlayerSave.Ins.listQuests).questName.txt);
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
    }

    [Theory]
    [InlineData("{\"gold\":500,")]
    [InlineData("not a profile")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    public void A_damaged_profile_text_is_kept_aside_and_a_new_profile_starts(string damaged)
    {
        using var host = new HeadlessHost();
        Catalogue();
        // Set beforehand so that its absence at the end shows that starting a new profile clears
        // it.
        PlayerPrefs.SetInt(PlayerSave.KEY_FIRST_TIME_PLAY, 1);
        StoreProfile(damaged);

        var save = PlayerSave.Ins;

        Assert.Equal(500, save.gold);
        Assert.Equal(NewPlayerDocument, Stored);
        Assert.Equal(damaged, PlayerPrefs.GetString(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_FIRST_TIME_PLAY));
        Assert.Single(Log.Recent, l => l.Text.Contains(PlayerSave.KEY_PLAYER_DATA));
    }

    [Fact]
    public void A_missing_profile_text_beside_a_version_gives_a_new_profile_and_one_log_line()
    {
        using var host = new HeadlessHost();
        Catalogue();
        // The version alone tells this case from a first start: a profile was expected, so its
        // absence is logged, but there is no text to keep aside.
        PlayerPrefs.SetInt(PlayerSave.KEY_VERSION, 10);

        var save = PlayerSave.Ins;

        Assert.Equal(NewPlayerDocument, Stored);
        Assert.Equal(new[] { YLGun.Glock, YLGun.P90 }, save.listOwnedGun.Select(g => g.name));
        Assert.False(PlayerPrefs.HasKey(PlayerSave.KEY_DAMAGED_PLAYER_DATA));
        Assert.Single(Log.Recent, l => l.Text.Contains(PlayerSave.KEY_PLAYER_DATA));
    }

    [Fact]
    public void Without_a_catalogue_the_first_use_fails_by_name_and_hands_out_no_half_loaded_profile()
    {
        using var host = new HeadlessHost();

        var e = Assert.Throws<InvalidOperationException>(() => PlayerSave.Ins);

        Assert.Contains(nameof(Configurator), e.Message);
        // Looks at the field and not at Ins, since using the property would start another load.
        Assert.Null(PlayerSave.ins);
    }
}
