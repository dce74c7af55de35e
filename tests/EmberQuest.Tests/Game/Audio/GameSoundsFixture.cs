using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Audio;

/// <summary>Builds every clip of the game once (in parallel, as at start-up) for all the tests that check them.</summary>
public sealed class GameSoundsFixture
{
    public GameSounds Sounds { get; } = SoundLibrary.BuildAll();
}

[CollectionDefinition(Name)]
public sealed class GameSoundsCollection : ICollectionFixture<GameSoundsFixture>
{
    public const string Name = "Game sounds";
}
