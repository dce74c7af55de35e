using System.Globalization;

namespace EmberQuest.Engine.Synth;

/// <summary>
/// A run of notes laid out in beats, with a length (which may run past its last note, for rests).
/// Patterns are values: every operation returns a new pattern.
///
/// Written form (<see cref="Parse"/>): tokens separated by spaces, each
/// <c>notes[:beats][@velocity]</c> — notes are names or MIDI numbers joined by "+" for a chord
/// ("C4", "F#3+A3+C#4", "60"), "r" or "." is a rest and "~" holds the previous notes longer.
/// Beats are decimals or fractions ("0.5", "1/3"); a token without them lasts as long as the one
/// before (the first lasts one beat). "|" may mark bars and is ignored.
/// Example: <c>"C4:0.5 E4 G4 | C5:2 ~:1 r:1"</c>.
/// </summary>
public sealed class Pattern
{
    static readonly char[] Separators = { ' ', '\t', '\r', '\n', '|' };

    readonly Note[] _notes;

    Pattern(Note[] notes, float length)
    {
        Array.Sort(notes, static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Midi.CompareTo(b.Midi));
        _notes = notes;
        Length = length;
    }

    public Pattern(IEnumerable<Note> notes, float length) : this(notes.ToArray(), length) { }

    public static Pattern Empty { get; } = new(Array.Empty<Note>(), 0f);

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>Length in beats.</summary>
    public float Length { get; }

    // ------------------------------------------------------------ making

