/*
 * Builds the title song from twelve four-beat chords. Pad, arpeggio and bass follow the
 * progression, and a flute doubles the melody an octave up, so it needs no notes of its own.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Title screen: a warm, inviting theme in D major at an easy walking pace.</summary>
internal static class TitleTheme
{
    const float Tempo = 84f;

    public static Song Compose()
    {
        // The slash names the bass note: A/C# lets the bass step down D, C#, B over the first
        // three chords.
        var chords = ChordProgression.Parse("D:4 A/C#:4 Bm:4 G:4 D:4 A:4 G:4 A:4 Bm:4 G:4 Em:4 A:4");
        var melody = Pattern.Parse(
            "F#4:1.5 E4:0.5 D4:1 A4:1 | G4:1.5 F#4:0.5 E4:2 | D4:1 F#4:1 B4:1.5 A4:0.5 | G4:3 r:1 |" +
            "F#4:1.5 G4:0.5 A4:1 D5:1 | C#5:1.5 B4:0.5 A4:2 | B4:1 A4:1 G4:1 F#4:1 | E4:3 r:1 |" +
            "F#4:1 B4:1 C#5:1 D5:1 | D5:1.5 C#5:0.5 B4:2 | G4:1 B4:1 A4:1 G4:1 | A4:2 G4:1 E4:1");
        var pad = chords.Voicings(62);
        var arpeggio = chords.Voicings(69).Arpeggiate(0.5f, ArpeggioOrder.UpDown);
        // Eight half-beat steps fill a bar; the dashes hold a note, so the first lasts 1.5 beats
        // and the second 1.
        var bass = chords.Bass(2).Rhythm("X--.x-..", 0.5f);
        // The spaces are not steps. Eight steps of 0.5 make a four-beat bar, and twelve bars make
        // the 48 beats of the chords.
        var shaker = DrumKit.Bars(". o . x . o . x", 12, 0.5f);

        return new Song(Tempo, chords.Length)
        {
            Echo = new Echo(60f / Tempo * 0.75f, 0.3f, 0.35f, 0.5f),
            Reverb = new Reverb(0.55f, 0.45f),
            Seed = 11,
        }
            .Add(MusicInstruments.SoftLead, melody, gain: 0.55f, send: 0.45f, role: PartRole.Lead)
            .Add(MusicInstruments.Flute, melody.Transpose(12), gain: 0.12f, send: 0.5f, role: PartRole.Lead)
            .Add(MusicInstruments.WarmPad, pad, gain: 0.22f, send: 0.4f)
            .Add(MusicInstruments.Pluck, arpeggio, gain: 0.16f, send: 0.5f)
            .Add(MusicInstruments.SoftBass, bass, gain: 0.5f)
            .Add(DrumKit.Shaker, shaker, gain: 0.25f, send: 0.2f, role: PartRole.Drums);
    }
}
