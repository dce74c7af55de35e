/*
 * Follows ancient guardians from their pool spawner through fight, death and reward, and checks
 * their drop chances and touch damage. Raid builds a KindGame whose player has worked out its
 * stats before the guardian appears, since the guardian's HP is its level times the player's
 * attack. Hits come from HitOnce, with a pause between them so that each one counts. The touch
 * test uses MovementGame instead, because there the player has to be moved into the monster.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Movement;
using Xunit;

namespace EmberQuest.Tests.Game.MonsterKinds;

public class AncientMonsterTests
{
    /// <summary>An ancient raid with one guardian of level 10; the player never rolls a critical
    /// hit unless told (no glove stat).</summary>
    static (KindGame game, AncientRegen spawner, AMonster monster) Raid(Action<Database>? more = null)
    {
        var game = new KindGame(db =>
        {
            db.Level = 20;
            db.S_Glove = 0;
            more?.Invoke(db);
        }, withHud: true);
        // The spawner comes after the KindGame constructor, which has already run the frame in
        // which the player works out its attack.
        var spawner = game.Pool<AncientRegen>(KindTemplates.AncientPathOf(10), 1);
        game.RunFrames(1);
        return (game, spawner, KindGame.Member<AMonster>(spawner));
    }

    /// <summary>Hits until the monster dies (at most <paramref name="limit"/> times), letting each hit window close.</summary>
    static int HitsToKill(KindGame game, AMonster monster, int limit)
    {
        for (int hits = 1; hits <= limit; hits++)
        {
            game.HitOnce(monster.Object);
            // The damage numbers stay as children of the monster, so their count has to equal the
            // hits so far. A hit that was ignored or counted twice fails here, before it could
            // distort the result.
            Assert.Equal(hits, KindGame.Numbers(monster.Object));
            if (monster.hp <= 0) return hits;
            game.RunSeconds(0.15f);
        }
        // Reached when the monster outlives the limit; -1 can never equal an expected hit count.
        return -1;
    }

    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(100, 2, 5)]
    public void A_level_10_guardian_dies_to_ten_plain_hits_or_five_critical_ones(int relicsCrt, int factor, int hits)
    {
        var (game, _, monster) = Raid(db => db.RelicsCrt = relicsCrt);
        int attack = game.Player.atk;
        Assert.Equal((10 * attack, 10 * attack), (monster.mHp, monster.hp));
        game.RunSeconds(2.1f);

        Assert.Equal(hits, HitsToKill(game, monster, 12));
        // With HP at 10 times the attack, a factor of 1 needs 10 hits, while a critical factor of
        // 2 takes 2 × attack each time and needs 5.
        Assert.Equal(factor * attack, monster.damage);
        Assert.Equal(AMonster.ActionDead, monster.animator!.GetInt(AMonster.ActionParameter));
    }

    [Fact]
    public void A_level_up_during_the_fight_refills_it_to_ten_times_the_new_attack()
    {
        var (game, _, monster) = Raid();
        game.RunSeconds(2.1f);
        for (int i = 0; i < 3; i++)
        {
            game.HitOnce(monster.Object);
            game.RunSeconds(0.15f);
        }
        int before = game.Player.atk;
        // Three plain hits take three times the attack from ten times the attack. This shows the
        // guardian was really wounded before the refill.
        Assert.Equal(7 * before, monster.hp);

        game.Db.Level += 1;
        game.RunSeconds(0.1f);
        Assert.True(game.Player.atk > before);
        Assert.Equal((10 * game.Player.atk, 10 * game.Player.atk), (monster.mHp, monster.hp));
        Assert.True(monster.isTracing);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(9999, 10000, true)]
    [InlineData(10000, 10000, false)]
    [InlineData(12000, 10000, false)]
    public void A_kill_pays_coins_no_experience_frees_the_slot_and_counts_the_ancient_quest(int quest7, int after, bool refreshed)
    {
        var (game, spawner, monster) = Raid(db => db.Quest7 = quest7);
        game.RunSeconds(2.1f);
        // Leaves one point, so the next hit kills whatever the player's attack is.
        monster.hp = 1;
        // A marker text: if it is still there after the kill, the HUD label was not refreshed.
        game.Hud!.text1!.Text = "unchanged";
        int exp = game.Db.Exp;

        game.HitOnce(monster.Object);
        Assert.Equal(exp, game.Db.Exp);
        Assert.Equal(200, spawner.Object.FindChild("CoinDrop(Clone)")!.Get<ItemDestroy>()!.much);
        game.RunSeconds(1.1f);
        Assert.False(monster.Object.ActiveSelf);
        Assert.Equal(0, spawner.count);
        Assert.Equal(after, game.Db.Quest7);
        // The label is rewritten when the quest counts up, as from 9999 to 10000. From 10000 or
        // above it stays untouched, although 12000 is still brought down to 10000.
        Assert.Equal(refreshed, game.Hud.text1.Text != "unchanged");
    }

    [Theory]
    [InlineData(50, "EnchantDrop", 0, 20)]
    [InlineData(50, "ShieldDrop", 0, 15)]
    [InlineData(50, "HpPotionDrop", 0, 60)]
    [InlineData(8, "EnchantDrop", 0, 11)]
    [InlineData(8, "EnchantDrop", 30, 15)]
    public void The_drop_chances_grow_with_a_fifth_of_the_level(int level, string template, int relicsDrop, int highestRoll)
    {
        var row = AMonster.DropsOf(level).Single(r => r.Template == "Prefeb/Item/" + template);
        // Tries each roll and keeps the highest that drops, or 0 if none does. For EnchantDrop at
        // level 8 the rows fit 10 + 8 / 5 = 11.6, so 11 is the last roll; 30 percent more gives
        // 15.08, so 15.
        int highest = Enumerable.Range(1, row.RollMax).LastOrDefault(roll => row.Drops(relicsDrop, 1, roll));
        Assert.Equal(highestRoll, highest);
    }

    [Fact]
    public void Its_touch_costs_a_fifth_of_the_players_maximum_hp_with_no_defence()
    {
        // Level 4 without armour stats: defence 12 and, with 41 HP relics, maximum HP 450.
        var game = new MovementGame(scene => MovementGame.Floor(scene), db =>
        {
            db.Level = 4;
            db.S_Helmet = db.S_Shield = db.S_Shose = db.S_Armor = 0;
            db.RelicsHp = 41;
            db.Hp = 450;
        });
        KindTemplates.Register(game.World);
        game.StandOn(MovementGame.FloorSurface, x: -6f);
        Assert.Equal((450, 12), (game.Player.hp_m, game.Player.def));

        var place = new SceneObject("AncientRegen") { LocalPosition = new Vector3(6f, MovementGame.FloorSurface + 1.2f, 0f) };
        var spawner = place.Add(new AncientRegen { enemy = game.World.Templates.Find(KindTemplates.AncientPathOf(10)), countMax = 1 });
        game.World.Scenes.Active.Add(place);
        game.Seconds(2.3f);
        var monster = spawner.monster[0]!;
        // A fifth of the maximum HP: 450 / 5 = 90.
        Assert.Equal(90, monster.Get<AMonster>()!.atk);
        // HP is still full after the wait, so the loss measured below comes from the touch.
        Assert.Equal(450, game.Db.Hp);

        Assert.True(game.RunUntil(() =>
        {
            // Puts the player on the monster again before each check, as either may move, but
            // keeps the player's own height so that it stays on the floor.
            game.PlayerObject.Position = monster.Position with { Y = game.Position.Y };
            return game.Db.Hp != 450;
        }, 60));
        // 450 - 90 = 360 exactly; if the defence of 12 counted, less would be lost.
        Assert.Equal(360, game.Db.Hp);
    }
}
