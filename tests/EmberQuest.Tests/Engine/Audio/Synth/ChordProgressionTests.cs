/*
 * Checks that chord symbols parse into the right notes, bass line and voicings, and that unknown
 * symbols are refused. Each test parses a short text and reads the notes of the pattern made from
 * it, by MIDI number and start time.
 */
using EmberQuest.Engine.Synth;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class ChordProgressionTests
{
    [Theory]
    [InlineData("C", new[] { 0, 4, 7 })]
    [InlineData("Am", new[] { 9, 0, 4 })]
    [InlineData("G7", new[] { 7, 11, 2, 5 })]
    [InlineData("Fmaj7", new[] { 5, 9, 0, 4 })]
    [InlineData("Bbm7", new[] { 10, 1, 5, 8 })]
    [InlineData("Esus4", new[] { 4, 9, 11 })]
    [InlineData("Dsus2", new[] { 2, 4, 9 })]
    [InlineData("Bdim", new[] { 11, 2, 5 })]
    [InlineData("F#", new[] { 6, 10, 1 })]
    [InlineData("E5", new[] { 4, 11 })]
    public void ChordsHoldTheNotesOfTheirSymbol(string symbol, int[] pitchClasses)
    {
        // Taking the number modulo 12 removes the octave, and sorting removes the order, so any
        // inversion passes. A doubled or missing note still fails.
        var voiced = ChordProgression.Parse(symbol + ":4").Voicings().Notes.Select(n => n.Midi % 12).OrderBy(m => m);
        Assert.Equal(pitchClasses.OrderBy(m => m), voiced);
    }

    [Fact]
    public void BassPlaysTheRootOrTheSlashNoteInTheAskedOctave()
    {
        // The chords start at 0, 4 and 6. The slash makes the bass play B (47) instead of the root
        // G.
        var p = ChordProgression.Parse("C:4 G/B:2 Am:2");
        Assert.Equal(8f, p.Length);
        Assert.Equal(new[] { 36, 47, 45 }, p.Bass(2).Notes.Select(n => n.Midi));
        Assert.Equal(new[] { 0f, 4f, 6f }, p.Bass(2).Notes.Select(n => n.Start));
    }

    [Fact]
    public void VoicingsMoveSmoothlyFromChordToChord()
    {
        var p = ChordProgression.Parse("C F G C Am Dm G7 C Eb Ab Bb Eb");
        // Notes that start together form one chord. The average pitch may move by at most 4.5
        // semitones between neighbours.
        var chords = p.Voicings(64).Notes.GroupBy(n => n.Start).Select(g => g.Select(n => n.Midi).ToArray()).ToArray();
        for (int i = 1; i < chords.Length; i++)
        {
            Assert.InRange(chords[i].Average() - chords[i - 1].Average(), -4.5, 4.5);
            Assert.InRange(chords[i].Average(), 52, 76);
        }
    }

    /// <summary>
    /// The rows fail in turn on the suffix, the root and the slash note.
    /// </summary>
    [Theory]
    [InlineData("Cx:4")]
    [InlineData("H:4")]
    [InlineData("C/Q:4")]
    public void UnknownChordsAreRefused(string text) => Assert.Throws<FormatException>(() => ChordProgression.Parse(text));
}
