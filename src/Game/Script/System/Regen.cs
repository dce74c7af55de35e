namespace EmberQuest.Game;

/// <summary>The hunting-field spawner: seven field monsters, back one every 4 to 6 seconds with
/// fresh stats and experience for the current player level.</summary>
public sealed class Regen : PoolSpawner
{
    public static readonly PoolSpawnerKind Field =
        new(CountMax: 7, OffsetMin: -3, OffsetMax: 3, DelayMin: 4f, DelayMax: 6f, PeriodMin: 4f, PeriodMax: 6f,
            SetUp: RespawnSetUp.Stats | RespawnSetUp.Experience);

    public Regen() : base(Field) { }
}
