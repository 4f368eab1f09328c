namespace Holdout.Engine.Preferences;

/// <summary>Typed key-value preferences held in memory. Persistence is added by a subclass or a sink.</summary>
public class PreferencesStore
{
    public enum ValueKind { Int, Float, String }

    public readonly record struct Value
    {
        readonly string? text;

        public Value(ValueKind kind, long @int, double @float, string? text)
        {
            Kind = kind;
            Int = @int;
            Float = @float;
            this.text = text;
            Utf8 = null;
        }

        internal Value(Utf8Text utf8)
        {
            Kind = ValueKind.String;
            text = null;
            Utf8 = utf8;
        }

        public ValueKind Kind { get; }
        public long Int { get; }
        public double Float { get; }
        /// <summary>The text of a string value (made from <see cref="Utf8"/> on first read when it is kept so).</summary>
        public string? Text => Utf8 != null ? Utf8.ToString() : text;
        /// <summary>The text as UTF-8, for a value set with <see cref="SetUtf8"/>; none otherwise.</summary>
        public Utf8Text? Utf8 { get; }
    }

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

    /// <summary>
    /// A string value given as UTF-8 (valid UTF-8 only), copied into a buffer the key keeps: setting it again
    /// rewrites that buffer, and the same text again changes nothing.
    /// </summary>
    public void SetUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        if (values.TryGetValue(key, out var v) && v.Utf8 is { } held)
        {
            if (held.SameAs(utf8)) return;
            held.Set(utf8);
            OnChanged();
            return;
        }
        var text = new Utf8Text();
        text.Set(utf8);
        Put(key, new Value(text));
    }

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

    /// <summary>Writes the store out now (inside a batch: when the batch ends); the in-memory store has nowhere to write.</summary>
    public void Save()
    {
        if (batchDepth > 0) { saveHeld = true; return; }
        SaveNow();
    }

    /// <summary>Writes the store out if it changed since the last write (at exit, before a reset).</summary>
    public void Flush()
    {
        if (batchDepth == 0) FlushNow();
    }

    /// <summary>Writes the store out if it changed and the last write is old enough (called every frame).</summary>
    public void SaveIfDirty()
    {
        if (batchDepth == 0) SaveIfDirtyNow();
    }

    protected virtual void SaveNow() { }
    protected virtual void FlushNow() { }
    protected virtual void SaveIfDirtyNow() { }

    int batchDepth;
    bool saveHeld;

    /// <summary>True inside <see cref="BeginBatch"/>.</summary>
    public bool InBatch => batchDepth > 0;

    /// <summary>
    /// Holds every write until the returned scope ends, then writes once if anything asked to: changes that
    /// belong together (a mission's coins and its profile) reach the disk in one atomic write or not at all.
    /// </summary>
    public Batch BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    public readonly struct Batch(PreferencesStore store) : IDisposable
    {
        public void Dispose() => store.EndBatch();
    }

    void EndBatch()
    {
        if (batchDepth == 0 || --batchDepth > 0 || !saveHeld) return;
        saveHeld = false;
        SaveNow();
    }

    void Put(string key, Value v)
    {
        values[key] = v;
        OnChanged();
    }

    protected virtual void OnChanged() => Changed?.Invoke();
}
