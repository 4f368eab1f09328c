namespace Holdout.Bench;

/// <summary>One measured scenario: time per game frame and bytes allocated per frame in the steady state.</summary>
public readonly record struct BenchResult(string Name, int Frames, double MeanMs, double P50Ms, double P99Ms, double BytesPerFrame, string Notes)
{
    public override string ToString() =>
        $"{Name}\n  frames {Frames}: mean {MeanMs:0.000} ms, p50 {P50Ms:0.000} ms, p99 {P99Ms:0.000} ms, allocated {BytesPerFrame:0.0} B/frame{(Notes.Length > 0 ? "\n  " + Notes : "")}";
}
