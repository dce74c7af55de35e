/*
 * Builds the song for the later fields, 16 chords and 16 melody bars of four beats each. Compose
 * draws the bass and string pad from the chords and plays the melody twice, the second time an
 * octave lower and much quieter, so an edit to the melody reaches both leads.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Fields 6–7: more serious, E dorian, with strings and a galloping bass.</summary>
internal static class FieldTheme3
{
    const float Tempo = 134f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("Em D A Em Em D C B7 Em G D A C D B7 B7");
        // The C# over the A chords gives the dorian colour, and the D# belongs to B7, so these
        // bars depend on the chords beneath them.
        var melody = Pattern.Parse(
            "E5:1.5 B4:0.5 E5:1 G5 | F#5:1.5 E5:0.5 D5:1 A4 | C#5:1 E5 A5 G5:0.5 F#5 | E5:3 r:1 |" +
            "B4:0.5 E5 G5:1 B5 A5:0.5 G5 | F#5:1 A5 D6 B5:0.5 A5 | G5:1 E5 C5 E5 | D#5:2 F#5:1 A5 |" +
            "G5:1.5 F#5:0.5 E5:1 B4 | D5:1 G5 B5:1.5 A5:0.5 | A5:1 F#5 D5 F#5 | E5:1 C#5 A4 C#5 |" +
            "E5:1 G5 C6 B5:0.5 A5 | B5:1 A5 F#5 D5 | D#5:1 F#5 B5 A5 | F#5:2 D#5:1 B4");
        // Eight quarter-beat steps last two beats, so the figure runs twice under each four-beat
        // chord: one long step, then two short ones.
        var bass = chords.Bass(2).Rhythm("X.xx X.xx", 0.25f);
        var strings = chords.Voicings(62);

        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.75f, 0.3f, 0.3f), Reverb = new Reverb(0.4f, 0.35f), Seed = 47 }
            .Add(MusicInstruments.PulseLead, melody, gain: 0.45f, send: 0.35f, role: PartRole.Lead)
            .Add(MusicInstruments.SawLead, melody.Transpose(-12), gain: 0.12f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.StringPad, strings, gain: 0.2f, send: 0.4f)
            .Add(MusicInstruments.PulseBass, bass, gain: 0.42f)
            .Add(DrumKit.Kick, DrumKit.Bars("X... ..x. X... ....", 16), gain: 0.55f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X..x", 16), gain: 0.4f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("xoxo xoxo xoxo xoxo", 16), gain: 0.22f, role: PartRole.Drums);
    }
}
