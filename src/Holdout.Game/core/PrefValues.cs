using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Preferences;

namespace Holdout.Game.Core;

/// <summary>
/// Reads of small numeric preferences that a hand-edited or damaged file may hold as text, out of range or
/// not a number: the value is made sane, stored back so the fault is reported once, and one line says so.
/// </summary>
public static class PrefValues
{
    /// <summary>An int in [min, max]; absent gives <paramref name="fallback"/>.</summary>
    public static int ReadInt(string key, int fallback, int min, int max)
    {
        if (!Stored(key, out var v)) return fallback;
        long n;
        switch (v.Kind)
        {
            case PreferencesStore.ValueKind.Int: n = v.Int; break;
            case PreferencesStore.ValueKind.Float when double.IsFinite(v.Float): n = (long)Math.Round(v.Float); break;
            case PreferencesStore.ValueKind.String when long.TryParse(v.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed):
                n = parsed; break;
            default:
                return Repair(key, v, fallback, x => PlayerPrefs.SetInt(key, x));
        }
        int clamped = (int)Math.Clamp(n, min, max);
        if (v.Kind == PreferencesStore.ValueKind.Int && clamped == n) return clamped;
        return Repair(key, v, clamped, x => PlayerPrefs.SetInt(key, x));
    }

    /// <summary>A float in [min, max]; absent gives <paramref name="fallback"/>.</summary>
    public static float ReadFloat(string key, float fallback, float min, float max)
    {
        if (!Stored(key, out var v)) return fallback;
        double n;
        switch (v.Kind)
        {
            case PreferencesStore.ValueKind.Float: n = v.Float; break;
            case PreferencesStore.ValueKind.Int: n = v.Int; break;
            case PreferencesStore.ValueKind.String when double.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                n = parsed; break;
            default:
                return Repair(key, v, fallback, x => PlayerPrefs.SetFloat(key, x));
        }
        if (!double.IsFinite(n)) return Repair(key, v, fallback, x => PlayerPrefs.SetFloat(key, x));
        float clamped = (float)Math.Clamp(n, min, max);
        // A whole number where a fraction may stand is fine as it is.
        if (v.Kind != PreferencesStore.ValueKind.String && clamped == n) return clamped;
        return Repair(key, v, clamped, x => PlayerPrefs.SetFloat(key, x));
    }

    static bool Stored(string key, out PreferencesStore.Value v) => PlayerPrefs.Store.Values.TryGetValue(key, out v);

    static T Repair<T>(string key, PreferencesStore.Value v, T sane, Action<T> store)
    {
        string held = v.Kind switch
        {
            PreferencesStore.ValueKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
            PreferencesStore.ValueKind.Float => v.Float.ToString(CultureInfo.InvariantCulture),
            _ => "\"" + v.Text + "\"",
        };
        Log.Warning($"Preference {key} holds {held}; using {Convert.ToString(sane, CultureInfo.InvariantCulture)}.");
        store(sane);
        return sane;
    }
}
