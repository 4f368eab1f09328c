using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Profile;
using Holdout.TestSupport.Time;
using Microsoft.Extensions.Time.Testing;

namespace Holdout.Game.Tests.Profile;

static class ProfileFixture
{
    /// <summary>The document a first start writes: the new player's values and one entry per achievement.</summary>
    public const string NewPlayerDocument =
        "{\"gold\":500,\"dollar\":1000,\"exp\":0,\"curMissionIdx\":0,\"arrListOwnGun\":[{\"name\":3,\"equipped\":true,\"currentStarIdx\":0,\"currentBullet\":30,\"equipSlot\":1},{\"name\":5,\"equipped\":true,\"currentStarIdx\":0,\"currentBullet\":30,\"equipSlot\":2}],\"boostDmgNum\":0,\"boostFRateNum\":0,\"noReload\":false,\"infiniteBullet\":false,\"x2Dollar\":false,\"x2Exp\":false,\"grenadeNum\":0,\"medKitNum\":0,\"armorLevelNum\":1,\"armorRemainHP\":2,\"claimAllDailyQuestDay\":-1,\"arrlistQuests\":[],\"listArchievement\":["
        + "{\"type\":1,\"process\":0,\"claimedCount\":0},{\"type\":2,\"process\":0,\"claimedCount\":0},{\"type\":3,\"process\":0,\"claimedCount\":0},"
        + "{\"type\":4,\"process\":0,\"claimedCount\":0},{\"type\":5,\"process\":0,\"claimedCount\":0},{\"type\":6,\"process\":0,\"claimedCount\":0},"
        + "{\"type\":7,\"process\":0,\"claimedCount\":0},{\"type\":8,\"process\":0,\"claimedCount\":0},{\"type\":9,\"process\":0,\"claimedCount\":0}"
        + "],\"lastLoginDay\":-1,\"loginStreak\":1,\"claimedLoginStreak\":0,\"soundOn\":true,\"musicOn\":true,\"sensitive\":0.5,\"listTrainingMileStone\":[],\"invitedFriendsCount\":0,\"claimedInviteFriendsCount\":0,\"chargedFirstTime\":false,\"tapjoyBalance\":0,\"listFinishedMissionsIdx\":[]}";

    /// <summary>A catalogue on its own scene object, as the first scene places it.</summary>
    public static Configurator Catalogue() => new GameObject("Configurator").AddComponent<Configurator>();

    /// <summary>A profile written before, as the preferences hold it.</summary>
    public static void StoreProfile(string document, int version = PlayerSave.DATA_VERSION)
    {
        PlayerPrefs.SetInt(PlayerSave.KEY_VERSION, version);
        PlayerPrefs.SetString(PlayerSave.KEY_PLAYER_DATA, document);
    }

    public static string Stored => PlayerPrefs.GetString(PlayerSave.KEY_PLAYER_DATA);

    /// <summary>Sets the local clock to a day of 2026 (1 = 1 January) and returns the clock for later moves.</summary>
    public static FakeTimeProvider ClockOnDay(int dayOfYear)
    {
        var clock = LocalClock.At(new DateTime(2026, 1, 1, 12, 0, 0).AddDays(dayOfYear - 1));
        Utils.clock = clock;
        return clock;
    }
}
