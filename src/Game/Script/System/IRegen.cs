namespace EmberQuest.Game;

/// <summary>The infinite dungeon's spawner: twenty-five monsters, back one every 4 to 6 seconds
/// with the stats of the current floor.</summary>
public sealed class IRegen : PoolSpawner
{
    public static readonly PoolSpawnerKind Infinite =
        new(CountMax: 25, OffsetMin: -3, OffsetMax: 3, DelayMin: 4f, DelayMax: 6f, PeriodMin: 4f, PeriodMax: 6f,
            SetUp: RespawnSetUp.Stats);

    public IRegen() : base(Infinite) { }
}
