using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// One full-screen step a backend runs on a camera's picture: the name of an effect it knows
/// (<see cref="PostProcessShaders"/>) and its parameters. Unknown names are skipped with a log line.
/// </summary>
public sealed class PostProcessEffect
{
    readonly Dictionary<string, Vector4> parameters = new();

    public PostProcessEffect(string shader) => Shader = shader;

    public string Shader { get; }
    public bool Enabled { get; set; } = true;
    /// <summary>Bumped on every parameter change, so a backend only pushes uniforms when they changed.</summary>
    public int Version { get; private set; }
    public IReadOnlyDictionary<string, Vector4> Parameters => parameters;

    public void SetFloat(string name, float v) => Set(name, new Vector4(v, 0, 0, 0));
    public void SetInt(string name, int v) => SetFloat(name, v);
    public void SetColor(string name, Color c) => Set(name, new Vector4(c.R, c.G, c.B, c.A));

    public float GetFloat(string name, float fallback = 0f) => parameters.TryGetValue(name, out var v) ? v.X : fallback;
    public int GetInt(string name, int fallback = 0) => parameters.TryGetValue(name, out var v) ? (int)MathF.Round(v.X) : fallback;

    public Color GetColor(string name, Color fallback) =>
        parameters.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;

    void Set(string name, Vector4 v)
    {
        if (parameters.TryGetValue(name, out var old) && old == v) return;
        parameters[name] = v;
        Version++;
    }
}
