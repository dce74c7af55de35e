/*
 * Checks bosses from templates to rewards: level and speed, health bar, death, drops and the
 * countdown to the next one. Most tests build a KindGame, whose callback fills the record before
 * the player works out its stats, then spawn a boss and kill it with one HitOnce. A kill has two
 * stages that the timings rely on: hp, animation and drops change at the hit, while unlocks,
 * counts, saving and removal follow about a second later. The drop chances are tested on BossDrops
 * alone, without a world.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class BossTests
{
    /// <summary>A player whose every hit kills any boss (attack above 400,000 + defence 3000).</summary>
    static void Strong(Database db)
    {
        db.Level = 50;
        db.S_Weapon = 100000;
    }

    /// <summary>A map holding a boss spawner that has just made the boss of map 5 (level 50).</summary>
    static (KindGame game, BRegen spawner, BMonster boss) FieldBoss(Action<Database>? more = null)
    {
        // The extra settings run after Strong, so they can override it, and still before the first
        // frame, when the player's stats are worked out.
        var game = new KindGame(db =>
        {
            Strong(db);
            more?.Invoke(db);
        });
        var map = game.Add("Map5", Vector3.Zero);
        var spawner = game.Add("BRegen", new Vector3(0f, 2f, 0f), map)
            .Add(new BRegen { enemy = game.World.Templates.Find(BossTemplates.FieldBossPath(5)) });
        // Gives the spawner a frame in the scene before it is asked for a boss; the second frame
        // does the same for the boss.
        game.RunFrames(1);
        spawner.CreateEnemy1();
        game.RunFrames(1);
        return (game, spawner, spawner.Object.GetChild(0).Get<BMonster>()!);
    }

    /// <summary>The countdown set by a boss's death reads the time to the boss the spawner
    /// really brings next: its timer's next tick if the boss fell before it, else a full period
    /// (the timer stopped at a tick that found the boss alive, and starts again after the death).</summary>
    [Theory]
    [InlineData(20f, 280f)]
    [InlineData(320f, 300f)]
    public void The_countdown_after_a_kill_reaches_zero_when_the_next_boss_comes(float killedAt, float countdown)
    {
        var game = new KindGame(Strong);
        var spawner = game.Add("BRegen", new Vector3(0f, 2f, 0f), game.Add("Map5", Vector3.Zero))
            .Add(new BRegen { enemy = game.World.Templates.Find(BossTemplates.FieldBossPath(5)) });
        double start = game.World.Clock.Time;
        // Looks for the component instead of taking child 0, because drops are put under the
        // boss's parent and may still lie there after a kill.
        SceneObject? Boss() => spawner.Object.Children.FirstOrDefault(c => c.Get<BMonster>() != null);
        // Stops at the first frame at or past the time, so it can overshoot by up to one frame.
        void RunTo(double t) { while (game.World.Clock.Time < start + t) game.RunFrames(1); }

        // The first boss comes at the first tick; this one is kept alive past the next (at 300 s)
        // when it is killed late, but still falls 20 s after its arrival when killed early.
        RunTo(BRegen.BossPeriod + 1);
        var first = Boss()!;
        // The hit comes 1.1 s early because the body stays about that long after it. Removal then
        // falls near killedAt: at 20 s the next tick is 280 s away, while at 320 s the tick at 300
        // s has passed and a full 300 s starts.
        RunTo(BRegen.BossPeriod + killedAt - 1.1f);
        game.HitOnce(first);
        for (int i = 0; i < 90 && first.IsAlive; i++) game.RunFrames(1);
        Assert.False(first.IsAlive);
        // The last argument rounds to whole seconds, which absorbs the few frames the hit and
        // removal take.
        Assert.Equal(countdown, game.Countdown.time, 0);

        // The time promised by the countdown, measured from the start; the spawner must be empty
        // 0.1 s before it and occupied 0.1 s after it.
        double due = game.World.Clock.Time - start + game.Countdown.time;
        RunTo(due - 0.1);
        Assert.Null(Boss());
        RunTo(due + 0.1);
        Assert.NotNull(Boss());
    }

    [Theory]
    [InlineData(7, 0f, 0)]
    [InlineData(10, 0.3f, 5000)]
    [InlineData(30, 0.90000004f, 30000)]
    [InlineData(45, 1.2f, 0)]
    [InlineData(50, 1.5f, 40000)]
    [InlineData(110, 3.3000002f, 400000)]
    public void The_walking_speed_is_a_tenth_of_the_level_truncated_times_0_3_for_any_level(int level, float movePower, int hp)
    {
        // No world is needed, as StatusSetting works from lv alone. Level 45 gives 4 tenths, and 4
        // * 0.3 = 1.2; level 7 gives 0. Speeds are compared exactly, hence expected values such as
        // 3.3000002. Levels 7 and 45 end with 0 hp.
        var boss = new BMonster { lv = level };
        boss.StatusSetting();
        Assert.Equal(movePower, boss.movePower);
        Assert.Equal((hp, hp), (boss.hp, boss.mHp));
    }

    /// <summary>
    /// Follows the constant, so a map added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Maps => new(Enumerable.Range(1, BossTemplates.Maps));

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_and_raid_button_has_a_boss_of_its_level_with_the_bar_in_a_screen_frame(int map)
    {
        var game = new KindGame();
        // Checks the field boss and the raid boss of the same level; the product is worked out
        // before the joining, so map 5 gives a name ending in 50.
        foreach (string path in new[] { BossTemplates.FieldBossPath(map), "Prefeb/Boss/BMonsterBoss" + 10 * map })
        {
            var boss = game.World.Clone(path, null, new Vector3(0f, 3f, 0f))!;
            Assert.Equal(("BMonster", GameLayers.Monster), (boss.Tag, boss.Layer));
            Assert.Equal(10 * map, boss.Get<BMonster>()!.lv);
            Assert.Equal(GameLayers.MonsterFoot, boss.GetChild(0).Layer);
            // The bar is reached by child index, so the order of children in the template is part
            // of what is checked: level label first, slider second.
            var panel = boss.GetChild(BMonster.HpBarPanelChild);
            Assert.Equal(CanvasSpace.Screen, panel.Get<UiCanvas>()!.Space);
            var frame = panel.GetChild(BMonster.HpBarFrameChild);
            Assert.NotNull(frame.GetChild(0).Get<UiLabel>());
            Assert.NotNull(frame.GetChild(1).Get<UiSlider>());
            // The collider's height in world units, after scaling, so a template may trade size
            // against scale.
            Assert.InRange(boss.Get<BoxCollider>()!.Size.Y * boss.WorldScale.Y, 2.4f, 4f);
        }
    }

    [Theory]
    [InlineData(0, -145f)]
    [InlineData(1, 0f)]
    public void The_hp_bar_shows_from_the_start_and_leaves_room_for_the_banner(int adsOff, float top)
    {
        var (game, _, boss) = FieldBoss(db => db.Package_Ads = adsOff);
        // No hit is made first: the bar must appear by itself shortly after the boss does.
        game.RunSeconds(0.15f);

        Assert.True(boss.monsterHpBarPanel!.ActiveSelf);
        Assert.Equal(new Vector2(0f, top), boss.monsterHpBarPanel.GetChild(0).Get<UiRect>()!.UpperRightOffset);
        Assert.Equal("LV50", boss.monsterInfoText!.Text);
        var slider = boss.monsterHp!.Get<UiSlider>()!;
        Assert.Equal((40000f, 40000f), (slider.Maximum, slider.Value));
        Assert.True(boss.isTracing);
    }

    /// <summary>
    /// The quest counter rises by one up to 100: 99 becomes 100, 100 stays, and 250 is brought down
    /// to 100.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(99, 100)]
    [InlineData(100, 100)]
    [InlineData(250, 100)]
    public void Killing_the_level_50_field_boss_unlocks_counts_restarts_the_countdown_saves_and_frees_its_slot(int quest3, int after)
    {
        var (game, spawner, boss) = FieldBoss(db => db.Quest3 = quest3);
        game.RunSeconds(1.1f);
        // A marker value. This countdown has no label and so does not run down, which means a 12
        // read later proves that nothing has set it yet.
        game.Countdown.time = 12f;
        Assert.Equal(1, spawner.count);

        game.HitOnce(boss.Object);
        Assert.True(boss.hp <= 0);
        Assert.Equal(BMonster.ActionDead, boss.animator!.GetInt(BMonster.ActionParameter));
        // At 0.8 s the boss is dead but still present, so the slot, the unlock and the countdown
        // must be untouched.
        game.RunSeconds(0.8f);
        Assert.True(boss.Object.IsAlive);
        Assert.Equal((1, 0, 12f), (spawner.count, game.Db.Unlock6, game.Countdown.time));

        // Removal falls between 0.8 and 1.1 s after the hit. With the 1.1 s before it, about 2 s
        // of the 300 are gone, so the countdown is set near 298.
        game.RunSeconds(0.3f);
        Assert.False(boss.Object.IsAlive);
        Assert.Equal(0, spawner.count);
        // Map 5 opens map 6 and must leave its neighbours locked.
        Assert.Equal((1, 0, 0), (game.Db.Unlock6, game.Db.Unlock5, game.Db.Unlock7));
        Assert.Equal(after, game.Db.Quest3);
        // The spawner's timer, started a frame before this boss was made, ticks next about 300 s after that.
        Assert.InRange(game.Countdown.time, 296f, 299f);
        Assert.Equal(1, game.Store.Read("unlock6", 0));
        Assert.Equal(after, game.Store.Read("quest3", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raid_boss_leaves_the_spawner_alone_and_drops_no_raid_ticket_but_still_unlocks(bool raid)
    {
        // Every chance row drops (package_9 1000), so only the raid rule keeps the tickets away.
        var game = new KindGame(db =>
        {
            Strong(db);
            db.Package_9 = 1000;
        });
        var map = game.Add("Map", Vector3.Zero);
        // The count starts at 1 although this spawner makes no boss, so a field boss's death can
        // be seen to lower it to 0 and a raid boss's to leave it.
        var spawner = map.Add(new BRegen { count = 1 });
        SceneObject parent;
        if (raid)
        {
            parent = game.Add(RaidGen.ObjectName, Vector3.Zero, map);
            var gen = parent.Add<RaidGen>();
            // Set before Gen, which brings the level 50 boss this button names.
            game.Add("FieldManager", Vector3.Zero).Add<FieldManager>().buttonName = "Boss50";
            game.RunFrames(1);
            gen.Gen();
        }
        else
        {
            // A plain parent without a RaidGen makes the same level of boss count as a field boss.
            parent = game.Add("Spawn", Vector3.Zero, map);
            game.World.Clone(BossTemplates.FieldBossPath(5), parent, new Vector3(0f, 2f, 0f));
        }
        game.RunFrames(1);
        var boss = parent.GetChild(0).Get<BMonster>()!;
        Assert.Equal((50, raid), (boss.lv, boss.IsRaidBoss));
        game.RunSeconds(1.1f);
        // Held in the air, so the drops are seen near where they were made (they hop), not pushed onto the floor.
        var body = boss.Object.Get<RigidBody>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        boss.Object.Position = new Vector3(1f, 6f, 0f);
        Vector3 at = boss.Object.Position;

        game.HitOnce(boss.Object);
        // Drops are siblings of the boss and exist right after the hit, before the body is
        // removed.
        int tickets = KindGame.ChildrenNamed(parent, "RaidTicketDrop(Clone)");
        if (raid) Assert.Equal(0, tickets);
        else Assert.InRange(tickets, 1, 3);
        // The upper bound is a tenth of the level less one: 50 / 10 - 1 = 4.
        Assert.InRange(KindGame.ChildrenNamed(parent, "CashDrop(Clone)"), 1, 4);
        foreach (string row in new[] { "RelicsDrop", "EnchantDrop", "IncreaseDrop", "ShieldDrop", "MiracleDrop" })
            Assert.Equal(1, KindGame.ChildrenNamed(parent, row + "(Clone)"));
        Assert.InRange(KindGame.ChildrenNamed(parent, "HpPotionDrop(Clone)"), 1, 2);
        var coin = parent.FindChild("CoinDrop(Clone)")!;
        Assert.Equal(5000, coin.Get<ItemDestroy>()!.much);
        // Coins scatter up to 1 to either side, with 0.01 for rounding; the heights below allow
        // 0.25 for the hop.
        Assert.InRange(coin.Position.X, at.X - 1.01f, at.X + 1.01f);
        Assert.Equal(at.Y - 1.7f, parent.FindChild("RelicsDrop(Clone)")!.Position.Y, 0.25f);
        Assert.Equal(at.Y - 0.5f, coin.Position.Y, 0.25f);

        game.RunSeconds(1.1f);
        Assert.False(boss.Object.IsAlive);
        Assert.Equal(raid ? 1 : 0, spawner.count);
        Assert.Equal(1, game.Db.Unlock6);
    }

    /// <summary>
    /// Reading the rows: RelicsDrop goes from 310 to 620 when package_9 is 2, HpPotionDrop would
    /// reach 1400 and stops at 1000, and a relicsDrop of 20 lifts the ticket from 500 to 600.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Rows => new()
    {
        // template, boss level, relicsDrop, package_9, highest roll that drops (of 1000)
        { "CashDrop", 10, 0, 1, 1000 },
        { "RelicsDrop", 10, 0, 1, 310 },
        { "RelicsDrop", 10, 0, 2, 620 },
        { "EnchantDrop", 50, 10, 1, 165 },
        { "EnchantDrop", 50, 10, 2, 330 },
        { "MiracleDrop", 10, 0, 2, 120 },
        { "HpPotionDrop", 10, 0, 1, 700 },
        { "HpPotionDrop", 10, 0, 2, 1000 },
        { "RaidTicketDrop", 10, 0, 1, 500 },
        { "RaidTicketDrop", 10, 0, 2, 1000 },
        { "RaidTicketDrop", 10, 20, 1, 600 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Package_9_of_2_doubles_every_rows_chance_and_a_doubled_chance_of_1000_always_drops(
        string template, int level, int relicsDrop, int package9, int highestRoll)
    {
        // Asks for a field boss, as the raid list has no ticket row; Single also fails if a
        // template is listed twice.
        var row = BossDrops.For(level, raidBoss: false).Single(r => r.Template == "Prefeb/Item/" + template);
        // Tries each possible roll instead of drawing at random, so the result is exact; it would
        // be 0 if no roll dropped.
        int highest = Enumerable.Range(1, row.RollMax).LastOrDefault(roll => row.Drops(relicsDrop, package9, roll));
        Assert.Equal(highestRoll, highest);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(20, 1)]
    [InlineData(30, 2)]
    [InlineData(110, 10)]
    public void A_boss_drops_up_to_a_tenth_of_its_level_less_one_gems(int level, int most)
    {
        // The gem row must come first in the list. Its maximum never falls below 1: level 10 would
        // give 0 but yields 1, and level 110 gives 10.
        var cash = BossDrops.For(level, raidBoss: true)[0];
        Assert.Equal(("Prefeb/Item/CashDrop", 1, most), (cash.Template, cash.MinCount, cash.MaxCount));
        Assert.DoesNotContain(BossDrops.For(level, raidBoss: true), r => r.Template.EndsWith("RaidTicketDrop"));
    }
}
