namespace Holdout.Game.Core;

/// <summary>Balance arithmetic that stops at the type's limits instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static long Add(long a, long b)
    {
        long s = unchecked(a + b);
        // Overflow only when both have the same sign and the sum has the other.
        return ((a ^ s) & (b ^ s)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : s;
    }

    public static long Sub(long a, long b)
    {
        long d = unchecked(a - b);
        return ((a ^ b) & (a ^ d)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : d;
    }

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Sub(int a, int b) => (int)Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
}
