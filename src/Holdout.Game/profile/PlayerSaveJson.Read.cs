/*
 * Builds a fresh profile by parsing the stored text into a document and then copying values out of
 * it. Read hands the root members to ReadMember, which picks a field by name and passes it by
 * reference to a typed reader, or replaces a list through Records or Numbers. Guns, achievements,
 * quests and quest names are nested objects and follow the same pattern in their own methods. The
 * typed readers assign only a value that fits, so constructed defaults remain wherever the text is
 * silent or wrong. A syntax error costs the whole profile, a wrong value just its own member or
 * entry.
 */
using System.Text.Json;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Profile;

internal static partial class PlayerSaveJson
{
    /// <summary>
    /// A profile built from a stored document, or none when the text is not a JSON object. Members are taken
    /// by name in any order; a missing member, or one of the wrong kind, leaves the constructed value; an
    /// unknown one is ignored; an absent or null array becomes empty.
    /// </summary>
    public static PlayerSave? Read(string? text)
    {
        // Blank text gives null just as unreadable text does, so the result alone does not tell a
        // caller which of the two it had.
        if (string.IsNullOrWhiteSpace(text)) return null;
        JsonDocument doc;
        try
        {
            // The profile's own shape nests five deep: root object, quest list, quest, questName,
            // txtParams. Nesting beyond the limit fails the parse, and with it the whole read,
            // even inside a member that would be ignored.
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (Exception e) when (e is JsonException or ArgumentException)   // ArgumentException: a lone surrogate in the text itself
        {
            return null;
        }
        // The elements are views into the document's memory and become unusable once it is
        // disposed. The readers therefore have to copy out plain values, strings and finished
        // lists before this block ends; a lazy sequence over an element would break.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var p = new PlayerSave();
            // A name that occurs twice is handled twice, in text order. For a number or flag the
            // last usable value wins: {"gold":5,"gold":"x"} leaves 5. A list is replaced each
            // time, so a later one of the wrong kind empties it.
            foreach (var m in doc.RootElement.EnumerateObject()) ReadMember(p, m.Name, m.Value);
            return p;
        }
    }

    /// <summary>
    /// Names match exactly, case included. Because nameof supplies them, renaming a field also
    /// renames its stored member, and text saved under the old name then falls through the switch
    /// unnoticed. No range beyond that of the field's type is applied: a stored gold of -5 arrives
    /// as -5. The working lists listOwnedGun and listQuests have no case and stay empty here.
    /// </summary>
    static void ReadMember(PlayerSave p, string name, JsonElement v)
    {
        switch (name)
        {
            case nameof(PlayerSave.gold): Long(v, ref p.gold); break;
            case nameof(PlayerSave.dollar): Long(v, ref p.dollar); break;
            case nameof(PlayerSave.exp): Long(v, ref p.exp); break;
            case nameof(PlayerSave.curMissionIdx): Int(v, ref p.curMissionIdx); break;
            case nameof(PlayerSave.arrListOwnGun): p.arrListOwnGun = Records(v, ReadGun).ToArray(); break;
            case nameof(PlayerSave.boostDmgNum): Int(v, ref p.boostDmgNum); break;
            case nameof(PlayerSave.boostFRateNum): Int(v, ref p.boostFRateNum); break;
            case nameof(PlayerSave.noReload): Bool(v, ref p.noReload); break;
            case nameof(PlayerSave.infiniteBullet): Bool(v, ref p.infiniteBullet); break;
            case nameof(PlayerSave.x2Dollar): Bool(v, ref p.x2Dollar); break;
            case nameof(PlayerSave.x2Exp): Bool(v, ref p.x2Exp); break;
            case nameof(PlayerSave.grenadeNum): Int(v, ref p.grenadeNum); break;
            case nameof(PlayerSave.medKitNum): Int(v, ref p.medKitNum); break;
            case nameof(PlayerSave.armorLevelNum): Int(v, ref p.armorLevelNum); break;
            case nameof(PlayerSave.armorRemainHP): Int(v, ref p.armorRemainHP); break;
            case nameof(PlayerSave.claimAllDailyQuestDay): Int(v, ref p.claimAllDailyQuestDay); break;
            case nameof(PlayerSave.arrlistQuests): p.arrlistQuests = Records(v, ReadQuest).ToArray(); break;
            case nameof(PlayerSave.listArchievement): p.listArchievement = Records(v, ReadArchievement); break;
            case nameof(PlayerSave.lastLoginDay): Int(v, ref p.lastLoginDay); break;
            case nameof(PlayerSave.loginStreak): Int(v, ref p.loginStreak); break;
            case nameof(PlayerSave.claimedLoginStreak): Int(v, ref p.claimedLoginStreak); break;
            case nameof(PlayerSave.soundOn): Bool(v, ref p.soundOn); break;
            case nameof(PlayerSave.musicOn): Bool(v, ref p.musicOn); break;
            case nameof(PlayerSave.sensitive): Float(v, ref p.sensitive); break;
            case nameof(PlayerSave.listTrainingMileStone): p.listTrainingMileStone = Numbers(v, long.MinValue, long.MaxValue, x => x); break;
            case nameof(PlayerSave.invitedFriendsCount): Int(v, ref p.invitedFriendsCount); break;
            case nameof(PlayerSave.claimedInviteFriendsCount): Int(v, ref p.claimedInviteFriendsCount); break;
            case nameof(PlayerSave.chargedFirstTime): Bool(v, ref p.chargedFirstTime); break;
            case nameof(PlayerSave.tapjoyBalance): Int(v, ref p.tapjoyBalance); break;
            // The bounds are those of int, so the cast cannot lose digits. An entry outside them
            // is dropped, not clamped.
            case nameof(PlayerSave.listFinishedMissionsIdx): p.listFinishedMissionsIdx = Numbers(v, int.MinValue, int.MaxValue, x => (int)x); break;
        }
    }

