namespace EmberQuest.Game;

/// <summary>A table of monster stats by level: one row per level it knows.</summary>
public sealed class StatTable
{
    readonly MonsterStats[] _rows;
    readonly Dictionary<int, MonsterStats> _byLevel;

    public StatTable(IEnumerable<MonsterStats> rows)
    {
        _rows = rows.ToArray();
        _byLevel = _rows.ToDictionary(r => r.Level);
    }

    public IReadOnlyList<MonsterStats> All => _rows;

    /// <summary>The row of <paramref name="level"/>; false for a level the table does not hold.</summary>
    public bool TryGet(int level, out MonsterStats stats) => _byLevel.TryGetValue(level, out stats);
}
