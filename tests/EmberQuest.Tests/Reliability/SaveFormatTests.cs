using EmberQuest.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The save's format is marked and its values checked: a save of an older version loads
/// as it always did and gains the mark and the checksum at its next save; one of a newer version
/// is never written; one whose values an older version changed loads without its checksum.</summary>
public sealed class SaveFormatTests : IDisposable
{
    readonly SaveFixture _save = new();
    readonly GameLog _log = new();

    public void Dispose() => _save.Dispose();

    SaveStart Open() => SaveOpener.Open(_save.SavePath, _log, () => SaveFixture.Moment);

    long Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={_save.SavePath};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar());
    }

    [Fact]
    public void A_save_of_the_older_format_loads_unchanged_and_gains_the_mark_and_the_checksum_at_its_next_save()
    {
        // The file as the game wrote it before: one table, no mark.
        _save.RunSql("PRAGMA journal_mode=WAL; CREATE TABLE entries (key TEXT PRIMARY KEY, value INTEGER NOT NULL); " +
                     "INSERT INTO entries VALUES ('level', 42), ('coin', 123456), ('beststage', 7)");

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Null(start.Notice);
            Assert.Equal(42, store.Read("level", 1));
            Assert.Equal(7, store.Read("beststage", 0));
            store.Write("coin", 5);
            store.Commit();
        }

        Assert.Equal(SaveFileSchema.FormatVersion, Scalar("PRAGMA user_version"));
        Assert.Equal(0, Scalar("SELECT stale FROM record_check"));
        Assert.Equal(3, Scalar("SELECT count(*) FROM entries"));
        // From now on a flipped value is found.
        _save.Damage(SaveDamage.ValueBitFlipped);
        var damaged = Open();
        using (damaged.Store) Assert.Equal(SaveNoticeKind.RestoredFromBackup, damaged.Notice?.Kind);
    }

    [Fact]
    public void A_save_of_a_newer_format_is_never_written_and_the_session_is_not_saved()
    {
        _save.WriteSave();
        _save.RunSql($"PRAGMA user_version = {SaveFileSchema.FormatVersion + 1}");
        var before = File.ReadAllBytes(_save.SavePath);

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Equal(SaveNoticeKind.NotSaving, start.Notice?.Kind);
            Assert.Equal(NotSavingCause.NewerVersion, start.Notice!.Cause);
            Assert.Null(start.File);
            store.Write("level", 3);
            store.Commit();
        }

        Assert.Equal(before, File.ReadAllBytes(_save.SavePath));
        Assert.Empty(_save.FilesInFolder("save.damaged-*"));
        Assert.Empty(_save.FilesInFolder("save.backup-*"));
        Assert.Contains("newer", Assert.Single(_log.Unread).ToLowerInvariant());
    }

    [Fact]
    public void Values_changed_by_an_older_version_load_without_their_checksum_and_gain_a_fresh_one()
    {
        _save.WriteSave();
        // An older version keeps no checksum: its triggers in the file mark it stale.
        _save.RunSql("UPDATE entries SET value = 77 WHERE key = 'level'");

        var start = Open();
        using (var store = start.Store)
        {
            Assert.Null(start.Notice);
            Assert.Equal(77, store.Read("level", 1));
            store.Write("level", 78);
            store.Commit();
        }
        Assert.Equal(0, Scalar("SELECT stale FROM record_check"));
    }
}
