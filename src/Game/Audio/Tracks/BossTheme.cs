/*
 * Builds the boss song over twenty four-beat chords. Compose derives ostinato, bass and timpani
 * from those chords, while the brass line, tom fill and drum bars are written out to the same 80
 * beats. The Song takes its length from the chords, so adding a chord leaves the written parts
 * short.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Boss raid: tense B minor with a chromatic lean — driving 3-3-2 string ostinato,
/// sixteenth-note bass, brass swells and timpani.</summary>
internal static class BossTheme
{
    const float Tempo = 164f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("Bm Bm C C Bm Bm G F# Em Em C C Bm Bm G F# Em C F# F#");
        // A note without a number keeps the length before it: "G5:2 F#5:1 E5" is 2+1+1 = 4 beats.
        var brass = Pattern.Parse(
            "F#5:4 | ~:2 E5:1 D5 | E5:4 | G5:2 F#5:1 E5 |" +
            "D5:2 F#5 | B5:4 | A5:2 G5 | F#5:2 A#4 |" +
            "G5:4 | F#5:2 E5 | E5:2 G5 | C6:4 |" +
            "B5:4 | A5:2 F#5 | G5:2 B5 | A#5:4 |" +
            "B5:2 G5 | C6:2 G5 | F#5:2 A#5 | C#6:2 A#5:1 F#5");
        var ostinato = chords.Voicings(62).Rhythm("Xxx Xxx Xx", 0.5f);
        // Stacking the roots of two octaves gives the arpeggio two notes to step between, one
        // every quarter beat.
        var bass = chords.Bass(1).Over(chords.Bass(2)).Arpeggiate(0.25f);
        var timpani = chords.Bass(1).Rhythm("X...", 1f);
        // The 76-beat rest places the eight half-beat toms in the last bar: 76 + 8 * 0.5 = 80. It
        // must change with the song's length.
        var fill = Pattern.Rest(76f).Then(Pattern.Parse("D3:0.5 D3 B2 B2 G2 G2 F#2 F#2"));

        return new Song(Tempo, chords.Length) { Reverb = new Reverb(0.45f, 0.35f), Echo = new Echo(60f / Tempo, 0.2f, 0.15f), Seed = 61 }
            .Add(MusicInstruments.Brass, brass, gain: 0.5f, send: 0.35f, role: PartRole.Lead)
            .Add(MusicInstruments.Staccato, ostinato, gain: 0.26f, send: 0.2f)
            .Add(MusicInstruments.SawBass, bass, gain: 0.4f)
            .Add(DrumKit.Timpani, timpani, gain: 0.4f, send: 0.3f, role: PartRole.Drums)
            .Add(DrumKit.Tom, fill, gain: 0.45f, send: 0.3f, role: PartRole.Drums)
            .Add(DrumKit.Kick, DrumKit.Bars("X..x X... X..x X.x.", 20), gain: 0.5f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X...", 20), gain: 0.4f, send: 0.25f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("xxxx xxxx xxxx xxxx", 20), gain: 0.16f, role: PartRole.Drums);
    }
}
