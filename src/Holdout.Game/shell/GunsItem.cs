using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Shell;

/// <summary>One gun of the gun panel as its layout sets it: the gun table index, names, coin price and bar values.</summary>
public class GunsItem : Component
{
    /// <summary>Index into the gun table.</summary>
    public int id;
    public string name = "";
    public string nameCh = "";
    /// <summary>Price in shell coins.</summary>
    public int price;
    /// <summary>1 when owned, as last shown.</summary>
    public int state;
    /// <summary>The five bars, each 0..1.</summary>
    public float Damage, Accuracy, FireRate, Portablity, Bullets;
}
