using EmberQuest.Engine;
using EmberQuest.Tests.Engine.Storage;

namespace EmberQuest.Tests.Reliability;

/// <summary>A save folder of its own with a save file holding a known game, and the ways a file
/// gets damaged on a real disk.</summary>
public sealed class SaveFixture : IDisposable
{
    public const int SavedLevel = 42;
    public const int SavedCoin = 123_456;
    public static readonly DateTime Moment = new(2026, 12, 1, 9, 30, 0);

    readonly TempFolder _temp = new();

    public string Folder => Path.Combine(_temp.Path, "data");
    public string SavePath => Path.Combine(Folder, "save.db");

    /// <summary>Writes a save of level <paramref name="level"/> with <paramref name="coin"/> coins.</summary>
    public void WriteSave(int level = SavedLevel, int coin = SavedCoin)
    {
        using var store = SqliteStore.Open(SavePath, new GameLog()).Store!;
        store.Write("level", level);
        store.Write("coin", coin);
        store.Commit();
    }

    /// <summary>A save, then a start of the game on it, which backs it up.</summary>
    public void WriteSaveWithBackup(int level = SavedLevel, int coin = SavedCoin)
    {
        WriteSave(level, coin);
        SaveOpener.Open(SavePath, new GameLog()).Store.Dispose();
    }

    public void Damage(SaveDamage damage)
    {
        switch (damage)
        {
            case SaveDamage.TruncatedToHalf:
                using (var f = new FileStream(SavePath, FileMode.Open)) f.SetLength(f.Length / 2);
                break;
            case SaveDamage.TruncatedInHeader:
                using (var f = new FileStream(SavePath, FileMode.Open)) f.SetLength(60);
                break;
            case SaveDamage.TruncatedToNothing:
                using (var f = new FileStream(SavePath, FileMode.Open)) f.SetLength(0);
                break;
            case SaveDamage.BytesFlipped:
                var bytes = File.ReadAllBytes(SavePath);
                // The table's pages: every byte inverted.
                for (int i = 4096; i < bytes.Length; i++) bytes[i] ^= 0xFF;
                File.WriteAllBytes(SavePath, bytes);
                break;
            case SaveDamage.HeaderFlipped:
                var head = File.ReadAllBytes(SavePath);
                for (int i = 0; i < 16; i++) head[i] ^= 0x5A;
                File.WriteAllBytes(SavePath, head);
                break;
            case SaveDamage.AnotherProgramsDatabase:
                File.Delete(SavePath);
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False"))
                {
                    other.Open();
                    using var command = other.CreateCommand();
                    command.CommandText = "CREATE TABLE photos (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO photos (name) VALUES ('beach')";
                    command.ExecuteNonQuery();
                }
                break;
            case SaveDamage.TableOfAnotherShape:
                File.Delete(SavePath);
                RunSql("CREATE TABLE entries (key TEXT, amount REAL); INSERT INTO entries VALUES ('level', 4.5)");
                break;
            case SaveDamage.ValueBitFlipped:
                FlipOneBitOfAValue();
                break;
            case SaveDamage.NotADatabase:
                File.WriteAllText(SavePath, string.Concat(Enumerable.Repeat("level=42\ncoin=123456\n", 400)));
                break;
        }
    }

    /// <summary>Writes a value whose bytes are found once in the file, then flips one of its bits
    /// there, as a failing disk would: SQLite's own checks still pass.</summary>
    void FlipOneBitOfAValue()
    {
        const int Marked = 0x5A17C3E9;
        using (var store = SqliteStore.Open(SavePath, new GameLog()).Store!)
        {
            store.Write("coin", Marked);
            store.Commit();
        }
        var bytes = File.ReadAllBytes(SavePath);
        byte[] pattern = { 0x5A, 0x17, 0xC3, 0xE9 };
        int at = bytes.AsSpan().IndexOf(pattern);
        if (at < 0 || bytes.AsSpan(at + 1).IndexOf(pattern) >= 0) throw new InvalidOperationException("the marked value is not in the file exactly once");
        bytes[at + 3] ^= 0x10;
        File.WriteAllBytes(SavePath, bytes);
    }

    /// <summary>Runs SQL on the save file as another program would (its triggers run).</summary>
    public void RunSql(string sql)
    {
        Directory.CreateDirectory(Folder);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns bare names in ordinal order, so that a test can compare them with a fixed list.
    /// </summary>
    public string[] FilesInFolder(string pattern) =>
        Directory.GetFiles(Folder, pattern).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose() => _temp.Dispose();
}
