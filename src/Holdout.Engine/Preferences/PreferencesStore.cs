namespace Holdout.Engine.Preferences;

/// <summary>Typed key-value preferences held in memory. Persistence is added by a subclass or a sink.</summary>
public class PreferencesStore
{
    public enum ValueKind { Int, Float, String }

    public readonly record struct Value(ValueKind Kind, long Int, double Float, string? Text);

    protected readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, Value> Values => values;

    /// <summary>Raised after any change (a file store may save lazily from it).</summary>
    public event Action? Changed;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? (int)v.Int : defaultValue;

    /// <summary>The whole stored number; <see cref="GetInt"/> keeps only its low 32 bits.</summary>
    public long GetLong(string key, long defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.String ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Value(ValueKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new Value(ValueKind.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new Value(ValueKind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) OnChanged();
    }

    public void DeleteAll()
    {
        values.Clear();
        OnChanged();
    }

    /// <summary>Writes the store out now; the in-memory store has nowhere to write.</summary>
    public virtual void Save() { }

    /// <summary>Writes the store out if it changed since the last write (at exit, before a reset).</summary>
    public virtual void Flush() { }

    /// <summary>Writes the store out if it changed and the last write is old enough (called every frame).</summary>
    public virtual void SaveIfDirty() { }

    void Put(string key, Value v)
    {
        values[key] = v;
        OnChanged();
    }

    protected virtual void OnChanged() => Changed?.Invoke();
}
