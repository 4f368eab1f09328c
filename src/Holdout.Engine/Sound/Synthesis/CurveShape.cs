namespace Holdout.Engine.Sound.Synthesis;

/// <summary>How a <see cref="Curve"/> moves from start to end: evenly, or by equal ratios (pitch and cutoff sweeps sound even that way).</summary>
public enum CurveShape { Linear, Exponential }
