/*
 * Checks the skill objects themselves: their template, lifetime, movement and hits. Except for the
 * dash, clones are made straight from the templates, so level, mana and cooldown play no part.
 * Timing is read from the template's length or from the clone's animator, and hits are counted by
 * a target that records contacts beginning.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

public class SkillObjectTests
{
    /// <summary>
    /// There are nine templates for eight buttons, because button 1 uses Skill1 or Skill7 depending
    /// on level; button 7 casts Skill9.
    /// </summary>
    public static TheoryData<int> Numbers() => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_skill_template_is_a_named_weapon_trigger_of_its_own_class(int number)
    {
        var game = new SkillGame();

        var clone = game.World.Clone(SkillTemplates.SkillPath(number), game.Manager.Object)!;

        Assert.Equal($"Skill{number}(Clone)", clone.Name);
        Assert.Equal("Weapon", clone.Tag);
        Assert.Equal(GameLayers.Weapon, clone.Layer);
        Assert.True(clone.Get<BoxCollider>()!.IsTrigger);
        // The lookup goes by the base class, while the type name proves that the template carries
        // its own subclass.
        Assert.Equal($"Skill{number}", clone.Get<SkillObject>()!.GetType().Name);
        Assert.NotNull(clone.Get<Animator>());
    }

    /// <summary>
    /// Number 2 is left out because the dash outlives one play, as the dash test below shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_skill_object_lives_exactly_one_play_of_its_animation(int number)
    {
        var game = new SkillGame();
        float length = SkillTemplates.Skills[number - 1].Length;
        var clone = game.World.Clone(SkillTemplates.SkillPath(number), game.Manager.Object)!;
        double start = game.Time;

        // Alive two frames before the end and gone one frame after it: this brackets the lifetime
        // without depending on the exact frame.
        game.RunUntil(start + length - 2 * TestWorld.Frame);
        Assert.True(clone.IsAlive);
        game.RunUntil(start + length + TestWorld.Frame);
        Assert.False(clone.IsAlive);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_dash_carries_the_player_in_its_first_half_and_shields_until_one_play(float facing)
    {
        // The step of 0.2 checked below belongs to this frame time, so the two numbers have to
        // change together.
        const float frame = 0.02f;
        var game = new SkillGame(facing: facing, frameTime: frame);
        game.Cast(2);
        var dash = game.Clone("Skill2(Clone)")!;
        var animator = dash.Get<Animator>()!;
        var sprite = dash.Get<Sprite>()!;

        int moves = 0;
        while (true)
        {
            float before = game.PlayerObject.Position.X;
            game.Run(1);
            // The frame that reaches the half-way point is left before its movement is checked,
            // since it no longer has to be a full step.
            if (animator.NormalizedTime >= 0.5f) break;
            Assert.Equal(0.2f * facing, game.PlayerObject.Position.X - before, 4);
            Assert.True(game.Body.isUnBeatTime);
            moves++;
        }
        // Without this the loop could end on its first frame and the test would pass with no
        // movement seen. Ten steps are a carry of at least 2 units.
        Assert.True(moves >= 10);

        float stopped = game.PlayerObject.Position.X;
        // In the second half the player stands still but remains shielded, and the sprite stays
        // visible until the play is complete.
        while (animator.NormalizedTime < 1f)
        {
            Assert.True(game.Body.isUnBeatTime);
            Assert.True(sprite.Visible);
            game.Run(1);
        }
        Assert.Equal(stopped, game.PlayerObject.Position.X);
        Assert.False(game.Body.isUnBeatTime);
        Assert.False(sprite.Visible);
        // After one play only the shield and the picture end; the object and its collider last
        // longer, and are gone by 1.3 plays.
        Assert.True(dash.IsAlive);
        Assert.True(dash.Get<BoxCollider>()!.Enabled);

        while (animator.NormalizedTime < 1.3f) game.Run(1);
        Assert.False(dash.IsAlive);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    [InlineData(5, 3)]
    [InlineData(8, 4)]
    [InlineData(9, 1)]
    public void The_hit_area_opens_once_per_hit_of_the_skill(int number, int hits)
    {
        var game = new SkillGame();
        var target = new SceneObject("Target") { Tag = "Monster", Layer = GameLayers.Monster };
        target.Add(new RigidBody { Kind = BodyKind.Kinematic });
        target.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        var counter = target.Add<ContactCounter>();
        game.World.Scenes.Active.Add(target);
        // Skill5 strikes lower than the rest, so its target waits 2 units down; the others are met
        // at the origin.
        target.Position = new Vector3(0f, number == 5 ? -2f : 0f, 0f);

        game.World.Clone(SkillTemplates.SkillPath(number), game.Manager.Object, Vector3.Zero);
        // Runs slightly past the skill's whole life, so that a surplus hit would be counted as
        // well.
        game.RunUntil(game.Time + SkillTemplates.Skills[number - 1].Length + 0.1);

        Assert.Equal(hits, counter.Began);
        Assert.All(counter.Names, n => Assert.Equal($"Skill{number}(Clone)", n));
    }

    /// <summary>
    /// Counts contacts that begin, not frames of overlap. The target never moves, so a skill with
    /// four hits must open its area four separate times.
    /// </summary>
    sealed class ContactCounter : Component
    {
        public int Began;
        public readonly List<string> Names = new();

        protected override void ContactBegan(Contact contact)
        {
            // Contacts with anything not tagged as a weapon are ignored, and the names kept let
            // the test confirm which clone did the hitting.
            if (contact.OtherTag != "Weapon") return;
            Began++;
            Names.Add(contact.OtherName);
        }
    }
}
