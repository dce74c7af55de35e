/*
 * Builds the song for the middle fields from one progression of sixteen four-beat chords. Bass,
 * arpeggio and pad are derived from it, while the melody and drums are written separately to the
 * same 64 beats. The chords set the Song's length, so the other parts have to be extended along
 * with them.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Fields 4–5: adventurous G major with a mixolydian lift, a little quicker than the first fields.</summary>
internal static class FieldTheme2
{
    const float Tempo = 128f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("G F C G G F C D Em C G D Em C Am D");
        // The melody follows the chords' accidentals: F natural over the F chords, F# over D.
        // Changing a chord can therefore make its bar clash.
        var melody = Pattern.Parse(
            "D5:1 G5 B5 A5:0.5 G5 | A5:1.5 F5:0.5 C5:1 F5 | E5:1 G5:0.5 E5 C5:1 E5 | D5:3 r:1 |" +
            "B4:0.5 D5 G5:1 B5:0.5 A5 G5:1 | F5:1 A5 C6 A5 | G5:1 E5 C5 E5 | F#5:2 D5:1 A4 |" +
            "B4:1 E5 G5 F#5:0.5 E5 | G5:1.5 E5:0.5 C5:2 | D5:1 G5 B5:1.5 A5:0.5 | A5:2 F#5:1 D5 |" +
            "E5:1 G5:0.5 B5 E6:1 D6 | C6:1 B5:0.5 A5 G5:1 E5 | A5:1 G5:0.5 E5 C5:1 E5 | F#5:1 A5 D5 F#5");
        var bass = chords.Bass(2).Rhythm("X.x. x.xx", 0.5f);
        // Quarter-beat steps give sixteen notes to a four-beat chord. The voicing value is 67
        // against the pad's 60, which sets the arpeggio above the pad.
        var arpeggio = chords.Voicings(67).Arpeggiate(0.25f, ArpeggioOrder.Up);

        // The closed hat leaves its fifteenth step empty because the open hat plays there, 3.5
        // beats into the bar.
        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.5f, 0.25f, 0.25f), Reverb = new Reverb(0.3f, 0.3f), Seed = 43 }
            .Add(MusicInstruments.BrightLead, melody, gain: 0.5f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.Pluck, arpeggio, gain: 0.14f, send: 0.3f)
            .Add(MusicInstruments.WarmPad, chords.Voicings(60), gain: 0.14f, send: 0.3f)
            .Add(MusicInstruments.PulseBass, bass, gain: 0.45f)
            .Add(DrumKit.Kick, DrumKit.Bars("X..x ..X. X..x ..X.", 16), gain: 0.55f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X..o", 16), gain: 0.4f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("x.x. x.x. x.x. x...", 16), gain: 0.28f, role: PartRole.Drums)
            .Add(DrumKit.OpenHat, DrumKit.Bars(".... .... .... ..x.", 16), gain: 0.3f, role: PartRole.Drums);
    }
}
