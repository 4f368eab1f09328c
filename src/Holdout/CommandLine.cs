using System.Globalization;

namespace Holdout;

/// <summary>The program's options, parsed strictly: an unknown option or a bad value is an error.</summary>
sealed record CommandLine
{
    public const string Usage =
        "usage: holdout [--data-dir DIR] [--lang en|zh] [--mission N | --scene NAME] [--screenshot FILE --frames N] [--exit-after-missions N] [--seed N] [--headless]\n" +
        "       holdout --headless --autoplay [--missions N] [--data-dir DIR] [--seed N]\n" +
        "       holdout --autoplay [--mission N] [--missions N]   (the automatic player in the window)\n" +
        "       holdout --print-new-profile --data-dir DIR\n" +
        "       --touch-bridge PORT   touches from a page stand-in on 127.0.0.1:PORT (lines \"OnWebGLTouchStart id,x,y,time\")";

    public string? DataDir { get; init; }
    public string? Lang { get; init; }
    public string? Screenshot { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    /// <summary>Opens this scene (a mission scene by name) instead of the first one.</summary>
    public string? Scene { get; init; }
    public bool Help { get; init; }
    /// <summary>Starts level N (1-based) straight away.</summary>
    public int? Mission { get; init; }
    /// <summary>Runs a first start in the data folder, prints the stored profile and exits.</summary>
    public bool PrintNewProfile { get; init; }
    /// <summary>The automatic player plays missions from the profile's next unfinished level on.</summary>
    public bool Autoplay { get; init; }
    /// <summary>How many missions the automatic player plays (1 unless given).</summary>
    public int? Missions { get; init; }
    /// <summary>In the window: after this many missions have ended, print their records and exit.</summary>
    public int? ExitAfterMissions { get; init; }
    /// <summary>Listens for browser touch messages on this loopback port.</summary>
    public int? TouchBridgePort { get; init; }

    /// <summary>The options, or the reason they are wrong.</summary>
    public static (CommandLine? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return (null, "--data-dir needs a folder");
                    o = o with { DataDir = dir };
                    break;
                case "--lang":
                    var lang = Value();
                    if (lang is not ("en" or "zh")) return (null, "--lang must be en or zh");
                    o = o with { Lang = lang };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return (null, "--screenshot needs a file name");
                    o = o with { Screenshot = file };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return (null, "--frames needs a whole number of at least 1");
                    o = o with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return (null, "--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) return (null, "--scene needs a scene name");
                    o = o with { Scene = scene };
                    break;
                case "--mission":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
                        return (null, "--mission needs a level number of at least 1");
                    o = o with { Mission = level };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--missions":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int missions) || missions < 1)
                        return (null, "--missions needs a whole number of at least 1");
                    o = o with { Missions = missions };
                    break;
                case "--exit-after-missions":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int ends) || ends < 1)
                        return (null, "--exit-after-missions needs a whole number of at least 1");
                    o = o with { ExitAfterMissions = ends };
                    break;
                case "--touch-bridge":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port < 1 || port > 65535)
                        return (null, "--touch-bridge needs a port number from 1 to 65535");
                    o = o with { TouchBridgePort = port };
                    break;
                case "--print-new-profile":
                    o = o with { PrintNewProfile = true };
                    break;
                default:
                    return (null, $"unknown option '{a}'");
            }
        }
        if (o.Headless && o.Screenshot != null) return (null, "--screenshot needs a window; drop --headless");
        if (o.Mission != null && o.Scene != null) return (null, "--mission and --scene cannot be used together");
        if (o.Autoplay && o.Headless && (o.Mission != null || o.Scene != null)) return (null, "--headless --autoplay plays the profile's next levels; drop --mission and --scene");
        if (o.Autoplay && o.Scene != null) return (null, "--autoplay plays missions; drop --scene");
        if (o.Missions != null && !o.Autoplay) return (null, "--missions needs --autoplay");
        if (o.ExitAfterMissions != null && o.Headless) return (null, "--exit-after-missions is for the window; headless, use --autoplay --missions N");
        if (o.ExitAfterMissions != null && o.Screenshot != null) return (null, "--exit-after-missions and --screenshot cannot be used together");
        if (o.PrintNewProfile && o.DataDir == null) return (null, "--print-new-profile needs --data-dir DIR");
        return (o, null);
    }
}
