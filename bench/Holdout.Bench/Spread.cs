namespace Holdout.Bench;

/// <summary>The median of several runs of one figure, with the lowest and highest run beside it.</summary>
public readonly record struct Spread(double Median, double Min, double Max, int Runs)
{
    public static Spread Of(IEnumerable<double> runs)
    {
        var a = runs.ToArray();
        if (a.Length == 0) return new Spread(double.NaN, double.NaN, double.NaN, 0);
        Array.Sort(a);
        double median = a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) / 2;
        return new Spread(median, a[0], a[^1], a.Length);
    }

    public string Format(string unit = "ms", string number = "0.000") =>
        $"{Median.ToString(number)} {unit} ({Min.ToString(number)}–{Max.ToString(number)}, {Runs} runs)";

    public override string ToString() => Format();
}
