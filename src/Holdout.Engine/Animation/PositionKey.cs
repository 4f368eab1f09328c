using System.Numerics;

namespace Holdout.Engine.Animation;

/// <summary>An offset from the bone's bind position at a time.</summary>
public readonly record struct PositionKey(float Time, Vector3 Value);
