namespace EmberQuest.Engine.Synth;

/// <summary>One line of a <see cref="Song"/>: an instrument playing a pattern from a beat, at a
/// level, with a share (<see cref="Send"/>, 0 to 1) sent to the song's echo and reverb.</summary>
public sealed record SongPart(Instrument Instrument, Pattern Pattern, float Gain = 1f, float Send = 0f, float StartBeat = 0f);
