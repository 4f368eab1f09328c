using Holdout.Engine;
using Holdout.Fuzz;
using Holdout.Fuzz.Targets;

// dotnet run --project tests/Holdout.Fuzz -c Release -- [--seconds N] [--target NAME]... [--seed SEED]
// N seconds in all (60 unless given), shared evenly by the targets chosen (all unless named).
var all = new Dictionary<string, Func<int, string?, FuzzResult>>
{
    [MapDocumentTarget.NAME] = MapDocumentTarget.Run,
    [ProfileTarget.NAME] = ProfileTarget.Run,
    [PreferencesTarget.NAME] = PreferencesTarget.Run,
    [CommandLineTarget.NAME] = CommandLineTarget.Run,
};

int seconds = 60;
string? seed = null;
var chosen = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    string? next = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--seconds" when int.TryParse(next, out seconds) && seconds > 0: i++; break;
        case "--seed" when next != null: seed = next; i++; break;
        case "--target" when next != null && all.ContainsKey(next): chosen.Add(next); i++; break;
        default:
            Console.Error.WriteLine($"fuzz: bad argument '{args[i]}'; usage: [--seconds N] [--target {string.Join("|", all.Keys)}]... [--seed SEED]");
            return 2;
    }
}
if (chosen.Count == 0) chosen.AddRange(all.Keys);

Log.Quiet = true;   // the parsers report every bad input in the log
int each = Math.Max(1, seconds / chosen.Count);
int failures = 0;
foreach (var name in chosen)
{
    var r = all[name](each, seed);
    Console.WriteLine($"fuzz {r.Target}: {r.Tried} inputs tried, {(r.Failure == null ? 0 : 1)} failures ({r.Seconds:0.0} s)");
    if (r.Failure != null)
    {
        failures++;
        Console.WriteLine(r.Failure);
    }
}
Console.WriteLine($"fuzz: {failures} failing target(s) of {chosen.Count}");
return failures == 0 ? 0 : 1;
