namespace Holdout.Engine.Preferences;

/// <summary>
/// The preferences store in its familiar static shape: ints, floats and strings by key. A value stored
/// with another type reads as absent (the default).
/// </summary>
public static class PlayerPrefs
{
    static readonly StaticSlot<PreferencesStore> slot = NewSlot();

    // The flush is registered before the slot so an engine reset writes pending changes before it drops the store.
    static StaticSlot<PreferencesStore> NewSlot()
    {
        StaticSlot<PreferencesStore>? s = null;
        EngineStatics.Register(() => s?.Current?.Flush());
        s = new StaticSlot<PreferencesStore>("PlayerPrefs store");
        return s;
    }

    /// <summary>The store in use; an in-memory one until the host installs a file-backed store.</summary>
    public static PreferencesStore Store
    {
        get
        {
            var s = slot.Current;
            if (s == null) { s = new PreferencesStore(); slot.Set(s); }
            return s;
        }
        set
        {
            var old = slot.Current;
            if (old != null && !ReferenceEquals(old, value)) old.Flush();
            slot.Set(value);
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static long GetLong(string key, long defaultValue = 0) => Store.GetLong(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetUtf8(string key, ReadOnlySpan<byte> utf8) => Store.SetUtf8(key, utf8);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
    public static void Flush() => Store.Flush();

    /// <summary>Blocks until the saves handed to the store's writer are on the disk (a file store writes in the background).</summary>
    public static void WaitForWrites()
    {
        if (slot.Current is FilePreferencesStore file) file.WaitForWrites();
    }
}
