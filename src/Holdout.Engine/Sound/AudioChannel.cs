namespace Holdout.Engine.Sound;

/// <summary>The two mixes the game balances separately: short effects and music.</summary>
public enum AudioChannel { Effects, Music }
