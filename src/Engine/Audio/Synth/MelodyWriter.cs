namespace EmberQuest.Engine.Synth;

/// <summary>
/// Writes a tune over given harmony: bar by bar a rhythm is drawn from <see cref="Rhythms"/>
/// (the last bar of every four from <see cref="Cadences"/>, so phrases breathe), and each note
/// takes a pitch near the one before: on the beat a note of the chord sounding then in the
/// harmony, between beats any note the harmony uses. The same arguments always give the same tune.
/// </summary>
public sealed class MelodyWriter
{
    const int BarBeats = 4;
    const int PhraseBars = 4;

    /// <summary>Bars' rhythms, in beats ("r" a rest), for a moving tune.</summary>
    public static readonly string[] Rhythms =
    {
        "1 1 1 1", "1.5 0.5 1 1", "0.5 0.5 1 2", "1 0.5 0.5 1 1", "2 1 1", "1 1 2", "0.5 0.5 0.5 0.5 2",
    };

    /// <summary>Bars' rhythms for a slow, singing tune.</summary>
    public static readonly string[] Slow = { "2 2", "3 1", "4", "1 1 2", "2 1 1" };

    /// <summary>Phrase endings.</summary>
    public static readonly string[] Cadences = { "2 r:2", "3 r:1", "1 1 r:2", "4" };

    readonly Pattern[] _harmony;

    /// <param name="harmony">The lines the tune is written over (pads, chords, bass); what sounds
    /// in them at a moment is the chord of that moment.</param>
    public MelodyWriter(IEnumerable<Pattern> harmony) => _harmony = harmony.ToArray();

    /// <summary>A tune of <paramref name="beats"/> beats around MIDI note <paramref name="centre"/>.</summary>
    public Pattern Write(float beats, int centre, uint seed, IReadOnlyList<string>? rhythms = null, float velocity = 0.85f)
    {
        rhythms ??= Rhythms;
        var random = new Xorshift(seed);
        var scale = PitchClasses(0f, float.MaxValue);
        var notes = new List<Note>();
        int previous = centre;
        int bars = (int)MathF.Ceiling(beats / BarBeats);
        for (int bar = 0; bar < bars; bar++)
        {
            bool cadence = bar % PhraseBars == PhraseBars - 1 || bar == bars - 1;
            var rhythm = (cadence ? Cadences : rhythms)[random.Below(cadence ? Cadences.Length : rhythms.Count)];
            float t = bar * BarBeats;
            foreach (var token in rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                bool rest = token.StartsWith("r:", StringComparison.Ordinal);
                float length = float.Parse(rest ? token[2..] : token, System.Globalization.CultureInfo.InvariantCulture);
                if (t >= beats) break;
                length = MathF.Min(length, beats - t);
                if (!rest)
                {
                    bool onBeat = MathF.Abs(t - MathF.Round(t)) < 1e-3f;
                    var allowed = onBeat ? PitchClasses(t, t + 0.01f) : scale;
                    if (allowed.Count == 0) allowed = scale;
                    previous = Choose(previous, centre, allowed, ref random);
                    notes.Add(new Note(previous, t, length, velocity * (t % BarBeats == 0 ? 1f : 0.85f)));
                }
                t += length;
            }
        }
        return new Pattern(notes, beats);
    }

    /// <summary>A pitch of the allowed classes within about an octave of the centre, nearer the
    /// previous one more likely, the same one again less so.</summary>
    static int Choose(int previous, int centre, HashSet<int> allowed, ref Xorshift random)
    {
        var candidates = new List<(int Midi, float Weight)>();
        for (int m = centre - 7; m <= centre + 9; m++)
        {
            if (!allowed.Contains(((m % 12) + 12) % 12)) continue;
            int leap = Math.Abs(m - previous);
            float weight = leap == 0 ? 0.35f : 1f / (1f + leap * 0.6f);
            candidates.Add((m, weight));
        }
        if (candidates.Count == 0) return previous;
        float total = candidates.Sum(c => c.Weight);
        float pick = random.Unit() * total;
        foreach (var (midi, weight) in candidates)
        {
            pick -= weight;
            if (pick <= 0f) return midi;
        }
        return candidates[^1].Midi;
    }

    /// <summary>The pitch classes of the harmony's notes sounding between two beats.</summary>
    HashSet<int> PitchClasses(float from, float to)
    {
        var classes = new HashSet<int>();
        foreach (var line in _harmony)
            foreach (var n in line.Notes)
                if (n.Start < to && n.End > from) classes.Add(n.Midi % 12);
        return classes;
    }

    /// <summary>A small seeded generator of its own, so the tune never depends on anything else.</summary>
    struct Xorshift(uint seed)
    {
        uint _state = seed == 0 ? 0x9E3779B9u : seed;

        uint Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state;
        }

        public int Below(int count) => (int)(Next() % (uint)count);

        public float Unit() => (Next() >> 8) / 16777216f;
    }
}
