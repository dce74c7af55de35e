/*
 * Runs each of four spawner types in a small world and checks how killed pool members return. Make
 * builds a SpawnerWorld around one spawner, whose monsters are StandInMonsters that log the calls
 * made on them. A test kills a member with Vanish, which lowers the spawner's count and
 * deactivates the object, then steps frames and compares return times, order, positions and logged
 * calls. The spawner's count, its monster array and the active flags have to agree, and the last
 * test breaks that agreement on purpose.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class PoolSpawnerTests
{
    const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The SpawnerWorld constructor begins the scene and runs the build callback, so o is set
    /// before the return line reads it.
    /// </summary>
    static (SpawnerWorld game, T spawner) Make<T>() where T : PoolSpawner, new()
    {
        SceneObject? o = null;
        var game = new SpawnerWorld((s, standIn) => o = SpawnerWorld.Spawner<T>(s, standIn));
        return (game, o!.Get<T>()!);
    }

    static StandInMonster Member(PoolSpawner spawner, int i) => spawner.monster[i]!.Get<StandInMonster>()!;

    [Fact]
    public void Killed_monsters_come_back_one_per_tick_lowest_index_first_and_the_full_pool_stops_the_timer()
    {
        var (game, regen) = Make<Regen>();
        Assert.Equal(7, regen.monster.Length);
        Assert.Equal(7, regen.count);
        Assert.All(regen.monster, m => Assert.Same(regen.Object, m!.Parent));
        Assert.False(regen.IsRepeating(PoolSpawner.RefillTimer));

        // The kill order 5, 1, 3 differs from the expected return order 1, 3, 5, so a spawner that
        // refilled in order of death would fail.
        foreach (int i in new[] { 5, 1, 3 }) Member(regen, i).Vanish(regen);
        double killed = game.Time;
        game.RunFrames(1);
        Assert.False(regen.sw);
        Assert.True(regen.IsRepeating(PoolSpawner.RefillTimer));

        var returns = new List<(int index, double time)>();
        while (returns.Count < 3 && game.Time < killed + 30)
        {
            game.RunFrames(1);
            // Looking after each single frame dates a return to within a frame. Two members
            // returning in one tick would get equal times and fail the period check below.
            for (int i = 0; i < 7; i++)
                if (regen.monster[i]!.ActiveSelf && returns.TrueForAll(r => r.index != i) && i is 1 or 3 or 5)
                    returns.Add((i, game.Time));
        }
        Assert.Equal([1, 3, 5], returns.Select(r => r.index));
        Assert.InRange(returns[0].time - killed, 4 - Frame, 6 + 2 * Frame);
        double period = returns[1].time - returns[0].time;
        Assert.InRange(period, 4 - Frame, 6 + Frame);
        // Equal gaps show that the delay is not drawn afresh for each return: a first gap of 4.7
        // seconds has to be followed by another of about 4.7.
        Assert.Equal(period, returns[2].time - returns[1].time, 2 * Frame);
        Assert.Equal(7, regen.count);

        var back = Member(regen, 3);
        Assert.Equal(["Stats", "Exp", "Respawned"], back.Calls);
        Assert.Equal(2f, back.Object.Position.Y);
        // The spawner stands at X 10 and Regen offsets its members by -3 to 3, hence 7 to 13.
        Assert.InRange(back.Object.Position.X, 7f, 13f);

        // The tick after the last return finds the pool full and cancels itself.
        game.RunUntil(returns[2].time + period - 2 * Frame);
        Assert.True(regen.IsRepeating(PoolSpawner.RefillTimer));
        game.RunUntil(returns[2].time + period + 2 * Frame);
        Assert.False(regen.IsRepeating(PoolSpawner.RefillTimer));
        Assert.True(regen.sw);

        // The next kill starts a fresh timer.
        Member(regen, 0).Vanish(regen);
        game.RunFrames(1);
        Assert.True(regen.IsRepeating(PoolSpawner.RefillTimer));
    }

    /// <summary>
    /// Columns are the spawner type, pool size, lowest and highest X offset, shortest and longest
    /// delay in seconds, and the calls a returning monster receives, in order.
    /// </summary>
    public static TheoryData<string, int, int, int, double, double, string[]> Kinds => new()
    {
        { nameof(Regen), 7, -3, 3, 4, 6, ["Stats", "Exp", "Respawned"] },
        { nameof(IRegen), 25, -3, 3, 4, 6, ["Stats", "Respawned"] },
        { nameof(AncientRegen), 7, -3, 3, 25, 35, ["Stats", "Respawned"] },
        { nameof(Training), 25, -5, 5, 0.8, 0.8, ["Stats", "ClearUnBeat", "Respawned"] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_fills_its_own_pool_and_sets_its_returning_monsters_up_its_own_way(
        string kind, int size, int offsetMin, int offsetMax, double delayMin, double delayMax, string[] setUp)
    {
        var (game, spawner) = kind switch
        {
            nameof(Regen) => Upcast(Make<Regen>()),
            nameof(IRegen) => Upcast(Make<IRegen>()),
            nameof(AncientRegen) => Upcast(Make<AncientRegen>()),
            _ => Upcast(Make<Training>()),
        };
        Assert.Equal(size, spawner.monster.Length);
        Assert.Equal(size, spawner.count);
        Assert.All(spawner.monster, m =>
        {
            // Taking off the spawner's X of 10 leaves the offset, which must be a whole number: a
            // Training member at X 6 gives -4, inside -5 to 5.
            float k = m!.Position.X - 10f;
            Assert.Equal(MathF.Round(k), k, 0.0001f);
            Assert.InRange(k, offsetMin, offsetMax);
        });

        var dead = Member(spawner, size - 1);
        dead.Vanish(spawner);
        double killed = game.Time;
        while (!dead.Object.ActiveSelf && game.Time < killed + 60) game.RunFrames(1);
        Assert.InRange(game.Time - killed, delayMin - Frame, delayMax + 2 * Frame);
        Assert.Equal(setUp, dead.Calls);
    }

    /// <summary>
    /// The switch arms above yield tuples of different spawner types, which have no common type, so
    /// each is converted to the base type first.
    /// </summary>
    static (SpawnerWorld, PoolSpawner) Upcast<T>((SpawnerWorld game, T spawner) made) where T : PoolSpawner => (made.game, made.spawner);

    [Fact]
    public void A_tick_with_a_free_count_but_no_inactive_member_changes_nothing()
    {
        var (game, regen) = Make<Regen>();
        // Lowering the count by hand, with no Vanish, claims a free place while all seven members
        // are still active.
        regen.count = 6;
        regen.CreateEnemy1();
        Assert.Equal(6, regen.count);
        Assert.All(regen.monster, m => Assert.Empty(m!.Get<StandInMonster>()!.Calls));
        game.RunFrames(1);
    }
}
