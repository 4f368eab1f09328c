using System.Collections;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Timing;

/// <summary>A running timed sequence. Nested enumerators run to completion before the outer one resumes.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component? owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component? Owner { get; }
    public bool IsDone { get; internal set; }

    internal enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Until, While, Other }

    internal WaitKind Kind;
    internal double WakeAt;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal int ResumedFrame = -1;
}
