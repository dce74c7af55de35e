namespace EmberQuest.Game;

/// <summary>The training ground's spawner: twenty-five dummies (the scene may set another pool
/// size), spread over ±5 units, back one every 0.8 seconds and hittable at once.</summary>
public sealed class Training : PoolSpawner
{
    public static readonly PoolSpawnerKind Ground =
        new(CountMax: 25, OffsetMin: -5, OffsetMax: 5, DelayMin: 0.8f, DelayMax: 0.8f, PeriodMin: 0.8f, PeriodMax: 0.8f,
            SetUp: RespawnSetUp.Stats | RespawnSetUp.ClearUnBeat);

    public Training() : base(Ground) { }
}
