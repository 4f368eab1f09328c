namespace Holdout;

/// <summary>The program's options, parsed strictly: an unknown option or a bad value is an error.</summary>
sealed record CommandLine
{
    public const string Usage =
        "usage: holdout [--data-dir DIR] [--lang en|zh] [--mission N | --scene NAME | --menu SCREEN] [--screenshot FILE --frames N] [--exit-after-missions N] [--seed N] [--headless] [--verbose]\n" +
        "       holdout --headless --autoplay [--missions N | --training N] [--videos ask|watch|skip] [--data-dir DIR] [--seed N]\n" +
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
    /// <summary>Opens the menu on the world map's side, on this screen (WorldMapScene, QuestScene, …).</summary>
    public string? MenuScreen { get; init; }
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
    /// <summary>"ask", "watch" or "skip": how rewarded videos are answered.</summary>
    public string? Videos { get; init; }
    /// <summary>A developer's aid: opens this dialog over the first scene (see DialogPreview).</summary>
    public string? Dialog { get; init; }
    /// <summary>Prints the maintainers' detail lines (bridges, placements) too.</summary>
    public bool Verbose { get; init; }
    /// <summary>Headless: the automatic player plays this many training runs.</summary>
    public int? Training { get; init; }
    /// <summary>Listens for browser touch messages on this loopback port.</summary>
    public int? TouchBridgePort { get; init; }

    /// <summary>
    /// The options, or the reason they are wrong: one line naming the option and what it wants. Values follow
    /// their option ("--seed 5") or are joined to it ("--seed=5").
    /// </summary>
    public static (CommandLine? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i] ?? "";
            string name = arg;
            string? joined = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                joined = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";
            if (!OptionValues.IsKnown(name))
                return (null, arg.StartsWith('-') ? $"unknown option '{Shown(name)}' (--help lists them)" : $"unexpected argument '{Shown(arg)}'; options start with --");
            if (!given.Add(name)) return (null, $"{name} is given twice");

            if (!OptionValues.TakesValue(name))
            {
                if (joined != null) return (null, $"{name} takes no value");
                o = name switch
                {
                    "--help" => o with { Help = true },
                    "--headless" => o with { Headless = true },
                    "--autoplay" => o with { Autoplay = true },
                    "--verbose" => o with { Verbose = true },
                    _ => o with { PrintNewProfile = true },
                };
                continue;
            }

            string? value = joined;
            if (value == null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            var (number, text, error) = OptionValues.Read(name, value);
            if (error != null) return (null, error);
            o = name switch
            {
                "--data-dir" => o with { DataDir = text },
                "--lang" => o with { Lang = text },
                "--screenshot" => o with { Screenshot = text },
                "--scene" => o with { Scene = text },
                "--menu" => o with { MenuScreen = text },
                "--frames" => o with { Frames = number },
                "--seed" => o with { Seed = number },
                "--mission" => o with { Mission = number },
                "--missions" => o with { Missions = number },
                "--training" => o with { Training = number },
                "--touch-bridge" => o with { TouchBridgePort = number },
                "--videos" => o with { Videos = text },
                "--dialog" => o with { Dialog = text },
                _ => o with { ExitAfterMissions = number },
            };
        }
        var clash = o.Combined();
        return clash == null ? (o, null) : (null, clash);
    }

    /// <summary>Why these options cannot be used together; none when they can.</summary>
    string? Combined()
    {
        if (Headless && Screenshot != null) return "--screenshot needs a window; drop --headless";
        if (Mission != null && Scene != null) return "--mission and --scene cannot be used together";
        if (Autoplay && Headless && (Mission != null || Scene != null)) return "--headless --autoplay plays the profile's next levels; drop --mission and --scene";
        if (Autoplay && Scene != null) return "--autoplay plays missions; drop --scene";
        if (MenuScreen != null && (Scene != null || Mission != null || Autoplay)) return "--menu opens the menu; drop --scene, --mission and --autoplay";
        if (Missions != null && !Autoplay) return "--missions needs --autoplay";
        if (Training != null && !(Autoplay && Headless)) return "--training needs --headless --autoplay";
        if (Training != null && Missions != null) return "--training and --missions cannot be used together";
        if (ExitAfterMissions != null && Headless) return "--exit-after-missions is for the window; headless, use --autoplay --missions N";
        if (ExitAfterMissions != null && Screenshot != null) return "--exit-after-missions and --screenshot cannot be used together";
        if (PrintNewProfile && DataDir == null) return "--print-new-profile needs --data-dir DIR";
        return null;
    }

    // An argument quoted back in a message: short, and no control characters to garble the terminal.
    internal static string Shown(string s)
    {
        var cut = s.Length > 60 ? s[..60] + "…" : s;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
