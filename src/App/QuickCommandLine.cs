namespace EmberQuest.App;

/// <summary>
/// Reads the common command lines (none, or plain options each given once, like
/// <c>--save PATH --frames 2</c>) without building the full parser, which costs tens of
/// milliseconds at every start. Anything else (help, an unknown word, a bad or missing value, an
/// option given twice, the <c>--name=value</c> form, a value that starts like an option, a
/// response file) is declined and left to <see cref="AppCommandLine"/>, which then parses, explains
/// or refuses it; so every line reads the same either way.
/// </summary>
public static class QuickCommandLine
{
    /// <summary>Longest number read here (more digits may overflow: the full parser says so).</summary>
    const int MaxDigits = 9;

    /// <summary>The options of a plain command line; null when it needs the full parser.</summary>
    public static AppOptions? TryRead(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (!seen.Add(name)) return null;
            switch (name)
            {
                case "--headless": options = options with { Headless = true }; continue;
                case "--developer": options = options with { Developer = true }; continue;
                case "--unpaced": options = options with { Unpaced = true }; continue;
            }
            if (i + 1 >= args.Count || !IsPlainValue(args[i + 1])) return null;
            string value = args[++i];
            switch (name)
            {
                case "--save": options = options with { SavePath = value }; break;
                case "--screenshot": options = options with { Screenshot = value }; break;
                case "--script": options = options with { Script = value }; break;
                case "--record": options = options with { Record = value }; break;
                case "--replay": options = options with { Replay = value }; break;
                case "--lang" when Array.IndexOf(AppCommandLine.Languages, value) >= 0: options = options with { Language = value }; break;
                case "--seed" when Digits(value) is int seed: options = options with { Seed = seed }; break;
                case "--frames" when Digits(value) is int frames: options = options with { Frames = frames }; break;
                default: return null;
            }
        }
        return options;
    }

    /// <summary>A value the full parser takes as it is: not empty and not starting like an option,
    /// a response file or a directive.</summary>
    static bool IsPlainValue(string value) => value.Length > 0 && value[0] is not ('-' or '@' or '[');

    static int? Digits(string value)
    {
        if (value.Length > MaxDigits) return null;
        int n = 0;
        foreach (char c in value)
        {
            if (c is < '0' or > '9') return null;
            n = n * 10 + (c - '0');
        }
        return n;
    }
}
