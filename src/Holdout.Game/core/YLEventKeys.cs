namespace Holdout.Game.Core;

/// <summary>Bus keys of <see cref="YLEvent"/> values, made once so firing never formats a string.</summary>
public static class YLEventKeys
{
    static readonly string[] keys = MakeKeys();

    static string[] MakeKeys()
    {
        var values = Enum.GetValues<YLEvent>();
        var k = new string[values.Length];
        foreach (var v in values) k[(int)v] = v.ToString();
        return k;
    }

    /// <summary>The key of <paramref name="e"/>: its name.</summary>
    public static string Key(this YLEvent e)
    {
        int i = (int)e;
        return (uint)i < (uint)keys.Length ? keys[i] : e.ToString();
    }
}
