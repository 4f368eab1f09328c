namespace Holdout.Game.Bridges;

/// <summary>A signed purchase payload (carried, not read).</summary>
public class AndroidPayLoad
{
    public string json = "";
    public string signature = "";
}
