namespace EmberQuest.Engine;

/// <summary>What a world is made with: the random seed, the store, the device and the log.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public IKeyValueStore? Store { get; init; }
    public DeviceInfo? Device { get; init; }
    public GameLog? Log { get; init; }
    /// <summary>What happened to the save at start-up, when the player must be told (a damaged
    /// file replaced, a session that cannot be saved); null when the save simply opened.</summary>
    public SaveStartNotice? SaveNotice { get; init; }
}