    /// <summary>
    /// Needs an object, since EnumerateObject throws on other kinds; Records checks that first. An
    /// empty object still yields a gun, with its constructed values.
    /// </summary>
    static GunSave ReadGun(JsonElement o)
    {
        var g = new GunSave();
        foreach (var m in o.EnumerateObject())
        {
            var v = m.Value;
            switch (m.Name)
            {
                case nameof(GunSave.name): Enum(v, ref g.name); break;
                case nameof(GunSave.equipped): Bool(v, ref g.equipped); break;
                case nameof(GunSave.currentStarIdx): Int(v, ref g.currentStarIdx); break;
                case nameof(GunSave.currentBullet): Int(v, ref g.currentBullet); break;
                case nameof(GunSave.equipSlot): Int(v, ref g.equipSlot); break;
            }
        }
        return g;
    }

    static ArchievementSave ReadArchievement(JsonElement o)
    {
        var a = new ArchievementSave();
        foreach (var m in o.EnumerateObject())
        {
            var v = m.Value;
            switch (m.Name)
            {
                case nameof(ArchievementSave.type): Enum(v, ref a.type); break;
                case nameof(ArchievementSave.process): Int(v, ref a.process); break;
                case nameof(ArchievementSave.claimedCount): Int(v, ref a.claimedCount); break;
            }
        }
        return a;
    }

    static QuestModel ReadQuest(JsonElement o)
    {
        var q = new QuestModel();
        foreach (var m in o.EnumerateObject())
        {
            var v = m.Value;
            switch (m.Name)
            {
                case nameof(QuestModel.questType): Enum(v, ref q.questType); break;
                case nameof(QuestModel.isDaily): Bool(v, ref q.isDaily); break;
                case nameof(QuestModel.questName):
                    // ReadLanString enumerates its argument and would throw on a null or a plain
                    // text, so other kinds are stopped here and the constructed name stays.
                    if (v.ValueKind == JsonValueKind.Object) q.questName = ReadLanString(v);
                    break;
                case nameof(QuestModel.countRequire): Int(v, ref q.countRequire); break;
                case nameof(QuestModel.rewardGold): Int(v, ref q.rewardGold); break;
                case nameof(QuestModel.rewardDollar): Int(v, ref q.rewardDollar); break;
                case nameof(QuestModel.currentCount): Int(v, ref q.currentCount); break;
                case nameof(QuestModel.lastReceiveTime): Long(v, ref q.lastReceiveTime); break;
                case nameof(QuestModel.claimDay): Int(v, ref q.claimDay); break;
                case nameof(QuestModel.receiveDay): Int(v, ref q.receiveDay); break;
            }
        }
        return q;
    }

