/*
 * Builds the waiting-room loop from chords of uneven length, 48 beats in all. Pulse, choir and
 * bass are derived from the chords; the bell motif and twelve drum bars are written out to match.
 */
using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>Lobby before the fields: expectant and unresolved — a pulsing A-minor ostinato
/// under suspended chords and a sparse bell motif.</summary>
internal static class LobbyTheme
{
    const float Tempo = 96f;

    public static Song Compose()
    {
        // The lengths are 8+8+8+4+4+4+4+4+2+2 = 48 beats, or 30 seconds at 96 beats a minute.
        var chords = ChordProgression.Parse("Am:8 F:8 Dm:8 Esus4:4 E:4 Am:4 F:4 Dsus2:4 Esus4:2 E:2");
        var pulse = chords.Bass(3).Rhythm("Xoxo xoxo", 0.5f);
        var pad = chords.Voicings(64);
        // G# is the note the Esus4 chord holds back, so the motif reaches it only when E arrives:
        // in bar 8, and in the second half of bar 12. Moving either chord would break that.
        var motif = Pattern.Parse(
            "E5:1.5 D5:0.5 C5:2 | r:4 | C5:1.5 B4:0.5 A4:2 | r:4 |" +
            "F5:1.5 E5:0.5 D5:2 | r:4 | E5:2 B4:2 | G#4:4 |" +
            "A4:1 C5:1 E5:2 | F5:2 C5:2 | D5:1 E5:1 F5:2 | E5:2 G#4:2");
        var kick = DrumKit.Bars("X... .... x... ....", 12);
        var tick = DrumKit.Bars(".... o.x. .... o.x.", 12);

        return new Song(Tempo, chords.Length)
        {
            Echo = new Echo(60f / Tempo * 0.75f, 0.4f, 0.35f, 0.45f),
            Reverb = new Reverb(0.6f, 0.45f),
            Seed = 37,
        }
            .Add(MusicInstruments.Pluck, pulse, gain: 0.3f, send: 0.3f)
            .Add(MusicInstruments.Choir, pad, gain: 0.3f, send: 0.5f)
            .Add(MusicInstruments.Bell, motif, gain: 0.28f, send: 0.6f, role: PartRole.Lead)
            .Add(MusicInstruments.SoftBass, chords.Bass(2), gain: 0.4f)
            .Add(DrumKit.SoftKick, kick, gain: 0.5f, send: 0.2f, role: PartRole.Drums)
            .Add(DrumKit.HiHat, tick, gain: 0.25f, send: 0.3f, role: PartRole.Drums);
    }
}
