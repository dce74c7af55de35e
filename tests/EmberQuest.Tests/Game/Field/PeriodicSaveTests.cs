/*
 * Checks when the field saves the record, by counting commits on a MemoryStore. Lobby builds a
 * small world with just the record and the field, so that no other save disturbs the count; the
 * tests then enter or leave an area and let time pass.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class PeriodicSaveTests
{
    /// <summary>The record and the field alone (nothing else saves), in the lobby.</summary>
    static (GameWorld world, MemoryStore store) Lobby()
    {
        var store = new MemoryStore();
        var world = TestWorld.Make(s => s.Create("Database").Add<Database>(), store: store);
        GameLayers.Configure(world.Physics);
        world.Scenes.Register(FieldScene.Name, FieldScene.Build);
        LoadingScenes.Register(world);
        world.Scenes.Load(FieldScene.Name);
        world.Frames(2);
        return (world, store);
    }

    [Theory]
    [InlineData(nameof(FieldManager.Map1))]
    [InlineData(nameof(FieldManager.Map11))]
    [InlineData(nameof(FieldManager.TrainingPortal))]
    [InlineData(nameof(FieldManager.Ancient1))]
    public void An_open_area_saves_at_once_and_then_every_5_seconds(string entry)
    {
        var (world, store) = Lobby();
        Assert.Equal(0, store.CommitCount);
        // The entry methods are called by name, so one test body covers the different kinds of
        // area.
        typeof(FieldManager).GetMethod(entry)!.Invoke(FieldManager.Instance, null);
        Assert.Equal(1, store.CommitCount);

        world.Seconds(4.9f);
        Assert.Equal(1, store.CommitCount);
        // This passes the 5 second mark at 5.1 s. Ten more seconds reach 15.1 s and take in the
        // saves at 10 and 15, which makes four with the one on entry.
        world.Seconds(0.2f);
        Assert.Equal(2, store.CommitCount);
        world.Seconds(10f);
        Assert.Equal(4, store.CommitCount);
    }

    [Fact]
    public void The_return_saves_once_and_ends_the_periodic_save()
    {
        var (world, store) = Lobby();
        var manager = FieldManager.Instance!;
        manager.Map2();
        manager.VillageReturn();
        // One commit comes from entering Map2 and one from the return. The six seconds that follow
        // are longer than one save interval, so a timer still running would show up as a third.
        Assert.Equal(2, store.CommitCount);
        Assert.True(manager.exit);
        world.Seconds(6f);
        Assert.Equal(2, store.CommitCount);
    }
}
