using Holdout.Engine;
using Holdout.Engine.Preferences;

namespace Holdout.Game.Mission;

/// <summary>
/// How the mouse and the right stick turn the view on the desktop. The mouse turns by a fixed angle per count
/// of raw movement, the same on both axes and whatever the window's size: <see cref="DEGREES_PER_COUNT"/>
/// times the sensitivity (the zoomed one while the scope is up). The touch screen's drag keeps its own
/// sensitivity, the profile's. Kept in the preferences; a stored value that does not read (not a number, out of
/// range) gives the default with one log line.
/// </summary>
public sealed class MouseLook
{
    public const string SENSITIVITY_KEY = "mouseSensitivity";
    public const string ZOOM_SENSITIVITY_KEY = "mouseZoomSensitivity";
    public const string INVERT_X_KEY = "mouseInvertX";
    public const string INVERT_Y_KEY = "mouseInvertY";

    /// <summary>Degrees per count at sensitivity 1.</summary>
    public const float DEGREES_PER_COUNT = 0.022f;
    public const float MIN_SENSITIVITY = 0.05f, MAX_SENSITIVITY = 10f;
    public const float DEFAULT_SENSITIVITY = 3f, DEFAULT_ZOOM_SENSITIVITY = 1.2f;
    /// <summary>Degrees per second with the right stick fully over, at sensitivity <see cref="DEFAULT_SENSITIVITY"/>.</summary>
    public const float PAD_DEGREES_PER_SECOND = 150f;

    static readonly StaticSlot<MouseLook> slot = new(nameof(MouseLook));

    public static MouseLook Current
    {
        get
        {
            var m = slot.Current;
            if (m == null) { m = Load(); slot.Set(m); }
            return m;
        }
    }

    public float Sensitivity { get; private set; } = DEFAULT_SENSITIVITY;
    public float ZoomSensitivity { get; private set; } = DEFAULT_ZOOM_SENSITIVITY;
    public bool InvertX { get; private set; }
    public bool InvertY { get; private set; }

    public event Action? Changed;

    /// <summary>Degrees the view turns for a raw mouse movement (x right, y up), scope up or not.</summary>
    public System.Numerics.Vector2 Turn(System.Numerics.Vector2 counts, bool zoomed)
    {
        float k = DEGREES_PER_COUNT * (zoomed ? ZoomSensitivity : Sensitivity);
        return new(counts.X * k * (InvertX ? -1f : 1f), counts.Y * k * (InvertY ? -1f : 1f));
    }

    /// <summary>Degrees for the right stick held at <paramref name="stick"/> over <paramref name="seconds"/>.</summary>
    public System.Numerics.Vector2 StickTurn(System.Numerics.Vector2 stick, float seconds, bool zoomed)
    {
        float k = PAD_DEGREES_PER_SECOND * seconds * (zoomed ? ZoomSensitivity : Sensitivity) / DEFAULT_SENSITIVITY;
        return new(stick.X * k * (InvertX ? -1f : 1f), stick.Y * k * (InvertY ? -1f : 1f));
    }

    public void SetSensitivity(float v) { Sensitivity = Clamp(v); Save(); }
    public void SetZoomSensitivity(float v) { ZoomSensitivity = Clamp(v); Save(); }
    public void SetInvertX(bool on) { InvertX = on; Save(); }
    public void SetInvertY(bool on) { InvertY = on; Save(); }

    public void ResetToDefaults()
    {
        Sensitivity = DEFAULT_SENSITIVITY;
        ZoomSensitivity = DEFAULT_ZOOM_SENSITIVITY;
        InvertX = InvertY = false;
        Save();
    }

    static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, MIN_SENSITIVITY, MAX_SENSITIVITY) : DEFAULT_SENSITIVITY;

    void Save()
    {
        PlayerPrefs.SetFloat(SENSITIVITY_KEY, Sensitivity);
        PlayerPrefs.SetFloat(ZOOM_SENSITIVITY_KEY, ZoomSensitivity);
        PlayerPrefs.SetInt(INVERT_X_KEY, InvertX ? 1 : 0);
        PlayerPrefs.SetInt(INVERT_Y_KEY, InvertY ? 1 : 0);
        PlayerPrefs.Save();
        Changed?.Invoke();
    }

    static MouseLook Load() => new()
    {
        Sensitivity = ReadSensitivity(SENSITIVITY_KEY, DEFAULT_SENSITIVITY),
        ZoomSensitivity = ReadSensitivity(ZOOM_SENSITIVITY_KEY, DEFAULT_ZOOM_SENSITIVITY),
        InvertX = ReadSwitch(INVERT_X_KEY),
        InvertY = ReadSwitch(INVERT_Y_KEY),
    };

    static float ReadSensitivity(string key, float fallback)
    {
        if (!PlayerPrefs.HasKey(key)) return fallback;
        float v = PlayerPrefs.GetFloat(key, float.NaN);
        if (float.IsNaN(v) && PlayerPrefs.GetLong(key, long.MinValue) is long whole and not long.MinValue) v = whole;   // "3" for 3.0
        if (float.IsFinite(v) && v >= MIN_SENSITIVITY && v <= MAX_SENSITIVITY) return v;
        Log.Warning($"The stored {key} is not a sensitivity from {MIN_SENSITIVITY} to {MAX_SENSITIVITY}; using {fallback}.");
        return fallback;
    }

    static bool ReadSwitch(string key)
    {
        if (!PlayerPrefs.HasKey(key)) return false;
        int v = PlayerPrefs.GetInt(key, -1);
        if (v is 0 or 1) return v == 1;
        Log.Warning($"The stored {key} is not 0 or 1; using 0.");
        return false;
    }
}
