namespace Holdout.Game.Bridges;

/// <summary>Where the channel puts its icon advertisement (carried, not read).</summary>
public class RvLIconAd
{
    public int type;
    public string horizontal = "";
    public string vertical = "";
    public int horizontal_num;
    public int vertical_num;
}
