using System.Globalization;

namespace EmberQuest.Engine.Synth;

/// <summary>
/// A run of chords written as symbols with lengths in beats, e.g. <c>"C:4 G/B:4 Am:2 F:2"</c>.
/// A symbol is a root (A–G with # or b) and a quality: none (major), m, 7, maj7, m7, 6, m6,
/// sus2, sus4, dim, aug, add9, madd9 or 5; "/X" sets another bass note.
/// <see cref="Voicings"/> gives the chords with smooth voice leading (each chord in the
/// inversion nearest the one before); <see cref="Bass"/> gives the bass notes.
/// </summary>
public sealed class ChordProgression
{
    static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["m6"] = new[] { 0, 3, 7, 9 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["dim"] = new[] { 0, 3, 6 },
        ["aug"] = new[] { 0, 4, 8 },
        ["add9"] = new[] { 0, 4, 7, 14 },
        ["madd9"] = new[] { 0, 3, 7, 14 },
        ["5"] = new[] { 0, 7 },
    };

    static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };

    readonly record struct Chord(int Root, int[] Intervals, int Bass, float Start, float Length);

    readonly List<Chord> _chords = new();

    ChordProgression() { }

    /// <summary>Length in beats.</summary>
    public float Length { get; private set; }

    public int Count => _chords.Count;

    public static ChordProgression Parse(string text)
    {
        var p = new ChordProgression();
        float at = 0f, beats = 4f;
        foreach (var token in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            string symbol = token;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                beats = float.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
                symbol = token[..colon];
            }
            string? bassName = null;
            int slash = symbol.IndexOf('/');
            if (slash >= 0)
            {
                bassName = symbol[(slash + 1)..];
                symbol = symbol[..slash];
            }
            int rootLength = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
            int root = PitchClass(symbol[..rootLength], token);
            if (!Qualities.TryGetValue(symbol[rootLength..], out var intervals))
                throw new FormatException($"Unknown chord quality in '{token}'.");
            int bass = bassName != null ? PitchClass(bassName, token) : root;
            p._chords.Add(new Chord(root, intervals, bass, at, beats));
            at += beats;
        }
        p.Length = at;
        return p;
    }

    static int PitchClass(string name, string token) =>
        NoteName.TryParse(name + "4", out int midi) ? midi % 12 : throw new FormatException($"Not a chord root in '{token}'.");

    /// <summary>The bass note of each chord, in <paramref name="octave"/> (2 gives C2–B2).</summary>
    public Pattern Bass(int octave = 2) =>
        new(_chords.Select(c => new Note((octave + 1) * 12 + c.Bass, c.Start, c.Length)), Length);

    /// <summary>
    /// Every chord as a held block of notes centred near <paramref name="centre"/> (a MIDI note,
    /// 67 = G4 by default), each voiced in the inversion closest to the chord before it.
    /// </summary>
    public Pattern Voicings(int centre = 67)
    {
        var notes = new List<Note>();
        int[]? previous = null;
        foreach (var chord in _chords)
        {
            var voicing = BestVoicing(chord, previous, centre);
            foreach (int m in voicing) notes.Add(new Note(m, chord.Start, chord.Length));
            previous = voicing;
        }
        return new Pattern(notes, Length);
    }

    static int[] BestVoicing(Chord chord, int[]? previous, int centre)
    {
        int[]? best = null;
        float bestCost = float.MaxValue;
        int n = chord.Intervals.Length;
        for (int inversion = 0; inversion < n; inversion++)
        {
            for (int octaveShift = -2; octaveShift <= 2; octaveShift++)
            {
                var v = new int[n];
                int baseNote = centre - 12 + 12 * octaveShift - (centre - 12) % 12 + chord.Root;
                for (int k = 0; k < n; k++)
                {
                    int idx = (k + inversion) % n;
                    int note = baseNote + chord.Intervals[idx] + (k + inversion >= n ? 12 : 0);
                    while (k > 0 && note <= v[k - 1]) note += 12;
                    v[k] = note;
                }
                float mean = (float)v.Average();
                float cost = MathF.Abs(mean - centre) * (previous == null ? 1f : 0.35f);
                if (previous != null) cost += Movement(v, previous);
                if (cost < bestCost) { bestCost = cost; best = v; }
            }
        }
        return best!;
    }

    // Total distance each voice moves, pairing notes from the bottom up.
    static float Movement(int[] next, int[] previous)
    {
        float sum = 0f;
        int n = Math.Max(next.Length, previous.Length);
        for (int i = 0; i < n; i++)
            sum += Math.Abs(next[Math.Min(i, next.Length - 1)] - previous[Math.Min(i, previous.Length - 1)]);
        return sum / n;
    }
}
