/*
 * Checks what the save file holds after the process is killed and after a run ends normally, and
 * the journal settings it is written with. KillRun does the killing and reports on it. Two further
 * tests back up its verdict: StateCheck has to reject a file mixed from two states, and it can do
 * so only where neighbouring states differ. The last theory ends a GameHost in three ways and
 * reads the record back from disk.
 */
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Backend;
using EmberQuest.Tests.Engine.Storage;
using EmberQuest.Tools.KillHarness;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>A save survives the process dying at any moment: the file holds the last complete
/// save or the one being made, never parts of two. And the end of a run saves the record.</summary>
public sealed class CrashSafeSaveTests : IDisposable
{
    public const string Category = "CrashSafety";
    const int CiKills = 20;

    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    [Trait("Category", Category)]
    public void Twenty_kills_in_the_middle_of_saving_or_of_a_repair_leave_the_old_or_the_new_record_every_time()
    {
        var report = new KillRun(new KillRunOptions { Kills = CiKills, Lanes = 2, Seed = 20261201, Folder = _temp.Path, RepairKillShare = 0.2 }).Run();

        Assert.True(report.Passed, string.Join("\n", report.Faults.Prepend(report.ToString())));
        Assert.Equal(CiKills, report.Kills);
        // Without reported saves and kills during repairs, a run free of faults would prove
        // nothing.
        Assert.True(report.SavesReported > 0, report.ToString());
        Assert.True(report.RepairKills > 0, report.ToString());
    }

    [Fact]
    public void The_check_after_a_kill_recognises_a_mixture_of_two_saves()
    {
        string path = _temp.File("mixed", "save.db");
        using (var store = SqliteStore.Open(path, new GameLog()).Store!)
        {
            // Fields 0 to 59 come from state 4 and the rest from state 5. One commit writes them,
            // so the database itself is sound and only its content is mixed.
            for (int i = 0; i < RecordSnapshots.FieldCount; i++)
                store.Write(Database.Fields[i].Key, RecordSnapshots.Value(i < 60 ? 4 : 5, i));
            store.Commit();
        }

        Assert.Equal(-1, StateCheck.Held(path, 4, out string? fault));
        Assert.Contains("mixture", fault);
        Assert.Equal(-1, StateCheck.Held(path, 3, out _));
    }

    [Fact]
    public void Neighbouring_states_differ_in_every_field()
    {
        // A field equal in two neighbouring states would hide a mixture that differs only there.
        for (long state = 0; state < 200; state++)
            for (int i = 0; i < RecordSnapshots.FieldCount; i++)
                Assert.NotEqual(RecordSnapshots.Value(state, i), RecordSnapshots.Value(state + 1, i));
    }

    [Fact]
    public void The_save_file_is_written_ahead_and_synced_in_full()
    {
        using var store = SqliteStore.Open(_temp.File("save.db"), new GameLog()).Store!;
        var durability = store.Durability();
        Assert.Equal("wal", durability.JournalMode);
        Assert.Equal(StoreDurability.SynchronousFull, durability.Synchronous);
        Assert.True(durability.IsCrashSafe);
    }

    public static TheoryData<string> WaysToEnd => new() { "frame limit", "quit from the menu", "window closed" };

    [Theory]
    [MemberData(nameof(WaysToEnd))]
    public void The_end_of_a_run_saves_the_whole_record(string way)
    {
        string path = _temp.File(Guid.NewGuid().ToString("N"), "save.db");
        var store = SqliteStore.Open(path, new GameLog()).Store!;
        var world = new GameWorld(new WorldOptions { Seed = 3, Store = store });
        DefaultScenes.Register(world);
        world.Scenes.Begin(TitleScene.Name);
        IGameBackend backend = way == "window closed" ? new ScriptedBackend(new List<string>(), closeAfterFrames: 5) : new HeadlessBackend(new NullRenderer());
        // The limit of 5 is for its own case. The other two get 50, well past the quit at frame 3
        // and the window closing after 5.
        var host = new GameHost(world, backend, new GameHostOptions { MaxFrames = way == "frame limit" ? 5 : 50 })
        {
            OnQuit = GameBootstrap.SaveOnQuit,
            AfterFrame = w =>
            {
                // Play that changed the record without saving it.
                w.FindActive<Database>()!.Coin = 4321;
                if (way == "quit from the menu" && w.Clock.FrameCount == 3) w.Device.RequestQuit();
            },
        };
        host.Run();
        // Closed first, so that the values below are read from the file.
        store.Dispose();

        using var reopened = SqliteStore.Open(path, new GameLog()).Store!;
        // The frame hook set 4321 only in memory, so it can be in the file only if the end of the
        // run saved it.
        Assert.Equal(4321, reopened.Read("coin", 0));
        // The fallback is 0, so a 1 shows that the untouched level was stored as well.
        Assert.Equal(1, reopened.Read("level", 0));
        Assert.Equal(Database.Fields.Count, Database.Fields.Count(f => reopened.Contains(f.Key)));
    }
}
