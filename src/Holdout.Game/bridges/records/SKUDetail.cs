namespace Holdout.Game.Bridges;

/// <summary>A store listing of a product, as a payment service describes it (carried, not read).</summary>
public class SKUDetail
{
    public string productId = "";
    public string type = "";
    public string price = "";
    public string price_amount_micros = "";
    public string price_currency_code = "";
    public string title = "";
    public string description = "";
}
