namespace Holdout.Game.Bridges;

/// <summary>The channel's native advertisements (carried, not read).</summary>
public class RvLNaviteAdData
{
    public List<RvLNaviteAdItem> adList = new();
    public int code;
    public RvLADConfig config = new();
    public RvLIconAd icon = new();
}
