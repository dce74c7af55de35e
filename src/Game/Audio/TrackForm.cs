using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>
/// Makes a whole track of a theme: an intro (the backing of the theme's first half, without tune
/// or beat), the theme itself, a second theme (the backing and beat a fourth higher under a new
/// tune written over it), a bridge (the backing of the second half with its first beat only, under
/// a slow new tune), and the theme once more when that is needed for the track to last at least
/// <see cref="MinimumSeconds"/> before it repeats. Everything comes from the theme's own parts and
/// seed, so a track is the same at every start.
/// </summary>
internal static class TrackForm
{
    /// <summary>A track plays at least this long before it starts over.</summary>
    public const float MinimumSeconds = 90f;
    const int BarBeats = 4;
    /// <summary>The second theme's key, in semitones above the theme's: up a fourth.</summary>
    const int SecondKey = 5;
    const float IntroGain = 0.9f;
    const float BridgeTuneGain = 0.8f;

    public static Medley Arrange(Song theme)
    {
        var backing = theme.Parts.Where(p => p.Role == PartRole.Backing).ToArray();
        var leads = theme.Parts.Where(p => p.Role == PartRole.Lead).ToArray();
        var drums = theme.Parts.Where(p => p.Role == PartRole.Drums).ToArray();
        float half = MathF.Max(BarBeats, MathF.Floor(theme.Beats / 2f / BarBeats) * BarBeats);
        int centre = leads.Length > 0 && leads[0].Pattern.Notes.Count > 0
            ? (int)MathF.Round((float)leads[0].Pattern.Notes.Average(n => n.Midi))
            : 72;

        var intro = Section(theme, half, 1);
        foreach (var p in backing) intro.Add(Cut(p, 0f, half, gain: IntroGain));

        var second = Section(theme, theme.Beats, 2);
        var raised = backing.Select(p => p with { Pattern = Placed(p).Transpose(SecondKey), StartBeat = 0f }).ToArray();
        foreach (var p in raised) second.Add(p);
        foreach (var p in drums) second.Add(p);
        if (leads.Length > 0)
        {
            var tune = new MelodyWriter(raised.Select(p => p.Pattern)).Write(theme.Beats, centre + SecondKey, theme.Seed * 31 + 2);
            AddTune(second, leads, tune, 1f);
        }

        float bridgeStart = theme.Beats - half;
        var bridge = Section(theme, half, 3);
        var bridgeBacking = backing.Select(p => Cut(p, bridgeStart, half)).ToArray();
        foreach (var p in bridgeBacking) bridge.Add(p);
        if (drums.Length > 0) bridge.Add(Cut(drums[0], bridgeStart, half));
        if (leads.Length > 0)
        {
            var tune = new MelodyWriter(bridgeBacking.Select(p => p.Pattern)).Write(half, centre - 2, theme.Seed * 31 + 3, MelodyWriter.Slow);
            AddTune(bridge, leads, tune, BridgeTuneGain);
        }

        var sections = new List<Song> { intro, theme, second, bridge };
        if (sections.Sum(s => s.Duration) < MinimumSeconds) sections.Add(theme);
        return new Medley(sections);
    }

    /// <summary>A new tune on the theme's lead lines: the first plays it, the others double it at
    /// the interval they double the theme's tune at.</summary>
    static void AddTune(Song section, SongPart[] leads, Pattern tune, float gain)
    {
        int first = Lowest(leads[0]);
        foreach (var lead in leads)
            section.Add(lead with { Pattern = tune.Transpose(Lowest(lead) - first).WithVelocity(1f), Gain = lead.Gain * gain, StartBeat = 0f });
    }

    static int Lowest(SongPart part) => part.Pattern.Notes.Count == 0 ? 0 : part.Pattern.Notes.Min(n => n.Midi);

    static Song Section(Song theme, float beats, uint number) => new(theme.Tempo, beats)
    {
        Echo = theme.Echo,
        Reverb = theme.Reverb,
        TailSeconds = theme.TailSeconds,
        SampleRate = theme.SampleRate,
        Seed = theme.Seed * 7 + number,
    };

    /// <summary>A part's pattern laid from the theme's start (its own start beat included).</summary>
    static Pattern Placed(SongPart part) => part.StartBeat == 0f ? part.Pattern : part.Pattern.Delay(part.StartBeat);

    static SongPart Cut(SongPart part, float from, float beats, float gain = 1f) =>
        part with { Pattern = Placed(part).Window(from, beats), Gain = part.Gain * gain, StartBeat = 0f };
}
