namespace Holdout.Engine.Animation;

/// <summary>A procedural pose function: <paramref name="pose"/> arrives as the bind pose and leaves as the pose at <paramref name="time"/>.</summary>
public delegate void BoneSampler(float time, ref BonePose pose);
