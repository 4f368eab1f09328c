using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Game.Core;

namespace Holdout.Game.Shell;

/// <summary>
/// The shell's own small stores, each cached and mirrored in a preference key: stamina, the coin purse,
/// the stamina clock, unlocked levels and the kit's volume settings. Every write saves at once.
/// </summary>
public sealed class BrawnManager
{
    public const string CoinsPPName = "TestCoins";
    public const string BrawnsPPName = "TestBrawns";
    public const string BrawnsTimePPName = "TestBrawnsTime";
    public const string MusicPPName = SoundPlayer.MUSIC_VOLUME_KEY;
    public const string SoundPPName = SoundPlayer.SOUND_VOLUME_KEY;
    public const string levelSaveName = "TestLevels";

    static readonly StaticSlot<BrawnManager> slot = new(nameof(BrawnManager));

    public static BrawnManager Ins
    {
        get
        {
            var b = slot.Current;
            if (b == null) { b = new BrawnManager(); slot.Set(b); }
            return b;
        }
    }

    public int coins;                 // 0: not loaded yet
    public int brawns = -1;           // -1: not loaded yet
    public int BrawnsMax = 10;
    public int BrawnsTime = 300;
    public TimeSpan nextGetBrawnsTime = TimeSpan.Zero;
    public string getBrawnsTime = "";
    public float musicValue = 1f;
    public float soundValue = 1f;
    public int tempLevelId = 1;
    public int levels = 1;            // 1: not loaded yet

    public int Coins
    {
        get
        {
            if (coins == 0) coins = LoadCoins();
            return coins;
        }
        set
        {
            coins = value;
            PlayerPrefs.SetInt(CoinsPPName, value);
            PlayerPrefs.Save();
        }
    }

    // Sums stop at the 32-bit limits instead of wrapping the purse round to the other sign.
    public void AddCoins(int n) => Coins = Saturating.Add(Coins, n);

    public void DelCoins(int n) => Coins = Saturating.Sub(Coins, n);

    /// <summary>The stored purse, brought into 0..int.MaxValue (and stored so) when the file holds more or less.</summary>
    static int LoadCoins()
    {
        long stored = PlayerPrefs.GetLong(CoinsPPName, 0);
        if (stored >= 0 && stored <= int.MaxValue) return (int)stored;
        int clamped = (int)Math.Clamp(stored, 0, int.MaxValue);
        Log.Warning($"Shell: stored coins {stored} are out of range 0..{int.MaxValue}; set to {clamped}.");
        PlayerPrefs.SetInt(CoinsPPName, clamped);
        return clamped;
    }

    public int Brawns
    {
        get
        {
            // Never below empty; a video can fill past the maximum, so no upper bound but the type's.
            if (brawns == -1) brawns = PrefValues.ReadInt(BrawnsPPName, 0, 0, int.MaxValue);
            return brawns;
        }
        set
        {
            brawns = value;
            PlayerPrefs.SetInt(BrawnsPPName, value);
            PlayerPrefs.Save();
        }
    }

    public void AddBrawns(int n) => Brawns = Brawns + n;

    /// <summary>Timed refill: refused whole when it would pass the maximum.</summary>
    public void AddBrawnByTime(int n)
    {
        int now = Brawns;
        if (now + n > BrawnsMax)
        {
            Log.Detail("体力已达上限!");
            return;
        }
        Brawns = now + n;
    }

    public string GetBrawnsTime
    {
        get
        {
            if (getBrawnsTime.Length == 0)
            {
                var stored = PlayerPrefs.GetString(BrawnsTimePPName, "");
                getBrawnsTime = stored.Length > 0 ? SaneClock(stored) : ShellClock.NowText();
            }
            return getBrawnsTime;
        }
        set
        {
            getBrawnsTime = value ?? "";
            PlayerPrefs.SetString(BrawnsTimePPName, getBrawnsTime);
            PlayerPrefs.Save();
        }
    }

    /// <summary>
    /// The stored stamina clock, or now when it is not a date or lies more than a day ahead (a clock in the
    /// future would hold the refills back until then).
    /// </summary>
    string SaneClock(string stored)
    {
        var now = Utils.LocalNow();
        var t = ShellClock.Parse(stored);
        if (t != null && t.Value <= now.AddDays(1)) return stored;
        var fixedText = ShellClock.Text(now);
        Log.Warning($"Shell: stamina clock \"{stored}\" is {(t == null ? "not a date" : "in the future")}; restarted at {fixedText}.");
        PlayerPrefs.SetString(BrawnsTimePPName, fixedText);
        return fixedText;
    }

    public int Levels
    {
        get
        {
            if (levels == 1) levels = PrefValues.ReadInt(levelSaveName, 1, 1, int.MaxValue);
            return levels;
        }
        set
        {
            levels = value;
            PlayerPrefs.SetInt(levelSaveName, value);
            PlayerPrefs.Save();
        }
    }

    public void NextLevel()
    {
        Levels = Levels + 1;
        PlayerPrefs.SetInt("Level", PlayerPrefs.GetInt("Level", 0) + 1);
        PlayerPrefs.Save();
    }

    /// <summary>Every level card loses its lock: all the levels of the map table (at least eight), never fewer than already open.</summary>
    public void UnlockAllLevel() => Levels = Math.Max(Levels, Math.Max(8, Holdout.Game.Mission.MapTable.Ins.GetMapCount()));

    public float MusicValue
    {
        get => musicValue = PrefValues.ReadFloat(MusicPPName, 1f, 0f, 1f);
        set
        {
            musicValue = value;
            PlayerPrefs.SetFloat(MusicPPName, value);
            PlayerPrefs.Save();
        }
    }

    public float SoundValue
    {
        get => soundValue = PrefValues.ReadFloat(SoundPPName, 1f, 0f, 1f);
        set
        {
            soundValue = value;
            PlayerPrefs.SetFloat(SoundPPName, value);
            PlayerPrefs.Save();
        }
    }

    public void ChangeMusicValue(int delta) => MusicValue = MusicValue + delta;

    public void ChangeSoundValue(int delta) => SoundValue = SoundValue + delta;
}
