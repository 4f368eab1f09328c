using System.Globalization;
using System.Text;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Profile;

/// <summary>
/// The stored form of the profile: one JSON object without whitespace, members in declaration order,
/// numbers in invariant decimal form, records as nested objects. Reading is in <c>PlayerSaveJson.Read.cs</c>.
/// </summary>
internal static partial class PlayerSaveJson
{
    [ThreadStatic] static Writer? writer;

    public static string Write(PlayerSave p)
    {
        // One writer kept for the thread: the mission saves the profile every second while it changes.
        var w = writer ??= new Writer(4096);
        w.Reset();
        w.Begin();
        w.Number(nameof(p.gold), p.gold);
        w.Number(nameof(p.dollar), p.dollar);
        w.Number(nameof(p.exp), p.exp);
        w.Number(nameof(p.curMissionIdx), p.curMissionIdx);
        w.Array(nameof(p.arrListOwnGun), p.arrListOwnGun, WriteGun);
        w.Number(nameof(p.boostDmgNum), p.boostDmgNum);
        w.Number(nameof(p.boostFRateNum), p.boostFRateNum);
        w.Bool(nameof(p.noReload), p.noReload);
        w.Bool(nameof(p.infiniteBullet), p.infiniteBullet);
        w.Bool(nameof(p.x2Dollar), p.x2Dollar);
        w.Bool(nameof(p.x2Exp), p.x2Exp);
        w.Number(nameof(p.grenadeNum), p.grenadeNum);
        w.Number(nameof(p.medKitNum), p.medKitNum);
        w.Number(nameof(p.armorLevelNum), p.armorLevelNum);
        w.Number(nameof(p.armorRemainHP), p.armorRemainHP);
        w.Number(nameof(p.claimAllDailyQuestDay), p.claimAllDailyQuestDay);
        w.Array(nameof(p.arrlistQuests), p.arrlistQuests, WriteQuest);
        w.Array(nameof(p.listArchievement), p.listArchievement, WriteArchievement);
        w.Number(nameof(p.lastLoginDay), p.lastLoginDay);
        w.Number(nameof(p.loginStreak), p.loginStreak);
        w.Number(nameof(p.claimedLoginStreak), p.claimedLoginStreak);
        w.Bool(nameof(p.soundOn), p.soundOn);
        w.Bool(nameof(p.musicOn), p.musicOn);
        w.Float(nameof(p.sensitive), p.sensitive, 0.5f);
        w.Array(nameof(p.listTrainingMileStone), p.listTrainingMileStone, (x, v) => x.Value(v));
        w.Number(nameof(p.invitedFriendsCount), p.invitedFriendsCount);
        w.Number(nameof(p.claimedInviteFriendsCount), p.claimedInviteFriendsCount);
        w.Bool(nameof(p.chargedFirstTime), p.chargedFirstTime);
        w.Number(nameof(p.tapjoyBalance), p.tapjoyBalance);
        w.Array(nameof(p.listFinishedMissionsIdx), p.listFinishedMissionsIdx, (x, v) => x.Value(v));
        w.End();
        return w.ToString();
    }

    static void WriteGun(Writer w, GunSave g)
    {
        w.Begin();
        w.Number(nameof(g.name), (int)g.name);
        w.Bool(nameof(g.equipped), g.equipped);
        w.Number(nameof(g.currentStarIdx), g.currentStarIdx);
        w.Number(nameof(g.currentBullet), g.currentBullet);
        w.Number(nameof(g.equipSlot), g.equipSlot);
        w.End();
    }

    static void WriteArchievement(Writer w, ArchievementSave a)
    {
        w.Begin();
        w.Number(nameof(a.type), (int)a.type);
        w.Number(nameof(a.process), a.process);
        w.Number(nameof(a.claimedCount), a.claimedCount);
        w.End();
    }

