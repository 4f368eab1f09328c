/*
 * Describes the stored profile once, as tables pairing each member's name with a getter, a setter
 * and often a range, and uses those tables for both directions. Write and WriteUtf8 run the
 * profile table's writer through JsonLine; Read moves a Utf8JsonReader over the text and lets the
 * same table fill a profile the caller supplies. The gun, achievement and quest tables are nested
 * in the profile table, and the name table in the quest table. Problems do not surface as
 * exceptions for bad text but as a ProfileReadResult, which separates damage to the text from
 * notes on single values.
 */
using System.Text;
using System.Text.Json;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Profile;

/// <summary>
/// The stored form of the profile, from one member table per record: one JSON object without whitespace,
/// members in declaration order, numbers in invariant decimal form, records as nested objects. The ranges
/// are what a loaded value is clamped into (what depends on the catalogue is checked after the load).
/// </summary>
internal static class PlayerSaveJson
{
    /// <summary>
    /// Upper bound for the day-of-year members, since a leap year has 366 days. Their lower bound
    /// of -1 admits the value that claimAllDailyQuestDay and lastLoginDay are constructed with.
    /// </summary>
    const int Day = 366;

    /// <summary>
    /// The order of the calls is the order of the members in the text. The id is cast from any int,
    /// so the final rule is what tests it: it returns null for an acceptable gun, otherwise the
    /// reason. Clamping turns a star index of 7 into 3 and a slot of 0 into 1. Bullets have just a
    /// lower bound here.
    /// </summary>
    static readonly MemberTable<GunSave> gun = new MemberTable<GunSave>(() => new GunSave())
        .Int(nameof(GunSave.name), g => (int)g.name, (g, v) => g.name = (YLGun)v)
        .Bool(nameof(GunSave.equipped), g => g.equipped, (g, v) => g.equipped = v)
        .Int(nameof(GunSave.currentStarIdx), g => g.currentStarIdx, (g, v) => g.currentStarIdx = v, 0, 3)
        .Int(nameof(GunSave.currentBullet), g => g.currentBullet, (g, v) => g.currentBullet = v, 0)
        .Int(nameof(GunSave.equipSlot), g => g.equipSlot, (g, v) => g.equipSlot = v, 1, 2)
        .Rejects(g => g.name is > YLGun.None and <= YLGun.M4A1VIP ? null : $"no gun has the id {(int)g.name}");

    /// <summary>
    /// The type is tested by IsDefined instead of by a range, so a value added to the enum is
    /// accepted without a change here. A claimedCount of 5 is clamped to 3.
    /// </summary>
    static readonly MemberTable<ArchievementSave> archievement = new MemberTable<ArchievementSave>(() => new ArchievementSave())
        .Int(nameof(ArchievementSave.type), a => (int)a.type, (a, v) => a.type = (ArchievementType)v)
        .Int(nameof(ArchievementSave.process), a => a.process, (a, v) => a.process = v, 0)
        .Int(nameof(ArchievementSave.claimedCount), a => a.claimedCount, (a, v) => a.claimedCount = v, 0, 3)
        .Rejects(a => System.Enum.IsDefined(a.type) ? null : $"no achievement has the type {(int)a.type}");

    static readonly MemberTable<LanString> lanString = new MemberTable<LanString>(() => new LanString())
        .Bool(nameof(LanString.isComplex), s => s.isComplex, (s, v) => s.isComplex = v)
        .String(nameof(LanString.txt), s => s.txt, (s, v) => s.txt = v)
        .Texts(nameof(LanString.txtParams), s => s.txtParams, (s, v) => s.txtParams = v);

    /// <summary>
    /// Static fields are initialized in textual order, so lanString has to stand above this table;
    /// below it, a null table would be passed for questName. lastReceiveTime has no range and keeps
    /// whatever 64-bit number is stored.
    /// </summary>
    static readonly MemberTable<QuestModel> quest = new MemberTable<QuestModel>(() => new QuestModel())
        .Int(nameof(QuestModel.questType), q => (int)q.questType, (q, v) => q.questType = (QuestType)v)
        .Bool(nameof(QuestModel.isDaily), q => q.isDaily, (q, v) => q.isDaily = v)
        .Record(nameof(QuestModel.questName), q => q.questName, (q, v) => q.questName = v, lanString)
        .Int(nameof(QuestModel.countRequire), q => q.countRequire, (q, v) => q.countRequire = v, 0)
        .Int(nameof(QuestModel.rewardGold), q => q.rewardGold, (q, v) => q.rewardGold = v, 0)
        .Int(nameof(QuestModel.rewardDollar), q => q.rewardDollar, (q, v) => q.rewardDollar = v, 0)
        .Int(nameof(QuestModel.currentCount), q => q.currentCount, (q, v) => q.currentCount = v, 0)
        .Long(nameof(QuestModel.lastReceiveTime), q => q.lastReceiveTime, (q, v) => q.lastReceiveTime = v)
        .Int(nameof(QuestModel.claimDay), q => q.claimDay, (q, v) => q.claimDay = v, -1, Day)
        .Int(nameof(QuestModel.receiveDay), q => q.receiveDay, (q, v) => q.receiveDay = v, -1, Day)
        .Rejects(q => System.Enum.IsDefined(q.questType) ? null : $"no quest has the type {(int)q.questType}");

