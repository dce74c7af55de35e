/*
 * Checks that a singleton's Instance follows scene changes: it finds the live component, then its
 * successor, and finally gives null with a log line.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Core;

public class SingletonTests
{
    /// <summary>
    /// Private to this test, so Instance can only find keepers created here.
    /// </summary>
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
        // Empties the log, so that the lookup below must account for the single "Nothing".
        world.Log.TakeUnread();
        Assert.Null(Keeper.Instance);
        Assert.Equal(new[] { "Nothing" }, world.Log.TakeUnread());
    }
}
