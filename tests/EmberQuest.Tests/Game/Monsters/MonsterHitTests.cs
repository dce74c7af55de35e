/*
 * Tests how a field monster reacts to weapons: when a hit counts, the knockback, the chase, the
 * health bar, the damage numbers and the refresh after a level-up. Most tests pit a level-115
 * monster against a level-1 player, whose hits do 0 damage, so the monster lives on and hits can
 * be counted by the numbers they leave. The tests first wait out the fade-in, during which nothing
 * hits, except the first, which measures it.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Monsters;

public class MonsterHitTests
{
    const string Number = "DamageNumber(Clone)";
    const string CriticalNumber = "CrtDamageNumber(Clone)";

    static int Numbers(MonsterGame game, Monster monster) =>
        game.ChildrenNamed(monster.Object, Number) + game.ChildrenNamed(monster.Object, CriticalNumber);

    [Fact]
    public void A_weapon_that_stays_inside_hits_again_each_time_the_hit_window_closes()
    {
        // Level 115 against a level-1 player: every hit does 0, so the monster never dies.
        var game = new MonsterGame(level: 115);
        var monster = game.Monster();
        var weapon = game.WeaponOver(monster);

        // Fading in, the monster cannot be hit: the first hit comes as the fade-in ends.
        double start = game.World.Clock.Time;
        while (Numbers(game, monster) == 0 && game.World.Clock.Time - start < 3) game.RunFrames(1);
        Assert.Equal(1, Numbers(game, monster));
        // The fade-in takes 2 seconds and the weapon is there from the start, so the first hit
        // marks its end.
        Assert.InRange(game.World.Clock.Time - start, 1.95, 2.1);

        // Inside its 0.1-second window nothing reaches it; after it, the same weapon hits anew.
        game.RunSeconds(0.08f);
        Assert.Equal(1, Numbers(game, monster));
        // Now 0.14 seconds after the first hit, past the window, and the weapon has not moved:
        // staying inside is enough for a new hit.
        game.RunSeconds(0.06f);
        Assert.Equal(2, Numbers(game, monster));
        game.RunSeconds(0.6f);
        int stayed = Numbers(game, monster);
        // At one hit per 0.1 seconds at most, 0.6 seconds add up to six to the two before, so 8 is
        // the ceiling; the lower bound leaves room for hits that wait for a physics step.
        Assert.InRange(stayed, 6, 8);

        weapon.Destroy();
        game.RunSeconds(0.6f);
        Assert.Equal(stayed, Numbers(game, monster));
    }

    [Fact]
    public void An_object_without_the_weapon_tag_does_not_hit()
    {
        var game = new MonsterGame(level: 115);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        var stick = game.WeaponOver(monster);
        // Changed before another frame runs, so no physics step sees the area with the weapon tag.
        stick.Tag = "Untagged";
        game.RunSeconds(0.5f);
        Assert.Equal(0, Numbers(game, monster));
        Assert.False(monster.isTracing);
    }

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(-1f, -1.5f)]
    public void A_hit_knocks_the_monster_the_way_the_player_faces_and_turns_it_to_chase(float facing, float pushX)
    {
        var game = new MonsterGame(level: 115);
        var monster = game.Monster();
        // The sign of the horizontal scale is the player's facing, and the push takes its
        // direction from it.
        game.Player.Object.LocalScale = new Vector3(facing, 1f, 1f);
        game.RunSeconds(MonsterGame.Ready);
        Assert.False(monster.monsterHpBarPanel!.ActiveSelf);

        // HitOnce would run a further frame after the step, so the weapon is handled here and the
        // knockback velocity is read right after the step that caused it.
        var weapon = game.WeaponOver(monster);
        long steps = game.World.Clock.PhysicsStepCount;
        while (game.World.Clock.PhysicsStepCount == steps) game.World.RunFrame(MonsterGame.FrameTime);
        Assert.Equal(new Vector2(pushX, 0.8f), monster.rigid!.Velocity);
        Assert.True(monster.isTracing);
        Assert.True(monster.hpShow);
        Assert.False(monster.changeMovement!.IsRunning);
        Assert.True(monster.animator!.GetBool(Monster.AttackParameter));

        weapon.Destroy();
        // The hit sets hpShow at once, but the panel is checked a little later, when the monster
        // has had time to refresh it.
        game.RunSeconds(0.15f);
        Assert.True(monster.monsterHpBarPanel.ActiveSelf);
        Assert.Equal("LV115", monster.monsterInfoText!.Text);
        var slider = monster.monsterHp!.Get<UiSlider>()!;
        // The bar is still full, since the hit did 0 damage.
        Assert.Equal((4400f, 4400f), (slider.Maximum, slider.Value));
        game.RunSeconds(1f);
        Assert.False(monster.animator.GetBool(Monster.AttackParameter));
    }

    [Theory]
    [InlineData(10f, 0.5f, false)]
    [InlineData(-10f, -0.5f, true)]
    public void A_chasing_monster_walks_half_a_unit_a_second_towards_the_player(float playerX, float moved, bool mirrored)
    {
        var game = new MonsterGame(level: 115);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        game.Player.Object.Position = new Vector3(playerX, 0.65f, 0f);
        // Starts the chase without a hit, so no knockback distorts the distance walked.
        monster.Trace();
        game.RunSeconds(0.1f);
        // Measured after a short run-in, so the next second holds steady walking alone.
        float x = monster.Object.Position.X;
        game.RunSeconds(1f);
        Assert.Equal(moved, monster.Object.Position.X - x, 0.03f);
        Assert.Equal(mirrored, monster.spr!.FlipX);
        Assert.Equal(Monster.ActionWalk, monster.animator!.GetInt(Monster.ActionParameter));
    }

    [Fact]
    public void A_critical_hit_that_does_nothing_still_shows_the_critical_number()
    {
        // A level-1 player (attack 3) against defence 10, always critical.
        var game = new MonsterGame(level: 10, arrange: db => db.RelicsCrt = 100);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        game.HitOnce(monster);

        Assert.Equal(1, game.ChildrenNamed(monster.Object, CriticalNumber));
        Assert.Equal(0, game.ChildrenNamed(monster.Object, Number));
        // Attack 3 less defence 10 is below zero and counts as 0, so hp stays at its full 100.
        Assert.Equal(0, monster.damage);
        Assert.Equal(100, monster.hp);
        Assert.False(monster.crt);
    }

    [Fact]
    public void A_missing_number_or_effect_template_is_simply_not_shown()
    {
        var game = new MonsterGame(level: 115, numbers: false);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        // An unchanged child count means no number was added, while isTracing shows that the hit
        // did land.
        int children = monster.Object.ChildCount;
        game.HitOnce(monster);
        Assert.True(monster.isTracing);
        Assert.Equal(children, monster.Object.ChildCount);
    }

    [Fact]
    public void When_the_player_levels_up_the_monster_refills_and_reprices_at_its_next_refresh()
    {
        // The monster is five levels above the player and pays 1600 × 1.1 = 1760; at player level
        // 46 the gap is four and it pays 1600.
        var game = new MonsterGame(level: 50, arrange: db => db.Level = 45);
        var monster = game.Monster();
        game.RunSeconds(MonsterGame.Ready);
        Assert.Equal(1760, monster.dropExp);
        // A marker that a refill would overwrite. It is the telling value at level 44, where the
        // pay would be 1760 either way.
        monster.hp = 1;

        // A lower level changes nothing.
        game.Db.Level = 44;
        game.RunSeconds(0.15f);
        Assert.Equal((1, 1760), (monster.hp, monster.dropExp));

        game.Db.Level = 46;
        game.RunSeconds(0.11f);
        Assert.Equal((550, 1600), (monster.hp, monster.dropExp));
        Assert.Equal(46, monster.playerlevel1);
    }
}