    public static Pattern Parse(string text)
    {
        var notes = new List<Note>();
        var lastEvent = new List<int>();
        float at = 0f, beats = 1f;
        foreach (var raw in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            string token = raw;
            float velocity = 1f;
            int atSign = token.IndexOf('@');
            if (atSign >= 0)
            {
                velocity = ParseNumber(token[(atSign + 1)..], raw);
                token = token[..atSign];
            }
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                beats = ParseNumber(token[(colon + 1)..], raw);
                token = token[..colon];
            }
            if (beats <= 0f) throw new FormatException($"A note must last longer than 0 beats: '{raw}'.");

            if (token == "~")
            {
                foreach (int k in lastEvent) notes[k] = notes[k] with { Length = notes[k].Length + beats };
            }
            else if (token is "r" or "R" or ".")
            {
                lastEvent.Clear();
            }
            else
            {
                lastEvent.Clear();
                foreach (var name in token.Split('+'))
                {
                    if (!NoteName.TryParse(name, out int midi)) throw new FormatException($"Not a note: '{name}' in '{raw}'.");
                    lastEvent.Add(notes.Count);
                    notes.Add(new Note(midi, at, beats, velocity));
                }
            }
            at += beats;
        }
        return new Pattern(notes.ToArray(), at);
    }

    static float ParseNumber(string s, string token)
    {
        int slash = s.IndexOf('/');
        if (slash > 0
            && float.TryParse(s[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out float a)
            && float.TryParse(s[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float b) && b != 0f)
            return a / b;
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        throw new FormatException($"Not a number: '{s}' in '{token}'.");
    }

    /// <summary>
    /// A drum-style grid, one character per <paramref name="step"/> beats: "X" an accented hit,
    /// "x" a hit, "o" a soft (ghost) hit, "-" holds the previous hit, "." a rest; spaces and "|"
    /// are ignored. Every hit plays <paramref name="midi"/>.
    /// </summary>
    public static Pattern Hits(string grid, float step, int midi = 60)
    {
        var notes = new List<Note>();
        float at = 0f;
        foreach (char c in grid)
        {
            float velocity = c switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => 0f };
            if (velocity > 0f) notes.Add(new Note(midi, at, step, velocity));
            else if (c == '-' && notes.Count > 0) notes[^1] = notes[^1] with { Length = notes[^1].Length + step };
            else if (c != '.' && c != '-') continue;
            at += step;
        }
        return new Pattern(notes.ToArray(), at);
    }

    /// <summary>Silence lasting <paramref name="beats"/>.</summary>
    public static Pattern Rest(float beats) => new(Array.Empty<Note>(), beats);

    // ------------------------------------------------------------ arranging

    /// <summary>This pattern followed by <paramref name="next"/>.</summary>
    public Pattern Then(Pattern next)
    {
        var notes = new Note[_notes.Length + next._notes.Length];
        _notes.CopyTo(notes, 0);
        for (int i = 0; i < next._notes.Length; i++)
            notes[_notes.Length + i] = next._notes[i] with { Start = next._notes[i].Start + Length };
        return new Pattern(notes, Length + next.Length);
    }

    public Pattern Repeat(int times)
    {
        var result = Empty;
        for (int i = 0; i < times; i++) result = result.Then(this);
        return result;
    }

    /// <summary>Both patterns sounding together; as long as the longer one.</summary>
    public Pattern Over(Pattern other) => new(_notes.Concat(other._notes).ToArray(), MathF.Max(Length, other.Length));

    /// <summary>Starts <paramref name="beats"/> later (the pattern grows by as much).</summary>
    public Pattern Delay(float beats) => new(_notes.Select(n => n with { Start = n.Start + beats }).ToArray(), Length + beats);

    /// <summary>The notes starting from beat <paramref name="from"/> for <paramref name="beats"/>
    /// beats, moved to start at 0 and cut where the window ends; the pattern is that long.</summary>
    public Pattern Window(float from, float beats)
    {
        float end = from + beats;
        var notes = _notes.Where(n => n.Start >= from - 1e-4f && n.Start < end - 1e-4f)
            .Select(n => n with { Start = n.Start - from, Length = MathF.Min(n.Length, end - n.Start) }).ToArray();
        return new Pattern(notes, beats);
    }

    public Pattern Transpose(int semitones) =>
        new(_notes.Select(n => n with { Midi = Math.Clamp(n.Midi + semitones, 0, 127) }).ToArray(), Length);

    public Pattern WithVelocity(float scale) =>
        new(_notes.Select(n => n with { Velocity = n.Velocity * scale }).ToArray(), Length);

    /// <summary>Only the lowest note of each chord (a bass line from chords).</summary>
    public Pattern Lowest() => new(Chords().Select(c => c[0]).ToArray(), Length);

    /// <summary>Only the highest note of each chord.</summary>
    public Pattern Highest() => new(Chords().Select(c => c[^1]).ToArray(), Length);

    /// <summary>
    /// Breaks each chord into single notes of <paramref name="step"/> beats walking through it in
    /// <paramref name="order"/>, over <paramref name="octaves"/> octaves, for as long as the chord lasts.
    /// </summary>
    public Pattern Arpeggiate(float step, ArpeggioOrder order = ArpeggioOrder.Up, int octaves = 1)
    {
        var notes = new List<Note>();
        foreach (var chord in Chords())
        {
            var ladder = new List<int>();
            for (int o = 0; o < Math.Max(1, octaves); o++)
                foreach (var n in chord) ladder.Add(n.Midi + 12 * o);
            if (order == ArpeggioOrder.Down) ladder.Reverse();
            else if (order == ArpeggioOrder.UpDown && ladder.Count > 2)
                for (int i = ladder.Count - 2; i > 0; i--) ladder.Add(ladder[i]);

            float length = chord.Max(n => n.Length);
            int k = 0;
            for (float t = 0f; t < length - 1e-4f; t += step, k++)
                notes.Add(new Note(ladder[k % ladder.Count], chord[0].Start + t, MathF.Min(step, length - t), chord[0].Velocity));
        }
        return new Pattern(notes.ToArray(), Length);
    }

    /// <summary>
    /// Replays each chord to a rhythm: the grid (as in <see cref="Hits"/>) repeats every
    /// <c>grid.Length × step</c> beats from the chord's start until the chord ends.
    /// </summary>
    public Pattern Rhythm(string grid, float step)
    {
        var cells = grid.Where(c => c is 'X' or 'x' or 'o' or '-' or '.').ToArray();
        if (cells.Length == 0) return Rest(Length);
        var notes = new List<Note>();
        foreach (var chord in Chords())
        {
            float length = chord.Max(n => n.Length);
            int firstOfHit = -1;
            int k = 0;
            for (float t = 0f; t < length - 1e-4f; t += step, k++)
            {
                char c = cells[k % cells.Length];
                float span = MathF.Min(step, length - t);
                float velocity = c switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => 0f };
                if (velocity > 0f)
                {
                    firstOfHit = notes.Count;
                    foreach (var n in chord) notes.Add(n with { Start = n.Start + t, Length = span, Velocity = n.Velocity * velocity });
                }
                else if (c == '-' && firstOfHit >= 0)
                {
                    for (int i = firstOfHit; i < notes.Count; i++) notes[i] = notes[i] with { Length = notes[i].Length + span };
                }
                else firstOfHit = -1;
            }
        }
        return new Pattern(notes.ToArray(), Length);
    }

    /// <summary>Notes grouped by start time, each group sorted from low to high.</summary>
    List<Note[]> Chords()
    {
        var groups = new List<Note[]>();
        int i = 0;
        while (i < _notes.Length)
        {
            int j = i + 1;
            while (j < _notes.Length && _notes[j].Start == _notes[i].Start) j++;
            groups.Add(_notes[i..j]);
            i = j;
        }
        return groups;
    }
}
