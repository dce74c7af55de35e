namespace EmberQuest.Engine.Synth;

/// <summary>One line of a <see cref="Song"/>: an instrument playing a pattern from a beat, at a
/// level, with a share (<see cref="Send"/>, 0 to 1) sent to the song's echo and reverb, and what
/// the line does in the piece (<see cref="Role"/>), which a piece's other sections are made by.</summary>
public sealed record SongPart(Instrument Instrument, Pattern Pattern, float Gain = 1f, float Send = 0f, float StartBeat = 0f, PartRole Role = PartRole.Backing);

/// <summary>What a line does in a piece.</summary>
public enum PartRole
{
    /// <summary>Harmony and bass: pads, chords, arpeggios, bass lines.</summary>
    Backing,
    /// <summary>The tune (and lines doubling it).</summary>
    Lead,
    /// <summary>Unpitched beats.</summary>
    Drums,
}
