/*
 * Buckets that YLAnalytics picks by strict comparison and sends by name, so renaming a member
 * changes the reported value.
 */
namespace Holdout.Game.Bridges;

/// <summary>The coarse money ranges reported instead of exact balances.</summary>
public enum YLAnltcsParamsValue
{
    GreaterThanOrEqual0 = 0,
    GreaterThan100 = 1,
    GreaterThan200 = 2,
    GreaterThan300 = 3,
    GreaterThan400 = 4,
    GreaterThan500 = 5,
    GreaterThan600 = 6,
    GreaterThan700 = 7,
    GreaterThan800 = 8,
    GreaterThan900 = 9,
    /// <summary>
    /// Open-ended for gold, but for dollars it covers 1001 to 2000.
    /// </summary>
    GreaterThan1000 = 10,
    GreaterThan2000 = 11,
    GreaterThan3000 = 12,
    GreaterThan4000 = 13,
    GreaterThan5000 = 14,
    GreaterThan6000 = 15,
    GreaterThan7000 = 16,
    GreaterThan8000 = 17,
    GreaterThan9000 = 18,
    GreaterThan10000 = 19,
    Unknow = 20,
}
