using System.Numerics;
using Holdout.Engine.Devices;

namespace Holdout.Game.Mission;

/// <summary>One finger of the page's touch table: the touch record, where it was last and when (UTC ticks).</summary>
public sealed class TouchData
{
    public Touch touch;
    public Vector2 lastPosition;
    public long lastUpdateTime;
}
