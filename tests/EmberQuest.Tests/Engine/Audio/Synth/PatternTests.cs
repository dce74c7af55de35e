/*
 * Checks the text notations for notes, patterns, drum grids and rhythms, and the operations that
 * rearrange patterns in time and pitch. Most tests parse a short text, apply one operation and
 * compare the notes' MIDI numbers, starts, lengths or velocities. Rests count towards a pattern's
 * length without adding a note, which matters wherever patterns are joined or repeated.
 */
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class PatternTests
{
    /// <summary>
    /// C4 is 60, and a sharp or flat shifts the number without changing the written octave: E#5 is
    /// 76 + 1 = 77 and Cb4 is 60 − 1 = 59. A bare number is taken as the MIDI number itself.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("c4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("E#5", 77)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    [InlineData("72", 72)]
    public void NoteNamesAndNumbersRead(string name, int midi) => Assert.Equal(midi, NoteName.Parse(name));

    /// <summary>
    /// G#9 is well formed but would be 128, one past the highest MIDI note; a name without an
    /// octave is refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("G#9")]
    [InlineData("200")]
    public void MalformedNotesAreRefused(string name) => Assert.False(NoteName.TryParse(name, out _));

    [Fact]
    public void A4IsConcertPitch() => Assert.Equal(440f, Note.Frequency(69), 3);

    [Fact]
    public void ParseReadsDurationsRestsTiesChordsAndVelocity()
    {
        // The tie lengthens both notes of the chord to 1/3 + 2/3 = 1, and its own 2/3 is the
        // duration that A4 then inherits. The bar lines add no time.
        var p = Pattern.Parse("C4:0.5 D4 | r:1 E4+G4:1/3 ~:2/3 A4@0.5 |");

        Assert.Equal(0.5f + 0.5f + 1f + 1f + 2f / 3f, p.Length, 5);
        var n = p.Notes;
        Assert.Equal(new Note(60, 0f, 0.5f), n[0]);
        Assert.Equal(new Note(62, 0.5f, 0.5f), n[1]);       // duration carried over
        Assert.Equal(64, n[2].Midi);
        Assert.Equal(67, n[3].Midi);
        Assert.Equal(2f, n[2].Start, 5);                     // after the rest
        Assert.Equal(1f, n[2].Length, 5);                    // tied: 1/3 + 2/3
        Assert.Equal(1f, n[3].Length, 5);
        // The start is a sum of thirds and may be slightly off 3, so it is rounded before the
        // exact comparison.
        Assert.Equal(new Note(69, 3f, 2f / 3f, 0.5f), n[4] with { Start = MathF.Round(n[4].Start, 4) });
    }

    [Theory]
    [InlineData("C4:0")]
    [InlineData("X4")]
    [InlineData("C4:abc")]
    [InlineData("C4@x")]
    public void ParseRefusesBadTokens(string text) => Assert.Throws<FormatException>(() => Pattern.Parse(text));

    [Fact]
    public void HitsReadADrumGrid()
    {
        // The space is skipped, so eight steps of 0.25 make a length of 2. The three hit letters
        // differ only in velocity.
        var p = Pattern.Hits("X.x- o...", 0.25f, midi: 36);
        Assert.Equal(2f, p.Length);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, p.Notes.Select(n => n.Start));
        Assert.Equal(new[] { 1f, 0.75f, 0.45f }, p.Notes.Select(n => n.Velocity));
        Assert.Equal(0.5f, p.Notes[1].Length);              // "-" held it one step longer
        Assert.All(p.Notes, n => Assert.Equal(36, n.Midi));
    }

    [Fact]
    public void ThenRepeatOverAndDelayArrangeInTime()
    {
        var a = Pattern.Parse("C4:1 r:1");
        var b = Pattern.Parse("E4:3");

        // The trailing rest counts, so b starts at 2 and the total is 2 + 3 = 5.
        var seq = a.Then(b);
        Assert.Equal(5f, seq.Length);
        Assert.Equal(2f, seq.Notes[1].Start);

        Assert.Equal(new[] { 0f, 2f, 4f }, a.Repeat(3).Notes.Select(n => n.Start));
        Assert.Equal(6f, a.Repeat(3).Length);

        // Laid over each other, both start at 0 and the longer one sets the length.
        var both = a.Over(b);
        Assert.Equal(3f, both.Length);
        Assert.Equal(2, both.Notes.Count(n => n.Start == 0f));

        // The delay adds to the length as well as to the starts: 2 + 1.5 = 3.5.
        var later = a.Delay(1.5f);
        Assert.Equal(3.5f, later.Length);
        Assert.Equal(1.5f, later.Notes[0].Start);
    }

    [Fact]
    public void TransposeStaysWithinTheMidiRange()
    {
        // The notes are 60, 127 and 0, so each shift pushes one of them past an end of the range.
        // That note stays at the limit and is neither dropped nor wrapped.
        var p = Pattern.Parse("C4 G9 0");
        Assert.Equal(new[] { 12, 72, 127 }, p.Transpose(12).Notes.Select(n => n.Midi).OrderBy(m => m));
        Assert.Equal(new[] { 0, 48, 115 }, p.Transpose(-12).Notes.Select(n => n.Midi).OrderBy(m => m));
    }

    /// <summary>
    /// A chord of length 4 has room for eight notes of 0.5. UpDown does not repeat its top or
    /// bottom note when it turns, and a second octave adds the same notes 12 higher before the walk
    /// starts again.
    /// </summary>
    [Theory]
    [InlineData(ArpeggioOrder.Up, 1, new[] { 60, 64, 67, 60, 64, 67, 60, 64 })]
    [InlineData(ArpeggioOrder.Down, 1, new[] { 67, 64, 60, 67, 64, 60, 67, 64 })]
    [InlineData(ArpeggioOrder.UpDown, 1, new[] { 60, 64, 67, 64, 60, 64, 67, 64 })]
    [InlineData(ArpeggioOrder.Up, 2, new[] { 60, 64, 67, 72, 76, 79, 60, 64 })]
    public void ArpeggiateWalksEachChordForItsWholeLength(ArpeggioOrder order, int octaves, int[] expected)
    {
        var p = Pattern.Parse("C4+E4+G4:4").Arpeggiate(0.5f, order, octaves);
        Assert.Equal(expected, p.Notes.Select(n => n.Midi));
        Assert.All(p.Notes, n => Assert.Equal(0.5f, n.Length));
        Assert.Equal(4f, p.Length);
    }

    [Fact]
    public void RhythmReplaysEachChordToAGrid()
    {
        // Four steps of 0.5 fill a chord of length 2 exactly, so the grid plays once for each
        // chord: two notes per hit for the first, one for the second.
        var p = Pattern.Parse("C3+G3:2 D3:2").Rhythm("x-.X", 0.5f);
        // Each chord: hit held for two steps, a rest, an accented hit.
        Assert.Equal(new[] { 0f, 0f, 1.5f, 1.5f, 2f, 3.5f }, p.Notes.Select(n => n.Start));
        Assert.Equal(1f, p.Notes[0].Length);
        Assert.Equal(0.75f, p.Notes[0].Velocity);
        Assert.Equal(1f, p.Notes[2].Velocity);
        Assert.Equal(new[] { 48, 55, 48, 55, 50, 50 }, p.Notes.Select(n => n.Midi));
    }

    [Fact]
    public void LowestAndHighestPickOneVoiceOfEachChord()
    {
        // Notes are compared within their own chord, so each chord gives one note: C3 and F3 at
        // the bottom, G3 and A3 at the top.
        var p = Pattern.Parse("C3+E3+G3:2 F3+A3:2");
        Assert.Equal(new[] { 48, 53 }, p.Lowest().Notes.Select(n => n.Midi));
        Assert.Equal(new[] { 55, 57 }, p.Highest().Notes.Select(n => n.Midi));
    }
}
