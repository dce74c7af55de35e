/*
 * Builds the village waltz in bars of three beats, sixteen of them. Bass, keys and one music box
 * part are drawn from the chords, while a second music box doubles the flute melody an octave up.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Village: a cosy waltz in F major, flute over a music box and oom-pah-pah keys.</summary>
internal static class VillageTheme
{
    const float Tempo = 104f;

    public static Song Compose()
    {
        // Each chord needs its ":3", since a chord without a number lasts four beats, as in the
        // field themes; 16 * 3 = 48.
        var chords = ChordProgression.Parse(
            "F:3 C/E:3 Dm:3 Bb:3 F:3 Gm:3 C7:3 C7:3 F:3 Am:3 Dm:3 Bb:3 Gm:3 C:3 F:3 C7:3");
        var melody = Pattern.Parse(
            "C5:2 A4:1 | G4:2 E4:1 | F4:1 A4:1 D5:1 | C5:2 Bb4:1 |" +
            "A4:1.5 Bb4:0.5 C5:1 | D5:1 C5:1 Bb4:1 | A4:1 G4:1 E4:1 | G4:3 |" +
            "C5:2 A4:1 | E5:2 C5:1 | D5:1 F5:1 D5:1 | C5:2 Bb4:1 |" +
            "Bb4:1 A4:1 G4:1 | E4:1 G4:1 Bb4:1 | A4:1.5 G4:0.5 F4:1 | G4:1 A4:1 Bb4:1");
        // Steps of a whole beat make this a three-step bar: the bass takes beat one and the keys,
        // with ".xx", beats two and three.
        var bass = chords.Bass(2).Rhythm("x..", 1f);
        var keys = chords.Voicings(63).Rhythm(".xx", 1f);
        var box = chords.Voicings(76).Arpeggiate(1f, ArpeggioOrder.Up).WithVelocity(0.6f);
        // The step length of 1 is given so that three steps fill the waltz bar.
        var shaker = DrumKit.Bars("X o o", 16, 1f);

        return new Song(Tempo, chords.Length)
        {
            Reverb = new Reverb(0.4f, 0.4f),
            Echo = new Echo(60f / Tempo, 0.2f, 0.2f, 0.6f),
            Seed = 23,
        }
            .Add(MusicInstruments.Flute, melody, gain: 0.5f, send: 0.35f, role: PartRole.Lead)
            .Add(MusicInstruments.MusicBox, melody.Transpose(12), gain: 0.14f, send: 0.4f, role: PartRole.Lead)
            .Add(MusicInstruments.MusicBox, box, gain: 0.12f, send: 0.5f)
            .Add(MusicInstruments.Keys, keys, gain: 0.2f, send: 0.25f)
            .Add(MusicInstruments.SoftBass, bass, gain: 0.5f)
            .Add(DrumKit.Shaker, shaker, gain: 0.2f, send: 0.2f, role: PartRole.Drums);
    }
}
