namespace EmberQuest.Game;

/// <summary>The ancient raid's spawner: seven monsters, back one every 25 to 35 seconds.</summary>
public sealed class AncientRegen : PoolSpawner
{
    public static readonly PoolSpawnerKind Ancient =
        new(CountMax: 7, OffsetMin: -3, OffsetMax: 3, DelayMin: 25f, DelayMax: 35f, PeriodMin: 25f, PeriodMax: 35f,
            SetUp: RespawnSetUp.Stats);

    public AncientRegen() : base(Ancient) { }
}
