using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.KillHarness;

/// <summary>
/// The process that gets killed: opens the save file as the game does (<see cref="SaveOpener"/>,
/// which repairs a damaged file), puts the record in a world, and saves state after state
/// (<see cref="RecordSnapshots"/>) through <see cref="Database.DataSave"/> as fast as it can,
/// printing "opening" before the open, "ready" after it and "saved N" once each save has
/// returned, until it is killed.
/// </summary>
public static class SaveLoop
{
    public const string OpeningLine = "opening";
    public const string ReadyLine = "ready";
    public const string SavedPrefix = "saved ";
    public const string FailedPrefix = "failed ";

    public static int Run(string savePath, long lastState, TextWriter output)
    {
        var log = new GameLog();
        log.AddSink(line => Console.Error.WriteLine(line));
        output.WriteLine(OpeningLine);
        output.Flush();
        var opened = SaveOpener.Open(savePath, log);
        if (opened.File is not { } store)
        {
            output.WriteLine(FailedPrefix + opened.Notice?.LogLine());
            output.Flush();
            return 1;
        }
        var world = new GameWorld(new WorldOptions { Seed = 1, Store = store, Log = log });
        world.Scenes.Register("Save", scene => scene.Create("Database").Add<Database>());
        world.Scenes.Begin("Save");
        var record = world.FindActive<Database>() ?? throw new InvalidOperationException("The record was not made.");

        output.WriteLine(ReadyLine);
        output.Flush();
        for (long state = lastState + 1; ; state++)
        {
            RecordSnapshots.Apply(record, state);
            record.DataSave();
            output.WriteLine(store.IsHealthy ? SavedPrefix + state : FailedPrefix + store.LastError);
            output.Flush();
        }
    }
}
