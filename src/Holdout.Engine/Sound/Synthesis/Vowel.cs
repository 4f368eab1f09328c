namespace Holdout.Engine.Sound.Synthesis;

/// <summary>The vowel a <see cref="FormantFilter"/> shapes a sound into (as in f<b>a</b>ther, b<b>e</b>d, s<b>ee</b>, s<b>aw</b>, b<b>oo</b>t).</summary>
public enum Vowel { A, E, I, O, U }
