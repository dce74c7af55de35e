/*
 * Follows a monster from the killing blow to its return: pay, drops, fade-out, freed slot, refill
 * and quest counts. Each test builds a world with Game, waits until the fade-in is over, and kills
 * with one HitOnce. Order in time matters, since experience and drops come with the hit, while the
 * slot and the quests change when the fade-out ends, about a second later.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class MonsterDeathTests
{
    /// <summary>
    /// Coins are left out because one falls even when the chance is 0.
    /// </summary>
    static readonly string[] ChanceDrops =
        ["EnchantDrop(Clone)", "IncreaseDrop(Clone)", "HpPotionDrop(Clone)", "MpPotionDrop(Clone)"];

    /// <summary>A level-50 player with a strong weapon (attack 1150) against a level-50 monster
    /// (HP 550): one hit kills.</summary>
    static MonsterGame Game(Action<Database>? more = null, bool withHud = false) =>
        new(level: 50, withHud: withHud, arrange: db =>
        {
            db.Level = 50;
            db.S_Weapon = 200;
            more?.Invoke(db);
        });

    [Fact]
    public void Death_pays_experience_with_the_relic_bonus_and_frees_the_slot_after_the_fade()
    {
        var game = Game(db =>
        {
            // The relics add 3 percent of 1600, which is 48, and the package value 2 doubles that
            // bonus but not the base pay.
            db.RelicsExp = 3;
            db.Package_Exp = 2;
        });
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        game.HitOnce(monster);

        // 1600 + 2 × trunc(1600 / 100 × 3)
        Assert.Equal(1696, game.Db.Exp);
        Assert.True(monster.hp <= 0);
        Assert.Equal(Monster.ActionDead, monster.animator!.GetInt(Monster.ActionParameter));
        // With its box off, the fading monster cannot be hit and paid for again.
        Assert.False(monster.Object.Get<BoxCollider>()!.Enabled);
        Assert.Equal(1, game.Spawner.count);

        // Fading out it still holds its slot: no refill starts yet.
        game.RunSeconds(0.9f);
        Assert.True(game.Spawner.sw);
        Assert.True(monster.Object.ActiveSelf);
        Assert.Equal(Monster.ActionDead, monster.animator.GetInt(Monster.ActionParameter));
        // Brings the wait to 1.1 seconds, so the fade must end between 0.9 and 1.1 seconds after
        // the hit.
        game.RunSeconds(0.2f);
        Assert.False(monster.Object.ActiveSelf);
        Assert.Equal(0, game.Spawner.count);
        Assert.False(monster.hpShow);
    }

    [Fact]
    public void A_killed_monster_returns_to_its_spawner_full_and_fading_in_again()
    {
        var game = Game();
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        game.HitOnce(monster);
        game.RunSeconds(1.1f);
        Assert.False(monster.Object.ActiveSelf);
        // The refill delay is measured from here; the loop gives up after 10 seconds, which the
        // range check then reports.
        double gone = game.World.Clock.Time;

        while (!monster.Object.ActiveSelf && game.World.Clock.Time < gone + 10) game.RunFrames(1);
        Assert.InRange(game.World.Clock.Time - gone, 4.0, 6.1);
        Assert.Equal(1, game.Spawner.count);
        Assert.Equal((550, 550), (monster.hp, monster.mHp));
        Assert.False(monster.isTracing);
        Assert.False(monster.Object.Get<BoxCollider>()!.Enabled);
        Assert.True(monster.changeMovement!.IsRunning);

        // A quarter of the 2-second fade-in, hence an alpha near 0.25.
        game.RunSeconds(0.5f);
        Assert.InRange(monster.spr!.Alpha, 0.2f, 0.3f);
        Assert.NotEqual(Monster.ActionDead, monster.animator!.GetInt(Monster.ActionParameter));
        Assert.False(monster.monsterHpBarPanel!.ActiveSelf);
        // Now 2.1 seconds in, just past the fade-in, so the monster is opaque and its box is back
        // on.
        game.RunSeconds(1.6f);
        Assert.Equal(1f, monster.spr.Alpha);
        Assert.True(monster.Object.Get<BoxCollider>()!.Enabled);

        // Hit again, it dies again and pays again.
        int exp = game.Db.Exp;
        game.HitOnce(monster);
        Assert.Equal(exp + 1600, game.Db.Exp);
    }

    /// <summary>
    /// A value of 1000 makes each chance drop fall once, and 0 makes none fall.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(0, 0)]
    public void Drops_lie_under_the_spawner_and_outlive_the_monster(int package9, int eachChanceDrop)
    {
        var game = Game(db => db.Package_9 = package9);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        // Read before the hit, because the hit pushes the monster; the coin lands up to 0.9 either
        // side of this spot.
        float x = monster.Object.Position.X;
        game.HitOnce(monster);

        var spawner = game.Spawner.Object;
        var coin = spawner.FindChild("CoinDrop(Clone)");
        Assert.NotNull(coin);
        Assert.Equal(50, coin.Get<ItemDestroy>()!.much);
        Assert.InRange(coin.Position.X, x - 0.9f - 0.01f, x + 0.9f + 0.01f);
        foreach (var drop in ChanceDrops) Assert.Equal(eachChanceDrop, game.ChildrenNamed(spawner, drop));
        // Drops hung under the monster would be hidden when it is switched off, so they belong to
        // the spawner.
        Assert.Equal(0, monster.Object.Children.Count(c => c.Name.EndsWith("Drop(Clone)")));

        game.RunSeconds(1.2f);
        Assert.False(monster.Object.ActiveSelf);
        Assert.True(coin.ActiveInHierarchy);
    }

    /// <summary>
    /// The caps are 30000 and 50000. Counts above them are pulled back to the cap without a
    /// refresh, and the text is refreshed when at least one quest advances, as with 30000 and
    /// 49999.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 6, 8, true)]
    [InlineData(29999, 50000, 30000, 50000, true)]
    [InlineData(30000, 50000, 30000, 50000, false)]
    [InlineData(30000, 49999, 30000, 50000, true)]
    [InlineData(31000, 52000, 30000, 50000, false)]
    public void The_end_of_the_fade_counts_both_kill_quests_up_to_their_caps(int quest1, int quest2, int after1, int after2, bool refreshed)
    {
        var game = Game(db =>
        {
            db.Quest1 = quest1;
            db.Quest2 = quest2;
        }, withHud: true);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        var label = game.Hud!.text1!;
        // A marker: if the text differs later, the display was refreshed.
        label.Text = "unchanged";
        game.HitOnce(monster);
        game.RunSeconds(1.2f);

        Assert.Equal((after1, after2), (game.Db.Quest1, game.Db.Quest2));
        Assert.Equal(refreshed, label.Text != "unchanged");
    }
}
