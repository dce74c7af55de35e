/*
 * Checks which component a singleton type hands out as objects are created, shown and destroyed
 * and as scenes and worlds change. The tests read both Instance, which logs when it finds none,
 * and the bare instance slot, which shows what is stored without a look-up. Scene loads and
 * destructions are followed by a frame before the slot is read again.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Core;

public class SingletonTests
{
    sealed class Keeper : Singleton<Keeper> { }

    [Fact]
    public void Instance_finds_the_live_one_replaces_it_after_a_scene_change_and_logs_Nothing_when_absent()
    {
        var world = TestWorld.Make(s => s.Create("K").Add<Keeper>());
        var first = Keeper.Instance;
        Assert.NotNull(first);
        world.Scenes.Register("Other", s => s.Create("K2").Add<Keeper>());
        world.Scenes.Register("Empty", _ => { });
        world.Scenes.Load("Other");
        world.RunFrame(TestWorld.Frame);
        var second = Keeper.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        world.Scenes.Load("Empty");
        world.RunFrame(TestWorld.Frame);
        // Empties the log first, so that the message read below can come only from the failed
        // look-up.
        world.Log.TakeUnread();
        Assert.Null(Keeper.Instance);
        Assert.Equal(new[] { "Nothing" }, world.Log.TakeUnread());
    }

    [Fact]
    public void The_slot_holds_the_instance_from_its_creation_to_its_destruction_without_a_look_up()
    {
        SceneObject? panel = null;
        var world = TestWorld.Make(s =>
        {
            s.Create("K").Add<Keeper>();
            panel = s.Create("Panel");
            // Hidden before the component is added, so that the second Keeper does not take the
            // slot until the panel is shown.
            panel.SetActive(false);
            panel.Add<Keeper>();
        });
        var first = world.Find("K")!.Get<Keeper>()!;
        Assert.Same(first, Keeper.instance);

        // A second one, created when its object is first shown, takes the slot; when it goes,
        // the slot goes back to the one still alive; when that goes too, the slot is empty.
        panel!.SetActive(true);
        var second = panel.Get<Keeper>()!;
        Assert.Same(second, Keeper.instance);
        panel.Destroy();
        world.RunFrame(TestWorld.Frame);
        Assert.Same(first, Keeper.instance);
        first.Object.Destroy();
        world.RunFrame(TestWorld.Frame);
        Assert.Null(Keeper.instance);
    }

    [Fact]
    public void A_world_run_on_another_thread_fills_its_own_slots_and_other_worlds_never_see_them()
    {
        var here = TestWorld.Make(s => s.Create("Here").Add<Keeper>());
        GameWorld? there = null;
        var thread = new Thread(() =>
        {
            there = TestWorld.Make(s => s.Create("There").Add<Keeper>());
            there.Frames(2);
        });
        thread.Start();
        thread.Join();

        // The static slot answers for the world that is current, so each world must be made
        // current before its Keeper is read.
        here.MakeCurrent();
        Assert.Equal("Here", Keeper.instance?.Name);
        there!.MakeCurrent();
        Assert.Equal("There", Keeper.instance?.Name);
        Assert.Same(there, Keeper.instance!.Object.World);
    }
}
