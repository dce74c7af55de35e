using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

/// <summary>
/// The whole game, headless, read only through the raw slots as the game's own components read
/// them: nothing here looks an instance up (a look-up would fill the slot it is about).
/// </summary>
public class SharedSlotTests
{
    const float Frame = 1f / 60f;
    const float LoadingSeconds = 1.2f;

    static GameWorld NewGame(IKeyValueStore? store = null)
    {
        var world = new GameWorld(new WorldOptions { Seed = 5, Store = store ?? new MemoryStore() });
        world.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(world);
        world.Scenes.Begin(TitleScene.Name);
        return world;
    }

    static void Seconds(GameWorld world, float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++) world.RunFrame(Frame);
    }

    /// <summary>From the title through the village's loading screen into the village, then into
    /// the field's lobby and the infinite dungeon, as the start button and the portals lead.</summary>
    static IEnumerable<string> Journey(GameWorld world)
    {
        world.RunFrame(Frame);
        yield return "the title's first frame";
        world.FindActive<Database>()!.tutorial = Tutorial.Seen;
        world.FindActive<GameManager>()!.StartButton();
        world.RunFrame(Frame);
        yield return "the village's loading screen";
        Seconds(world, LoadingSeconds);
        yield return "the village";
        world.Scenes.Load(LoadingScenes.ToField);
        Seconds(world, LoadingSeconds);
        yield return "the field's lobby";
        world.FindActive<FieldManager>()!.Infinite();
        Seconds(world, 1f);
        yield return "the infinite dungeon";
    }

    [Fact]
    public void Every_live_shared_instance_is_in_its_slot_from_the_titles_first_frame_on()
    {
        var world = NewGame();
        foreach (var moment in Journey(world))
        {
            Assert.Equal(new string[0], SharedSlotAudit.Problems(world).Select(p => $"{moment}: {p}"));
        }
        Assert.Equal("Field", world.Scenes.Active.Name);
        // The audit reached the record, the music, the player's parts, the controls, the HUD and the field's own.
        Assert.True(SharedSlotAudit.LiveKinds(world) >= 20, $"{SharedSlotAudit.LiveKinds(world)} kinds");
    }

    [Fact]
    public void A_world_left_behind_by_a_restart_can_be_collected()
    {
        var left = PlayAndLeave();
        // The restart: a new world, in the same thread, plays its title.
        var next = NewGame();
        Seconds(next, 0.5f);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.IsAlive, "the first world is still reachable");
        GC.KeepAlive(next);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayAndLeave()
    {
        var world = NewGame();
        foreach (var _ in Journey(world)) { }
        return new WeakReference(world);
    }
}
