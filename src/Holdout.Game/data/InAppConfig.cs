/*
 * Holds one pack as plain mutable fields, which the constructor fills without checking, so a null
 * identifier passed to it would replace the empty default.
 */
namespace Holdout.Game.Data;

/// <summary>One currency pack sold through the payment channel.</summary>
public class InAppConfig
{
    public long amount;
    /// <summary>List price.</summary>
    public float dollar;
    public int bonus;
    public string storeAbstractID = "";
    public string storeID = "";

    public InAppConfig(long amount, float dollar, int bonus, string storeAbstractID, string storeID)
    {
        this.amount = amount;
        this.dollar = dollar;
        this.bonus = bonus;
        this.storeAbstractID = storeAbstractID;
        this.storeID = storeID;
    }
}
