namespace EmberQuest.Engine;

/// <summary>What a world is made with: the random seed, the store, the device and the log.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public IKeyValueStore? Store { get; init; }
    public DeviceInfo? Device { get; init; }
    public GameLog? Log { get; init; }
}
