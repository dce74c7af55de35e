/*
 * Builds the slow raid song from parsed note text. Compose derives the choir from the chords and
 * the flute from the bells, then chains the parts onto a Song whose length comes from the chords
 * alone. Bells, drone and drum bars are written separately, so a change of length must be made in
 * each.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Ancient raid: slow and mysterious — a low drone, a choir on D minor and E flat
/// (a phrygian shadow), and echoing bells.</summary>
internal static class AncientTheme
{
    const float Tempo = 72f;

    public static Song Compose()
    {
        // The beats add up to 8+8+8+4+4+4+4 = 40, which the drone matches as 20+20 and the drums
        // as 10 bars of 4.
        var chords = ChordProgression.Parse("Dm:8 Eb:8 Dm:8 Gm:4 A:4 Bb:4 A:4");
        var bells = Pattern.Parse(
            "D5:1.5 A4:0.5 F5:2 | E5:1 D5 A4:2 | G5:1.5 Eb5:0.5 Bb4:2 | D5:1 Eb5 G4:2 |" +
            "A4:1 D5 F5 A5 | G5:2 F5:1 E5 | Bb4:1.5 D5:0.5 G5:2 | C#5:2 E5:1 A4 |" +
            "F5:1.5 D5:0.5 Bb4:2 | A4:2 C#5:1 E5");
        var drone = Pattern.Parse("D2+A2:20 D2+A2:20");
        var heartbeat = DrumKit.Bars("X.x. .... .... ....", 10);
        var ticks = DrumKit.Bars(".... ..o. .... o...", 10);

        // The echo time is in seconds: three quarters of a beat, 60 / 72 * 0.75 = 0.625.
        return new Song(Tempo, chords.Length)
        {
            Echo = new Echo(60f / Tempo * 0.75f, 0.5f, 0.45f, 0.55f),
            Reverb = new Reverb(0.8f, 0.55f, 0.5f),
            TailSeconds = 6f,
            Seed = 67,
        }
            .Add(MusicInstruments.Drone, drone, gain: 0.3f, send: 0.3f)
            .Add(MusicInstruments.Choir, chords.Voicings(62), gain: 0.3f, send: 0.6f)
            .Add(MusicInstruments.Bell, bells, gain: 0.3f, send: 0.7f, role: PartRole.Lead)
            .Add(MusicInstruments.Flute, bells.Transpose(-12).WithVelocity(0.5f), gain: 0.12f, send: 0.6f, role: PartRole.Lead)
            .Add(DrumKit.Timpani, heartbeat.Transpose(-22), gain: 0.4f, send: 0.3f, role: PartRole.Drums)
            .Add(DrumKit.Shaker, ticks, gain: 0.25f, send: 0.6f, role: PartRole.Drums);
    }
}
