namespace EmberQuest.Game;

/// <summary>The game's clips, synthesized once per process on first use and shared by every run
/// of the game in it (the clips are never changed after they are made).</summary>
public static class SharedSounds
{
    static readonly Lazy<GameSounds> Sounds = new(SoundLibrary.BuildAll, LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameSounds Get() => Sounds.Value;
}
