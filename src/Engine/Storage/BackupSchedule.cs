namespace EmberQuest.Engine;

/// <summary>Backs the save file up every <see cref="IntervalMinutes"/> minutes of play, counted
/// in the frames' real time, as long as its last commit succeeded (a backup is a copy of a good save).</summary>
public sealed class BackupSchedule
{
    public const float IntervalMinutes = 10f;
    const float IntervalSeconds = IntervalMinutes * 60f;

    readonly SqliteStore _store;
    readonly SaveBackups _backups;
    readonly GameLog _log;
    float _played;

    public BackupSchedule(SqliteStore store, SaveBackups backups, GameLog log)
    {
        _store = store;
        _backups = backups;
        _log = log;
    }

    public int BackupsMade { get; private set; }

    /// <summary>Counts <paramref name="seconds"/> of play; makes a backup when one is due.</summary>
    public void Advance(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f) return;
        _played += seconds;
        if (_played < IntervalSeconds) return;
        _played = 0f;
        if (_store.IsHealthy && _backups.Make(_store, _log)) BackupsMade++;
    }
}
