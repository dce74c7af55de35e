using EmberQuest.Bench.Measuring;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Bench.Saving;

/// <summary>
/// The cost of one save of the record: <see cref="Database.DataSave"/> writes all its fields to
/// the SQLite store in one transaction (WAL, synchronous=FULL, prepared statements kept), in a
/// file of a temporary folder. A field changes before every save so that each one writes.
/// </summary>
public static class SaveCost
{
    public const double GoalMs = 2.0;

    public static void Run(TextWriter output, int saves = 300)
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberquest-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var log = new GameLog();
            var opened = SqliteStore.Open(Path.Combine(folder, "save.db"), log);
            using var store = opened.Store ?? throw new InvalidOperationException($"No store: {opened.Failure?.Message}");
            var world = new GameWorld(new WorldOptions { Seed = 1, Store = store, Log = log });
            world.Scenes.Register("Save", scene => scene.Create("Database").Add<Database>());
            world.Scenes.Begin("Save");
            var db = Database.Instance!;
            int coin = 0;
            void Save()
            {
                db.Coin = ++coin;
                db.DataSave();
            }
            for (int i = 0; i < 20; i++) Save();
            var times = new List<double>(saves);
            for (int i = 0; i < saves; i++) times.Add(Interleaved.Batch(Save, 1));
            double median = Stats.Median(times);
            output.WriteLine($"DataSave of {Database.Fields.Count} fields, one transaction, synchronous=FULL: median {median:0.000} ms, " +
                             $"p90 {Stats.Percentile(times, 90):0.000} ms over {saves} saves (goal ≤ {GoalMs} ms: {(median <= GoalMs ? "met" : "NOT met")})");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
