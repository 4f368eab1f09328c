namespace Holdout.Game.Bridges;

/// <summary>A purchase receipt (carried, not read).</summary>
public class PurchaseReceipt
{
    public string Store = "";
    public string TransactionID = "";
    public string Payload = "";
    public AndroidPayLoad androidPayLoad = new();
}
