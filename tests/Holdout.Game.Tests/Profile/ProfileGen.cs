/*
 * Builds the random PlayerSave objects and texts for the stored-format properties. Profile draws
 * its members in nested groups and passes the flag "any" down to the helpers, which then choose
 * between the full range and the one the reader keeps. The ranges are those of PlayerSaveJson.Read
 * alone: armour, for example, goes up to int.MaxValue here, while a load through PlayerSave.Ins
 * also applies tighter limits. A range wider than what the reader keeps would break the property
 * that in-range profiles are read without notes.
 */
using CsCheck;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Profile;

/// <summary>Random profiles for the stored-format properties: in the ranges a load keeps, or anything at all.</summary>
static class ProfileGen
{
    /// <summary>Texts of any characters, weighted towards the ones escaping and pairing get wrong.</summary>
    public static readonly Gen<string> Text = Gen.OneOf(
            Gen.Char, Gen.Char['\0', '\u001f'], Gen.Char['\ud800', '\udfff'], Gen.Char['\u4e00', '\u9fa5'],
            Gen.OneOf<char>('"', '\\', '/', '\u007f', '\u2028', '\ufeff', 'a'))
        .Array[0, 10].Select(c => new string(c));

    /// <summary>
    /// Both ends are included, so the limits themselves get drawn.
    /// </summary>
    static Gen<int> Int(bool any, int min, int max) => any ? Gen.Int : Gen.Int[min, max];
    static Gen<long> Long(bool any, long min, long max) => any ? Gen.Long : Gen.Long[min, max];

    /// <summary>
    /// With "any" the name runs from -2 to 12, a little past both ends of 1 to 8, so unknown guns
    /// turn up often instead of almost exclusively. The same gun may be drawn twice for one
    /// profile, which the reader accepts without a note.
    /// </summary>
    static Gen<GunSave> Gun(bool any) =>
        Gen.Select(any ? Gen.Int[-2, 12] : Gen.Int[1, 8], Gen.Bool, Int(any, 0, 3), Int(any, 0, int.MaxValue), Int(any, 1, 2),
            (name, equipped, star, bullets, slot) => new GunSave((YLGun)name, equipped, star, bullets, slot));

    /// <summary>
    /// The type stays near its valid range even with "any", so that many entries survive the load
    /// and their other two numbers get tested as well.
    /// </summary>
    static Gen<ArchievementSave> Archievement(bool any) =>
        Gen.Select(any ? Gen.Int[-2, 14] : Gen.Int[0, 10], Int(any, 0, int.MaxValue), Int(any, 0, 3),
            (type, process, claimed) => new ArchievementSave((ArchievementType)type, process, claimed));

    /// <summary>
    /// Text may hold lone surrogates even when "any" is false, so the writer has to replace them
    /// itself for the text to read back without notes. isComplex is drawn separately from the
    /// parameters, which also gives complex texts with no parameters and plain ones with some.
    /// lastReceiveTime takes the full range of long in both modes, as the reader does not limit it.
    /// </summary>
    static Gen<QuestModel> Quest(bool any) =>
        Gen.Select(
            Gen.Select(any ? Gen.Int[-2, 14] : Gen.Int[0, 10], Gen.Bool, Gen.Bool, Text, Text.Array[0, 3]),
            Gen.Select(Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue)),
            Gen.Select(Gen.Long, Int(any, -1, 366), Int(any, -1, 366)),
            (a, b, c) => new QuestModel((QuestType)a.Item1, a.Item2, new LanString(a.Item4, a.Item5) { isComplex = a.Item3 },
                b.Item1, b.Item2, b.Item3)
            { currentCount = b.Item4, lastReceiveTime = c.Item1, claimDay = c.Item2, receiveDay = c.Item3 });

    /// <summary>
    /// A profile; with <paramref name="any"/> false every value is one a load keeps as it is, so writing,
    /// reading and writing again must give the same text.
    /// </summary>
    public static Gen<PlayerSave> Profile(bool any) =>
        Gen.Select(
            Gen.Select(Long(any, 0, long.MaxValue), Long(any, 0, long.MaxValue), Long(any, 0, long.MaxValue), Int(any, 0, 200),
                Gun(any).Array[0, 4], Quest(any).Array[0, 3], Archievement(any).List[0, 4]),
            Gen.Select(Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue), Gen.Bool.Array[4, 4], Int(any, 0, int.MaxValue),
                Int(any, 0, int.MaxValue), Int(any, 1, int.MaxValue), Int(any, 0, int.MaxValue)),
            Gen.Select(Int(any, -1, 366), Int(any, -1, 366), Int(any, 1, int.MaxValue), Int(any, 0, int.MaxValue), Gen.Bool.Array[3, 3],
                any ? Gen.Float : Gen.Float[0f, 1f], Long(any, 0, long.MaxValue).List[0, 3]),
            Gen.Select(Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue), Int(any, 0, int.MaxValue), Int(any, 0, 200).List[0, 5]),
            (a, b, c, d) => new PlayerSave
            {
                gold = a.Item1, dollar = a.Item2, exp = a.Item3, curMissionIdx = a.Item4,
                arrListOwnGun = a.Item5, arrlistQuests = a.Item6, listArchievement = a.Item7,
                boostDmgNum = b.Item1, boostFRateNum = b.Item2,
                noReload = b.Item3[0], infiniteBullet = b.Item3[1], x2Dollar = b.Item3[2], x2Exp = b.Item3[3],
                grenadeNum = b.Item4, medKitNum = b.Item5, armorLevelNum = b.Item6, armorRemainHP = b.Item7,
                claimAllDailyQuestDay = c.Item1, lastLoginDay = c.Item2, loginStreak = c.Item3, claimedLoginStreak = c.Item4,
                soundOn = c.Item5[0], musicOn = c.Item5[1], chargedFirstTime = c.Item5[2],
                sensitive = c.Item6, listTrainingMileStone = c.Item7,
                invitedFriendsCount = d.Item1, claimedInviteFriendsCount = d.Item2, tapjoyBalance = d.Item3,
                listFinishedMissionsIdx = d.Item4,
            });
}
