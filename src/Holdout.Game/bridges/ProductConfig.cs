namespace Holdout.Game.Bridges;

/// <summary>A product as the payment facade is told about it at start.</summary>
public class ProductConfig
{
    public string abstractProductID = "";

    public ProductConfig() { }

    public ProductConfig(string abstractProductID)
    {
        this.abstractProductID = abstractProductID;
    }
}
