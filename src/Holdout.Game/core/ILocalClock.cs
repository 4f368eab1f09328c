namespace Holdout.Game.Core;

/// <summary>The device's local wall clock (swapped in tests to reach a chosen day).</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
