namespace EmberQuest.Engine.Synth;

/// <summary>Reads note names such as "C4", "F#3", "Bb2" or "Ebb5" (octave 4 holds middle C, MIDI
/// 60), or bare MIDI numbers such as "60".</summary>
public static class NoteName
{
    static readonly int[] Naturals = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static int Parse(string text) =>
        TryParse(text, out int midi) ? midi : throw new FormatException($"Not a note: '{text}'.");

    public static bool TryParse(ReadOnlySpan<char> text, out int midi)
    {
        midi = 0;
        if (text.IsEmpty) return false;
        if (char.IsDigit(text[0])) return int.TryParse(text, out midi) && midi is >= 0 and <= 127;

        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G') return false;
        int semitone = Naturals[letter - 'A'];
        int i = 1;
        while (i < text.Length && (text[i] == '#' || text[i] == 'b'))
        {
            semitone += text[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(text[i..], out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    public static float Frequency(string name) => Note.Frequency(Parse(name));
}
