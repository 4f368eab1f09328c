using System.Collections.Concurrent;
using Holdout.Engine;

namespace Holdout.Game.Bridges;

/// <summary>
/// The main thread's inbox of messages from outside (the touch bridge's reader thread posts here): any
/// thread posts, the main thread takes them at the start of a frame. One is installed while a bridge is on.
/// </summary>
public sealed class BridgeMessageQueue
{
    static readonly StaticSlot<BridgeMessageQueue> slot = new(nameof(BridgeMessageQueue));

    /// <summary>The inbox in use, or none when no bridge is on.</summary>
    public static BridgeMessageQueue? Current
    {
        get => slot.Current;
        set => slot.Set(value);
    }

    readonly ConcurrentQueue<BridgeMessage> queue = new();

    public int Count => queue.Count;

    public void Post(BridgeMessage message) => queue.Enqueue(message);

    /// <summary>The next message without taking it (main thread only: it is the one reader).</summary>
    public bool TryPeek(out BridgeMessage message) => queue.TryPeek(out message);

    public bool TryTake(out BridgeMessage message) => queue.TryDequeue(out message);
}
