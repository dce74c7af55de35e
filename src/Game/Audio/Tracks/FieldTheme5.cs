/*
 * Builds the last field song over twenty four-beat chords, 80 beats against the 64 of a
 * sixteen-bar theme. Compose shapes the bass riff and string stabs from the chords and doubles the
 * melody quietly an octave higher. Melody, drum bars and crash are sized by hand to the same 80
 * beats.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Fields 10–11: the darkest and fastest field, C minor with a phrygian D flat, a
/// sixteenth-note riff under a brassy lead.</summary>
internal static class FieldTheme5
{
    const float Tempo = 152f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("Cm Cm Db Db Ab Bb Cm Cm Fm Ab Db G7 Cm Eb Fm G Ab Db G G7");
        var melody = Pattern.Parse(
            "C5:1 Eb5 G5:2 | G5:1 F5:0.5 Eb5 D5:2 | Db5:1 F5 Ab5:2 | C5:1 Db5 F5:2 |" +
            "Eb5:1 C5 Ab4:2 | D5:1 F5 Bb5:2 | G5:1.5 F5:0.5 Eb5:1 D5 | C5:3 r:1 |" +
            "F5:1 Ab5 C6:2 | Bb5:1 Ab5 Eb5:2 | F5:1 Ab5 Db6 C6 | B5:2 G5:1 F5 |" +
            "Eb5:1 G5 C6:1.5 Bb5:0.5 | G5:1 Bb5 Eb6:2 | C6:1 Ab5 F5 Ab5 | G5:2 B4:1 D5 |" +
            "C5:1 Eb5 Ab5:1.5 G5:0.5 | F5:1 Ab5 Db6:2 | B5:1 G5 D5 B4 | F5:1 D5 B4 G4");
        // Sixteen quarter-beat steps fill exactly one four-beat chord, so the riff starts afresh
        // with each chord.
        var riff = chords.Bass(2).Rhythm("X.xx X.xx X.x. X.xx", 0.25f);
        // Hits on steps 1, 4 and 7 of each eight make a 3+3+2 pattern, played twice to the bar.
        var stabs = chords.Voicings(62).Rhythm("X..x ..x. X..x ..x.", 0.25f);

        // The crash is one hit in a 32-beat step, played twice and then padded: 32 * 2 + 16 = 80.
        // It therefore sounds at beats 0 and 32; a third repeat would run to 96, past the end.
        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.75f, 0.3f, 0.25f, 0.5f), Reverb = new Reverb(0.4f, 0.3f), Seed = 59 }
            .Add(MusicInstruments.Brass, melody, gain: 0.45f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.PulseLead, melody.Transpose(12), gain: 0.1f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.Staccato, stabs, gain: 0.2f, send: 0.2f)
            .Add(MusicInstruments.SawBass, riff, gain: 0.45f)
            .Add(DrumKit.Kick, DrumKit.Bars("X.x. ..x. X.x. ..xx", 20), gain: 0.55f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X...", 20), gain: 0.42f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("xoxo xoxo xoxo xoxx", 20), gain: 0.22f, role: PartRole.Drums)
            .Add(DrumKit.Crash, DrumKit.Bars("X", 1, 32f).Repeat(2).Then(Pattern.Rest(16f)), gain: 0.25f, send: 0.3f, role: PartRole.Drums);
    }
}
