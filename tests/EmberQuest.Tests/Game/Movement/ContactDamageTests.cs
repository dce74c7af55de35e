/*
 * Checks what touching a monster costs the player, by monster tag, attack, defence and current
 * state. Most tests build a Fight, which parks the monsters far away, lets the player land and
 * confirms the defence value, then call Touch to bring the monsters into contact and run until HP
 * changes. The results are read from Body, where damages is the attack after its random spread and
 * damage is what remains once defence is applied. A fixed seed makes each run repeatable.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class ContactDamageTests
{
    /// <summary>At level 4 with no armour grade stats the player's defence is 12.</summary>
    const int Level = 4;
    const int Defence = 12;
    /// <summary>
    /// Far enough from the player that no contact happens while the fight is being set up.
    /// </summary>
    static readonly Vector3 Away = new(50f, 0f, 0f);

    sealed class Fight
    {
        public readonly MovementGame Game;
        public readonly List<SceneObject> Monsters = new();

        public Fight(int hp, (string Tag, int Atk)[] monsters, int seed = 1, bool damageNumbers = false)
        {
            Game = new MovementGame(scene =>
            {
                MovementGame.Floor(scene);
                foreach (var (tag, atk) in monsters) Monsters.Add(MovementGame.MonsterAt(scene, tag, atk, Away));
            }, db =>
            {
                db.Level = Level;
                db.S_Helmet = db.S_Shield = db.S_Shose = db.S_Armor = 0;
                db.Hp = hp;
            }, seed, damageNumbers);
            Game.StandOn(MovementGame.FloorSurface);
            // The expected damages below are worked out with 12, so a change to the defence
            // formula stops here instead of showing up as puzzling HP values.
            Assert.Equal(Defence, Game.Player.def);
        }

        /// <summary>Moves the monsters onto the player and runs until the HP changes (or a second passes).</summary>
        public void Touch(float side = 0.3f)
        {
            // HP is read before the monsters move, so the hit itself ends the wait. Where no hit
            // is expected, the full 60 frames run out.
            int hp = Game.Db.Hp;
            foreach (var m in Monsters) m.Position = Game.Position + new Vector3(side, 0f, 0f);
            Game.RunUntil(() => Game.Db.Hp != hp, 60);
        }
    }

    /// <summary>
    /// The rows fit five percent down and six percent up, cut toward zero: 1234 gives -61.7 and
    /// 74.04, so -61 and 74, while 19 gives -0.95 and 1.14, so 0 and 1. A negative attack swaps the
    /// signs.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(19, 0, 1)]
    [InlineData(20, -1, 1)]
    [InlineData(33, -1, 1)]
    [InlineData(100, -5, 6)]
    [InlineData(1234, -61, 74)]
    [InlineData(-40, 2, -2)]
    public void The_spread_bounds_are_truncated_single_precision_percentages(int atk, int low, int high) =>
        Assert.Equal((low, high), Body.SpreadBounds(atk));

    /// <summary>
    /// For Monster with attack 19 the hit is 19 - 12 = 7, leaving 23 of 30 HP. With attack 10 the
    /// difference is -2, which is raised to 1. AMonster's 10 arrives in full and leaves 20.
    /// </summary>
    [Theory]
    [InlineData("Monster", 10, 30, 1, 29)]      // below defence: still 1, spread 0
    [InlineData("IMonster", 10, 30, 1, 29)]
    [InlineData("BMonster", 10, 30, 1, 29)]
    [InlineData("AMonster", 10, 30, 10, 20)]    // no defence, no spread
    [InlineData("AMonster", 1, 30, 1, 29)]
    [InlineData("Monster", 19, 30, 7, 23)]      // spread bounds 0 and 1: r is 0
    public void Monster_contact_takes_its_attack_less_defence_at_least_one(string tag, int atk, int hp, int damage, int hpAfter)
    {
        var fight = new Fight(hp, [(tag, atk)]);
        fight.Touch();
        Assert.Equal(damage, fight.Game.Body.damage);
        Assert.Equal(hpAfter, fight.Game.Db.Hp);
        Assert.True(fight.Game.Body.isUnBeatTime);
        Assert.False(fight.Game.Move.die);
    }

    [Fact]
    public void A_field_monster_hurts_by_its_table_attack_once_it_has_faded_in()
    {
        SceneObject monster = null!;
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            MonsterTemplates.Register(scene.World);
            monster = scene.World.Clone(MonsterTemplates.PathOf(10), null, new Vector3(4f, MovementGame.FloorSurface + 1f, 0f))!;
        }, db =>
        {
            db.Level = Level;
            db.S_Helmet = db.S_Shield = db.S_Shose = db.S_Armor = 0;
            db.Hp = 100;
        });
        game.StandOn(MovementGame.FloorSurface, x: -4f);
        // The monster stands 8 units away while it fades in, and HP must still be full before
        // contact is forced.
        game.Seconds(2.2f);
        Assert.Equal(100, game.Db.Hp);

        var field = monster.Get<Monster>()!;
        Assert.True(game.RunUntil(() =>
        {
            // The player is put back on the monster before each frame, so contact holds even if
            // the monster moves. The player's own height is kept.
            game.PlayerObject.Position = monster.Position with { Y = game.Position.Y };
            return game.Db.Hp != 100;
        }, 60));
        var (low, high) = Body.SpreadBounds(field.atk);
        Assert.Equal(50, field.atk);
        // The upper spread bound is exclusive, hence the -1.
        Assert.InRange(game.Body.damages, field.atk + low, field.atk + high - 1);
        Assert.Equal(100 - (game.Body.damages - Defence), game.Db.Hp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_spread_stays_within_its_bounds(int seed)
    {
        const int atk = 400;
        // With 1000 HP an attack near 400 cannot kill, so the hit is an ordinary one.
        var fight = new Fight(1000, [("Monster", atk)], seed);
        fight.Touch();
        var (low, high) = Body.SpreadBounds(atk);
        Assert.InRange(fight.Game.Body.damages, atk + low, atk + high - 1);
        Assert.Equal(fight.Game.Body.damages - Defence, fight.Game.Body.damage);
    }

    [Theory]
    [InlineData("TMonster")]
    [InlineData("Untagged")]
    [InlineData("Weapon")]
    public void Other_tags_do_no_harm(string tag)
    {
        // An attack of 500 against 30 HP would be fatal, so any harm done by these tags could not
        // be missed.
        var fight = new Fight(30, [(tag, 500)]);
        fight.Touch();
        fight.Game.Frames(30);
        Assert.Equal(30, fight.Game.Db.Hp);
        Assert.False(fight.Game.Body.isUnBeatTime);
    }

    /// <summary>
    /// AMonster ignores defence and spread, so the loss equals the attack exactly: 20 - 20 leaves 0
    /// and kills, 21 - 20 leaves 1 and starts invincibility instead.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true)]
    [InlineData(21, 20, false)]
    public void A_hit_equal_to_the_remaining_hp_kills(int hp, int atk, bool dies)
    {
        var fight = new Fight(hp, [("AMonster", atk)]);
        fight.Touch();
        Assert.Equal(dies ? 0 : hp - atk, fight.Game.Db.Hp);
        Assert.Equal(dies, fight.Game.Move.die);
        Assert.Equal(!dies, fight.Game.Body.isUnBeatTime);
        Assert.Equal(dies, fight.Game.Animator.GetBool("Die"));
    }

    [Fact]
    public void Two_monsters_touching_in_the_same_step_hit_once()
    {
        var fight = new Fight(30, [("AMonster", 5), ("AMonster", 7)]);
        fight.Touch();
        fight.Game.Frames(10);
        // Either monster may land the hit, giving 30 - 5 = 25 or 30 - 7 = 23. Both landing would
        // leave 18.
        Assert.True(fight.Game.Db.Hp is 25 or 23, $"hp {fight.Game.Db.Hp}");
    }

    /// <summary>
    /// A boss on the right (0.3) pushes left at -3 and one on the left pushes right at 3. Attack 10
    /// takes just 1 HP, so the player lives to be pushed.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -3f)]
    [InlineData(-0.3f, 3f)]
    public void A_boss_knocks_the_player_away_from_itself(float bossSide, float push)
    {
        var fight = new Fight(30, [("BMonster", 10)]);
        fight.Touch(bossSide);
        Assert.Equal(push, fight.Game.Rigid.Velocity.X, 3);
        Assert.True(fight.Game.Rigid.Velocity.Y > 0f);
    }

    [Fact]
    public void No_damage_while_invincible_or_dead()
    {
        var fight = new Fight(30, [("AMonster", 5)]);
        fight.Game.Body.isUnBeatTime = true;
        fight.Touch();
        fight.Game.Frames(10);
        Assert.Equal(30, fight.Game.Db.Hp);

        // The monster is still on the player. No frame runs between clearing invincibility and
        // setting die, so no hit can slip in and the next frames test death alone.
        fight.Game.Body.isUnBeatTime = false;
        fight.Game.Move.die = true;
        fight.Game.Frames(10);
        Assert.Equal(30, fight.Game.Db.Hp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_shows_the_players_damage_number_when_its_template_exists(bool registered)
    {
        var fight = new Fight(30, [("AMonster", 5)], damageNumbers: registered);
        fight.Touch();
        Assert.Equal(25, fight.Game.Db.Hp);
        Assert.Equal(registered, fight.Game.PlayerObject.FindChild("PlayerDamageNumber(Clone)") != null);
    }
}
