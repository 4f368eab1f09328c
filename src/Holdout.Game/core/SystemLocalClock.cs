/*
 * Reads the machine's local time anew on each access, through a shared stateless instance.
 */
namespace Holdout.Game.Core;

public sealed class SystemLocalClock : ILocalClock
{
    public static readonly SystemLocalClock Instance = new();

    public DateTime Now => DateTime.Now;
}