    /// <summary>
    /// Has to follow the gun, quest and archievement tables it uses. Guns and quests are written
    /// from the two arrays; listOwnedGun and listQuests are not in the table, so changes to those
    /// lists must be copied into the arrays before a write or they are missing from the text. A new
    /// stored field needs a line here. Amounts stop at zero, so a gold of -5 loads as 0, and a
    /// sensitive of 1.7 loads as 1.
    /// </summary>
    static readonly MemberTable<PlayerSave> profile = new MemberTable<PlayerSave>(() => new PlayerSave())
        .Long(nameof(PlayerSave.gold), p => p.gold, (p, v) => p.gold = v, 0)
        .Long(nameof(PlayerSave.dollar), p => p.dollar, (p, v) => p.dollar = v, 0)
        .Long(nameof(PlayerSave.exp), p => p.exp, (p, v) => p.exp = v, 0)
        .Int(nameof(PlayerSave.curMissionIdx), p => p.curMissionIdx, (p, v) => p.curMissionIdx = v, 0)
        .Records(nameof(PlayerSave.arrListOwnGun), p => p.arrListOwnGun, (p, v) => p.arrListOwnGun = v.ToArray(), gun)
        .Int(nameof(PlayerSave.boostDmgNum), p => p.boostDmgNum, (p, v) => p.boostDmgNum = v, 0)
        .Int(nameof(PlayerSave.boostFRateNum), p => p.boostFRateNum, (p, v) => p.boostFRateNum = v, 0)
        .Bool(nameof(PlayerSave.noReload), p => p.noReload, (p, v) => p.noReload = v)
        .Bool(nameof(PlayerSave.infiniteBullet), p => p.infiniteBullet, (p, v) => p.infiniteBullet = v)
        .Bool(nameof(PlayerSave.x2Dollar), p => p.x2Dollar, (p, v) => p.x2Dollar = v)
        .Bool(nameof(PlayerSave.x2Exp), p => p.x2Exp, (p, v) => p.x2Exp = v)
        .Int(nameof(PlayerSave.grenadeNum), p => p.grenadeNum, (p, v) => p.grenadeNum = v, 0)
        .Int(nameof(PlayerSave.medKitNum), p => p.medKitNum, (p, v) => p.medKitNum = v, 0)
        .Int(nameof(PlayerSave.armorLevelNum), p => p.armorLevelNum, (p, v) => p.armorLevelNum = v, 1)
        .Int(nameof(PlayerSave.armorRemainHP), p => p.armorRemainHP, (p, v) => p.armorRemainHP = v, 0)
        .Int(nameof(PlayerSave.claimAllDailyQuestDay), p => p.claimAllDailyQuestDay, (p, v) => p.claimAllDailyQuestDay = v, -1, Day)
        .Records(nameof(PlayerSave.arrlistQuests), p => p.arrlistQuests, (p, v) => p.arrlistQuests = v.ToArray(), quest)
        .Records(nameof(PlayerSave.listArchievement), p => p.listArchievement, (p, v) => p.listArchievement = v, archievement)
        .Int(nameof(PlayerSave.lastLoginDay), p => p.lastLoginDay, (p, v) => p.lastLoginDay = v, -1, Day)
        .Int(nameof(PlayerSave.loginStreak), p => p.loginStreak, (p, v) => p.loginStreak = v, 1)
        .Int(nameof(PlayerSave.claimedLoginStreak), p => p.claimedLoginStreak, (p, v) => p.claimedLoginStreak = v, 0)
        .Bool(nameof(PlayerSave.soundOn), p => p.soundOn, (p, v) => p.soundOn = v)
        .Bool(nameof(PlayerSave.musicOn), p => p.musicOn, (p, v) => p.musicOn = v)
        .Float(nameof(PlayerSave.sensitive), p => p.sensitive, (p, v) => p.sensitive = v, fallback: 0.5f, min: 0f, max: 1f)
        .Numbers(nameof(PlayerSave.listTrainingMileStone), p => p.listTrainingMileStone, (p, v) => p.listTrainingMileStone = v, 0, long.MaxValue, x => x, x => x)
        .Int(nameof(PlayerSave.invitedFriendsCount), p => p.invitedFriendsCount, (p, v) => p.invitedFriendsCount = v, 0)
        .Int(nameof(PlayerSave.claimedInviteFriendsCount), p => p.claimedInviteFriendsCount, (p, v) => p.claimedInviteFriendsCount = v, 0)
        .Bool(nameof(PlayerSave.chargedFirstTime), p => p.chargedFirstTime, (p, v) => p.chargedFirstTime = v)
        .Int(nameof(PlayerSave.tapjoyBalance), p => p.tapjoyBalance, (p, v) => p.tapjoyBalance = v, 0)
        .Numbers(nameof(PlayerSave.listFinishedMissionsIdx), p => p.listFinishedMissionsIdx, (p, v) => p.listFinishedMissionsIdx = v, 0, int.MaxValue, x => x, x => (int)x);

