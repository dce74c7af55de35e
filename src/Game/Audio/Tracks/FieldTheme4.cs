/*
 * Builds a field song from sixteen four-beat chords in D minor. Bass and staccato strings are
 * rhythms laid over those chords, while the melody and the 16 drum bars are written out to the
 * same 64 beats. The Song's length follows the chords only, so the written parts must be resized
 * with them.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Fields 8–9: darker D minor, quicker, a saw lead over staccato strings and a
/// four-to-the-floor kick.</summary>
internal static class FieldTheme4
{
    const float Tempo = 142f;

    public static Song Compose()
    {
        var chords = ChordProgression.Parse("Dm Bb C Am Dm Bb Gm A Dm F C Dm Bb Gm A A");
        var melody = Pattern.Parse(
            "D5:1 F5 A5:1.5 G5:0.5 | F5:1 D5 Bb4:2 | C5:1 E5 G5 F5:0.5 E5 | E5:2 C5:1 A4 |" +
            "D5:0.5 E5 F5:1 A5 D6 | C6:1 Bb5 F5 D5 | G5:1 Bb5 D6 C6:0.5 Bb5 | A5:2 E5:1 C#5 |" +
            "F5:1.5 E5:0.5 D5:1 A4 | C5:1 F5 A5 G5:0.5 F5 | E5:1 G5 C6:1.5 Bb5:0.5 | A5:2 F5:1 D5 |" +
            "D5:1 F5 Bb5 A5:0.5 G5 | G5:1 D5 Bb4 D5 | C#5:1 E5 A5 G5 | E5:1 C#5 A4 C#5");
        // The two rhythms interlock: the lower octave plays on the beat and the upper one halfway
        // between, which together make an unbroken run of half-beat notes.
        var bass = chords.Bass(2).Rhythm("X.x. X.x.", 0.5f).Over(chords.Bass(3).Rhythm(".x.x", 0.5f));
        // The capitals on steps 1, 4 and 7 group the eight steps as 3+3+2 against the even kick.
        var strings = chords.Voicings(62).Rhythm("XxxX xxXx", 0.5f);

        return new Song(Tempo, chords.Length) { Echo = new Echo(60f / Tempo * 0.75f, 0.3f, 0.25f), Reverb = new Reverb(0.35f, 0.3f), Seed = 53 }
            .Add(MusicInstruments.SawLead, melody, gain: 0.45f, send: 0.3f, role: PartRole.Lead)
            .Add(MusicInstruments.Staccato, strings, gain: 0.22f, send: 0.2f)
            .Add(MusicInstruments.SawBass, bass, gain: 0.45f)
            .Add(DrumKit.Kick, DrumKit.Bars("X... X... X... X...", 16), gain: 0.55f, role: PartRole.Drums)
            .Add(DrumKit.Snare, DrumKit.Bars(".... X... .... X.o.", 16), gain: 0.4f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, DrumKit.Bars("xxox xxox xxox xxox", 16), gain: 0.2f, role: PartRole.Drums);
    }
}
