/*
 * Builds the endless dungeon's dance track from sixteen four-beat chords. Arpeggio, pad and bass
 * come from the progression, and the lead and drum bars are written to the same 64 beats. The
 * groove relies on parts leaving room for each other, so rhythms should be changed together.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Infinite dungeon: a driving F-sharp-minor dance pulse — four-to-the-floor kick,
/// off-beat bass and a rolling sixteenth-note arpeggio that never lets up.</summary>
internal static class InfiniteTheme
{
    const float Tempo = 138f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("F#m D A E F#m D Bm C# D E F#m A D E C# C#");
        // E# is the third of the C# chord and sounds as F natural; it appears only in bars over
        // that chord.
        var lead = Pattern.Parse(
            "C#5:1 F#5 A5 G#5:0.5 F#5 | F#5:2 D5:1 A4 | E5:1 A5 C#6 B5:0.5 A5 | G#5:2 E5:1 B4 |" +
            "C#5:0.5 F#5 A5:1 C#6 B5:0.5 A5 | A5:1 F#5 D5 F#5 | B5:1 F#5 D5 B4 | C#5:1 E#5 G#5:2 |" +
            "F#5:1.5 E5:0.5 D5:1 F#5 | G#5:1.5 F#5:0.5 E5:1 B5 | A5:1 G#5:0.5 F#5 C#5:1 F#5 | E5:1 A5 C#6:2 |" +
            "D6:1 C#6:0.5 B5 A5:1 F#5 | B5:1 G#5 E5 G#5 | E#5:1 G#5 C#6:2 | B5:1 G#5 E#5 C#5");
        var arpeggio = chords.Voicings(66).Arpeggiate(0.25f, ArpeggioOrder.UpDown, octaves: 2);
        // The bass sounds at beats 0.5, 1.5, 2.5 and 3.5, between the kicks on 0, 1, 2 and 3.
        var bass = chords.Bass(2).Rhythm(".X.X .X.X", 0.5f);

        // The open hat plays the third quarter-beat step of each beat, along with the bass, and
        // the closed hat "xo.o" rests on that same step.
        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.75f, 0.35f, 0.3f), Reverb = new Reverb(0.35f, 0.3f), Seed = 71 }
            .Add(MusicInstruments.PulseLead, lead, gain: 0.42f, send: 0.35f, role: PartRole.Lead)
            .Add(MusicInstruments.ArpSynth, arpeggio, gain: 0.2f, send: 0.35f)
            .Add(MusicInstruments.StringPad, chords.Voicings(60), gain: 0.14f, send: 0.3f)
            .Add(MusicInstruments.SawBass, bass, gain: 0.45f)
            .Add(DrumKit.Kick, DrumKit.Bars("X... X... X... X...", 16), gain: 0.6f, role: PartRole.Drums)
            .Add(DrumKit.Clap, DrumKit.Bars(".... X... .... X...", 16), gain: 0.4f, send: 0.25f, role: PartRole.Drums)
            .Add(DrumKit.OpenHat, DrumKit.Bars("..x. ..x. ..x. ..x.", 16), gain: 0.3f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("xo.o xo.o xo.o xo.o", 16), gain: 0.2f, role: PartRole.Drums);
    }
}
