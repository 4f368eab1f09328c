/*
 * Appends one entry of the form "Id.Step" for each lifecycle call, so a test can compare the exact
 * order of calls, also across several recorders that share a list.
 */
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.SceneGraph;

/// <summary>A component that writes each lifecycle call into a shared journal.</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Set it in the object initializer: Awake may write to it during AddComponent.
    /// </summary>
    public List<string> Journal = new();
    public string Id = "r";

    protected override void Awake() => Journal.Add($"{Id}.Awake");
    protected override void OnEnable() => Journal.Add($"{Id}.OnEnable");
    protected override void Start() => Journal.Add($"{Id}.Start");
    protected override void Update() => Journal.Add($"{Id}.Update");
    protected override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");
    protected override void OnDisable() => Journal.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");

    public void Ping() => Journal.Add($"{Id}.Ping@{Holdout.Engine.Timing.Time.FrameCount}");
}