    static void WriteQuest(Writer w, QuestModel q)
    {
        w.Begin();
        w.Number(nameof(q.questType), (int)q.questType);
        w.Bool(nameof(q.isDaily), q.isDaily);
        w.Name(nameof(q.questName));
        WriteLanString(w, q.questName);
        w.Number(nameof(q.countRequire), q.countRequire);
        w.Number(nameof(q.rewardGold), q.rewardGold);
        w.Number(nameof(q.rewardDollar), q.rewardDollar);
        w.Number(nameof(q.currentCount), q.currentCount);
        w.Number(nameof(q.lastReceiveTime), q.lastReceiveTime);
        w.Number(nameof(q.claimDay), q.claimDay);
        w.Number(nameof(q.receiveDay), q.receiveDay);
        w.End();
    }

    static void WriteLanString(Writer w, LanString? s)
    {
        w.Begin();
        w.Bool(nameof(LanString.isComplex), s?.isComplex ?? false);
        w.String(nameof(LanString.txt), s?.txt);
        w.Array(nameof(LanString.txtParams), s?.txtParams, (x, v) => x.Value(v));
        w.End();
    }

    /// <summary>A compact JSON writer that puts the commas in; values are written where the caller says.</summary>
    sealed class Writer
    {
        const char ReplacementChar = (char)0xFFFD;

        readonly StringBuilder sb;
        bool needComma;

        public Writer(int capacity) => sb = new StringBuilder(capacity);

        public void Reset()
        {
            sb.Clear();
            needComma = false;
        }

        public void Begin()
        {
            Separate();
            sb.Append('{');
            needComma = false;
        }

        public void End()
        {
            sb.Append('}');
            needComma = true;
        }

        public void Name(string name)
        {
            Separate();
            AppendString(name);
            sb.Append(':');
            needComma = false;
        }

        public void Number(string name, long v) { Name(name); Value(v); }
        public void Bool(string name, bool v) { Name(name); Value(v); }
        public void String(string name, string? v) { Name(name); Value(v); }

        /// <summary>JSON has no NaN or infinity; such a value is stored as <paramref name="fallback"/>.</summary>
        public void Float(string name, float v, float fallback)
        {
            Name(name);
            Separate();
            float f = float.IsFinite(v) ? v : fallback;
            sb.Append(CultureInfo.InvariantCulture, $"{f:R}");
            needComma = true;
        }

        /// <summary>An absent array is written as an empty one.</summary>
        public void Array<T>(string name, IReadOnlyList<T>? items, Action<Writer, T> item)
        {
            Name(name);
            Separate();
            sb.Append('[');
            needComma = false;
            if (items != null)
            {
                for (int i = 0; i < items.Count; i++)
                {
                    var v = items[i];
                    if (v is null) continue;
                    item(this, v);
                }
            }
            sb.Append(']');
            needComma = true;
        }

        public void Value(long v)
        {
            Separate();
            sb.Append(CultureInfo.InvariantCulture, $"{v}");
            needComma = true;
        }

        public void Value(bool v)
        {
            Separate();
            sb.Append(v ? "true" : "false");
            needComma = true;
        }

        public void Value(string? v)
        {
            Separate();
            AppendString(v ?? "");
            needComma = true;
        }

        void Separate()
        {
            if (needComma) sb.Append(',');
        }

        void AppendString(string s)
        {
            sb.Append('"');
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                switch (c)
                {
                    case '"': sb.Append("\\\""); break;
                    case '\\': sb.Append("\\\\"); break;
                    case '\n': sb.Append("\\n"); break;
                    case '\r': sb.Append("\\r"); break;
                    case '\t': sb.Append("\\t"); break;
                    default:
                        if (c < 0x20)
                        {
                            sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        }
                        else if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                        {
                            sb.Append(c).Append(s[++i]);
                        }
                        else if (char.IsSurrogate(c))
                        {
                            // A lone half of a pair cannot be read back; keep the text readable instead.
                            sb.Append(ReplacementChar);
                        }
                        else
                        {
                            sb.Append(c);
                        }
                        break;
                }
            }
            sb.Append('"');
        }

        public override string ToString() => sb.ToString();
    }
}