    static LanString ReadLanString(JsonElement o)
    {
        var s = new LanString();
        foreach (var m in o.EnumerateObject())
        {
            var v = m.Value;
            switch (m.Name)
            {
                case nameof(LanString.isComplex): Bool(v, ref s.isComplex); break;
                case nameof(LanString.txt): s.txt = v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : s.txt; break;
                // Strings returns a new array whatever it is given, so a value of the wrong kind
                // empties the parameters instead of keeping them.
                case nameof(LanString.txtParams): s.txtParams = Strings(v); break;
            }
        }
        return s;
    }

    // ---- tolerant value readers: a value of the wrong kind leaves the field as it was ----

    static List<T> Records<T>(JsonElement v, Func<JsonElement, T> read)
    {
        var list = new List<T>();
        if (v.ValueKind != JsonValueKind.Array) return list;
        foreach (var e in v.EnumerateArray())
        {
            // Entries that are not objects are dropped and the rest move up: [{}, 5, {}] gives two
            // records.
            if (e.ValueKind == JsonValueKind.Object) list.Add(read(e));
        }
        return list;
    }

    static List<T> Numbers<T>(JsonElement v, long min, long max, Func<long, T> convert)
    {
        var list = new List<T>();
        if (v.ValueKind != JsonValueKind.Array) return list;
        foreach (var e in v.EnumerateArray())
        {
            if (TryWhole(e, min, max, out long x)) list.Add(convert(x));
        }
        return list;
    }

    static string[] Strings(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array) return System.Array.Empty<string>();
        var list = new List<string>();
        foreach (var e in v.EnumerateArray())
        {
            // A null entry becomes an empty text so that the entries after it keep their
            // positions. Other kinds are dropped and do shift them: ["a", null, 3, "b"] gives "a",
            // "", "b".
            if (e.ValueKind == JsonValueKind.String) list.Add(e.GetString() ?? "");
            else if (e.ValueKind == JsonValueKind.Null) list.Add("");
        }
        return list.ToArray();
    }

    static void Long(JsonElement v, ref long field)
    {
        if (TryWhole(v, long.MinValue, long.MaxValue, out long x)) field = x;
    }

    static void Int(JsonElement v, ref int field)
    {
        if (TryWhole(v, int.MinValue, int.MaxValue, out long x)) field = (int)x;
    }

    /// <summary>
    /// This method's name hides the Enum type inside the class, hence the full System.Enum.
    /// </summary>
    static void Enum<T>(JsonElement v, ref T field) where T : struct, System.Enum
    {
        if (TryWhole(v, int.MinValue, int.MaxValue, out long x))
        {
            // ToObject accepts numbers that the enum has no name for, so such a value is stored in
            // the field and code using it has to cope.
            field = (T)System.Enum.ToObject(typeof(T), (int)x);
        }
    }

    static void Bool(JsonElement v, ref bool field)
    {
        // Only the JSON literals count; 1, "true" and null leave the flag alone.
        if (v.ValueKind == JsonValueKind.True) field = true;
        else if (v.ValueKind == JsonValueKind.False) field = false;
    }

    static void Float(JsonElement v, ref float field)
    {
        // The size is tested before the cast, because a double such as 1e300 would turn into
        // infinity as a float.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d)
            && Math.Abs(d) <= float.MaxValue)
            field = (float)d;
    }

    /// <summary>A whole number in range; 3.0 counts as 3, 3.5 does not.</summary>
    static bool TryWhole(JsonElement v, long min, long max, out long x)
    {
        x = 0;
        if (v.ValueKind != JsonValueKind.Number) return false;
        // A plain integer is decided here, in exact 64-bit arithmetic. On a false result x may
        // still hold the rejected number, so callers use it only after true.
        if (v.TryGetInt64(out x)) return x >= min && x <= max;
        // Reached by forms such as 1e3, which becomes 1000, and by numbers past 64 bits. An
        // infinite d passes the Floor test but then fails against max.
        if (!v.TryGetDouble(out double d) || d != Math.Floor(d) || d < min || d > max) return false;
        x = (long)d;
        return true;
    }
}
