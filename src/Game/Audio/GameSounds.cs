using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>All of the game's clips: the music tracks and the sound effects, each by name.</summary>
public sealed record GameSounds(IReadOnlyDictionary<string, SoundClip> Music, IReadOnlyDictionary<string, SoundClip> Effects);
