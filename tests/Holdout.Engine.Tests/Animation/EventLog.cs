/*
 * Holds handler methods whose names the tests' clips use as event names, each appending one text
 * to Calls in order of arrival.
 */
using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes what it got, with the game time it got it.</summary>
sealed class EventLog : Component
{
    public readonly List<string> Calls = new();

    void Stamp(string what) => Calls.Add(what);

    /// <summary>
    /// Matches the whole text, so a handler with a value is counted by "Counted:3", not by
    /// "Counted".
    /// </summary>
    public int Count(string what) => Calls.Count(c => c == what);

    void OnBulletOut() => Stamp("OnBulletOut");
    void OnLoopStart() => Stamp("OnLoopStart");
    void OnQuarter() => Stamp("OnQuarter");
    void OnEnd() => Stamp("OnEnd");
    void Named(string s) => Stamp("Named:" + s);
    void Counted(int n) => Stamp("Counted:" + n);
    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, so "Weighted:0.5"
    /// can be compared as text.
    /// </summary>
    void Weighted(float f) => Stamp("Weighted:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    void Whole(AnimationEvent e) => Stamp("Whole:" + e.FunctionName + "@" + e.Time.ToString(System.Globalization.CultureInfo.InvariantCulture));
    void Throws() => throw new InvalidOperationException("handler fault");
}
