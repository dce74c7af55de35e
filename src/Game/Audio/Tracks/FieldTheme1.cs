/*
 * Builds the first field song on sixteen chords of four beats, 64 in all. Compose takes the bass
 * and the chord plucks from the progression, so they follow a chord change by themselves; the
 * melody and the 16 drum bars are written out and must be kept in step by hand.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>First fields: bright and bouncy in C major, a chiptune lead over an octave-jumping bass.</summary>
internal static class FieldTheme1
{
    const float Tempo = 124f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("C G Am F C G F G Am F C G F G C G");
        // An unnumbered note repeats the previous length, so the first bar is four notes of 0.5
        // and two of 1, making 4 beats.
        var melody = Pattern.Parse(
            "E5:0.5 G5 E5 C5 D5:1 E5 | D5:0.5 B4 G4:1 B4 D5 | C5:0.5 E5 A5:1 G5:0.5 E5 C5:1 | A4:1 C5 F5:1.5 E5:0.5 |" +
            "E5:0.5 G5 C6:1 B5:0.5 G5 E5:1 | D5:1 G5 B5 A5:0.5 G5 | A5:1 F5:0.5 A5 C6:1 A5 | G5:2 r:1 G4:0.5 B4 |" +
            "C5:1 E5:0.5 C5 A4:1 C5 | F5:1 E5:0.5 D5 C5:1 A4 | G4:0.5 C5 E5 G5 E5:1 C5 | D5:1.5 E5:0.5 D5:1 B4 |" +
            "A4:0.5 C5 F5:1 E5:0.5 F5 A5:1 | G5:1 F5:0.5 E5 D5:1 B4 | C5:1 E5 G5 C6 | B5:1 G5 D5 B4");
        var roots = chords.Bass(2);
        // Each root is paired with its octave, and the arpeggio splits the pair into single
        // half-beat notes.
        var bass = roots.Over(roots.Transpose(12)).Arpeggiate(0.5f);
        // Four half-beat steps span two beats, so the plucks fall halfway through each beat,
        // between the bass's on-beat notes.
        var skank = chords.Voicings(64).Rhythm(".x.x", 0.5f);

        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.75f, 0.25f, 0.3f), Reverb = new Reverb(0.3f, 0.3f), Seed = 41 }
            .Add(MusicInstruments.PulseLead, melody, gain: 0.5f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.Pluck, skank, gain: 0.2f, send: 0.2f)
            .Add(MusicInstruments.PulseBass, bass, gain: 0.45f)
            .Add(DrumKit.Kick, DrumKit.Bars("X... .... X.x. ....", 16), gain: 0.55f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X...", 16), gain: 0.4f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("x.o. x.o. x.o. x.o.", 16), gain: 0.3f, role: PartRole.Drums);
    }
}
