/*
 * Saves a record to an SQLite file and loads it again in a second world. The first half writes a
 * patterned value to each entry of Database.Fields, calls DataSave and disposes the store; the
 * second opens the same path, checks the raw keys, then compares a newly loaded record field by
 * field.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

/// <summary>The record through a real save file: every field comes back exactly, negatives and extremes included.</summary>
public class SqliteRecordTests
{
    static string TempFile() => Path.Combine(Path.GetTempPath(), "ember-tests", Guid.NewGuid().ToString("N"), "save.db");

    static GameWorld WorldOn(SqliteStore store) =>
        TestWorld.Make(s => s.Create("Database").Add<Database>(), store: store);

    [Fact]
    public void Every_field_survives_a_save_and_a_reopened_file()
    {
        string path = TempFile();
        var expected = new Dictionary<string, int>();
        using (var store = SqliteStore.Open(path, new GameLog()).Store!)
        {
            WorldOn(store);
            var db = Database.Instance!;
            int i = 0;
            foreach (var f in Database.Fields)
            {
                // Negative, extreme and ordinary values in turn.
                int v = (i % 4) switch { 0 => -1 - i, 1 => int.MaxValue - i, 2 => int.MinValue + i, _ => i * 1000 };
                // For i = 0 to 3 the values are -1, int.MaxValue - 1, int.MinValue + 2 and 3000.
                // No two entries share a value, so swapped keys would show.
                f.Write(db, v);
                expected[f.Key] = v;
                i++;
            }
            db.DataSave();
        }

        using (var reopened = SqliteStore.Open(path, new GameLog()).Store!)
        {
            // The pattern never produces 12345, so a key answered with that second argument fails
            // the comparison.
            foreach (var (key, value) in expected) Assert.Equal(value, reopened.Read(key, 12345));
            Assert.False(reopened.Contains("bestStage"));
            Assert.True(reopened.Contains("beststage"));
            WorldOn(reopened);
            var db = Database.Instance!;
            foreach (var f in Database.Fields) Assert.Equal(expected[f.Key], f.Read(db));
        }
    }
}
