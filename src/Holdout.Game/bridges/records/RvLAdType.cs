namespace Holdout.Game.Bridges;

/// <summary>One advertisement kind of the channel (carried, not read).</summary>
public class RvLAdType
{
    public string param = "";
    public int type;
}