    /// <summary>
    /// Kept in a field so that writes share one delegate instead of creating one per call. It binds
    /// to the profile table and so has to be initialized after it.
    /// </summary>
    static readonly Action<Utf8JsonWriter, PlayerSave> writeMembers = profile.WriteMembers;

    public static string Write(PlayerSave p) => JsonLine.Write(p, writeMembers);

    /// <summary>The same text as UTF-8 in a buffer reused by the next write (no string made).</summary>
    public static ReadOnlySpan<byte> WriteUtf8(PlayerSave p) => JsonLine.WriteUtf8(p, writeMembers);

    /// <summary>
    /// Reads a stored document into <paramref name="into"/>, never throwing on what the text holds. Members
    /// are taken by name in any order; values out of range are clamped and ones of the wrong kind left out,
    /// each with a note. A text that is not one whole JSON object is damaged: the members read before the
    /// fault are kept and <see cref="ProfileReadResult.Error"/> says what is wrong.
    /// </summary>
    public static ProfileReadResult Read(string? text, PlayerSave into)
    {
        // Created before the first check so that every outcome, early returns included, carries a
        // list of notes.
        var notes = new ProfileReadNotes();
        // Blank text counts as an error and leaves the supplied profile untouched.
        if (string.IsNullOrWhiteSpace(text)) return new ProfileReadResult("no text", notes.Lines);
        // The reader works on UTF-8 bytes. A lone surrogate in the string becomes U+FFFD in this
        // conversion instead of throwing.
        var bytes = Encoding.UTF8.GetBytes(text);
        // Declared outside the try so that the handler can still ask how far it got. It is a
        // struct and has to be passed by ref, as a copy would advance on its own.
        var r = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 16 });
        try
        {
            // Text such as [1] or 5 is valid JSON but ends here, before any member of the profile
            // has been changed.
            if (!r.Read() || r.TokenType != JsonTokenType.StartObject)
                return new ProfileReadResult("not a JSON object", notes.Lines);
            // Values go straight into the supplied profile, with no rollback. Members absent from
            // the text keep what the profile held before, so the caller decides the defaults by
            // what it passes in.
            profile.ReadObject(ref r, into, notes);
            if (r.TokenType != JsonTokenType.EndObject) return new ProfileReadResult("the object does not end", notes.Lines);
            // Reading once past the closing brace is what brings trailing text to light.
            // Whitespace alone gives false; for {"gold":5}x an error is reported although gold has
            // already been set.
            if (r.Read()) return new ProfileReadResult("more text after the object", notes.Lines);
            // A null error can come with notes: clamped or skipped values do not make the text
            // damaged.
            return new ProfileReadResult(null, notes.Lines);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Malformed JSON, such as text cut off in the middle, arrives here as a JsonException;
            // exception types outside the filter still reach the caller. The position counts UTF-8
            // bytes, not characters, so an é before the fault counts as two.
            return new ProfileReadResult($"unreadable at byte {r.BytesConsumed} ({e.Message})", notes.Lines);
        }
    }
}

/// <summary>The outcome of a profile read: <see cref="Error"/> is none when the whole text was read.</summary>
internal sealed record ProfileReadResult(string? Error, IReadOnlyList<string> Notes)
{
    /// <summary>
    /// Follows from Error alone and ignores Notes. It is also true for blank text, so a caller that
    /// wants to treat a new player differently has to test for that itself.
    /// </summary>
    public bool Damaged => Error != null;
}
