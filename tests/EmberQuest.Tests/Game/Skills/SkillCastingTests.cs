/*
 * Casts the eight skills through SkillGame and checks what a cast needs, what it costs, where its
 * clone appears and how the buttons show locks and cooldowns. A cast takes effect at once: mp,
 * clone and button can be checked without running a frame. Frames are run only for what changes
 * with time, such as cooldown fills and lock covers. Button 1 is the special case, as it turns
 * into another skill at level 55, with its own cost, cooldown and image.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

public class SkillCastingTests
{
    const float Frame = TestWorld.Frame;

    [Theory]
    [InlineData(54, 100, "Skill1(Clone)", 4, 0.8, 0)]
    [InlineData(55, 100, "Skill7(Clone)", 70, 1.3, 2)]
    [InlineData(55, 70, "Skill7(Clone)", 70, 1.3, 2)]
    public void Button_1_changes_skill_cost_and_cooldown_at_level_55(int level, int mp, string clone, int cost, double cooldown, int image)
    {
        var game = new SkillGame(level, mp);
        // Taken before the cast, so the cooldown is measured from the moment of pressing.
        double castAt = game.Time;

        game.Cast(1);

        Assert.NotNull(game.Clone(clone));
        Assert.Single(game.SkillClones());
        Assert.Equal(mp - cost, game.Db.Mp);
        Assert.False(game.Usable(1));
        // Halfway through the cooldown the image must be about half full, so the fill grows evenly
        // with time. Button 1 fills image 0 below level 55 and image 2 from there on.
        game.RunUntil(castAt + cooldown / 2);
        Assert.InRange(game.Fill(1, image), 0.45f, 0.55f);
        // The button may come back up to two and a half frames late, because time moves in whole
        // frames, but not early.
        Assert.InRange(game.UsableAgainAt(1) - castAt, cooldown, cooldown + 2.5 * Frame);
        Assert.Equal(1f, game.Fill(1, image));
    }

    [Theory]
    [InlineData(55, 69)]
    [InlineData(6, 1000)]
    [InlineData(54, 3)]
    public void Button_1_does_nothing_when_neither_row_fits(int level, int mp)
    {
        // At level 55 with 69 mp the upgraded skill is one short, and button 1 does not fall back
        // to the old one for 4. Level 6 is one below its first level, and at level 54 the 3 mp are
        // one short.
        var game = new SkillGame(level, mp);

        game.Cast(1);

        Assert.Empty(game.SkillClones());
        Assert.Equal(mp, game.Db.Mp);
        Assert.True(game.Usable(1));
        Assert.False(game.Manager.dontMove);
    }

    [Theory]
    [InlineData(1, 7, 4)]
    [InlineData(2, 20, 5)]
    [InlineData(3, 25, 18)]
    [InlineData(4, 30, 30)]
    [InlineData(5, 45, 150)]
    [InlineData(6, 40, 50)]
    [InlineData(7, 85, 150)]
    [InlineData(8, 70, 85)]
    public void Mp_exactly_the_cost_casts_to_zero_and_one_less_or_a_level_less_does_nothing(int button, int level, int cost)
    {
        // The lowest level together with exactly the cost, so both limits are inclusive and mp may
        // reach 0.
        var exact = new SkillGame(level, cost);
        exact.Cast(button);
        Assert.Equal(0, exact.Db.Mp);
        Assert.Single(exact.SkillClones());

        var poor = new SkillGame(level, cost - 1);
        poor.Cast(button);
        Assert.Equal(cost - 1, poor.Db.Mp);
        Assert.Empty(poor.SkillClones());

        // With 10000 mp the cost cannot be the reason, which leaves the level.
        var young = new SkillGame(level - 1, 10000);
        young.Cast(button);
        Assert.Equal(10000, young.Db.Mp);
        Assert.Empty(young.SkillClones());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    public void Only_buttons_2_7_and_8_need_ground_under_the_player(int button, bool castsInTheAir)
    {
        var game = new SkillGame(level: 100);
        // The flag is cleared by hand and no frame runs before the cast, so the cast sees just
        // this value. Level and mp are ample, which leaves the ground as the only thing that can
        // refuse.
        game.Move.stand = false;

        game.Cast(button);

        Assert.Equal(castsInTheAir ? 1 : 0, game.SkillClones().Count);
        Assert.Equal(castsInTheAir, game.Db.Mp < 10000);
    }

    public static TheoryData<int, string> RefusedStates()
    {
        var data = new TheoryData<int, string>();
        // Two rows for each button, taken from the manager's count, so an added button is covered
        // too.
        for (int button = 1; button <= SkillManager.ButtonCount; button++)
        {
            data.Add(button, "ladder");
            data.Add(button, "dead");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RefusedStates))]
    public void No_button_casts_on_a_ladder_or_while_dead(int button, string state)
    {
        // The two levels reach both of button 1's skills, the one up to 54 and the one from 55.
        foreach (int level in new[] { 54, 100 })
        {
            var game = new SkillGame(level);
            // A fully locked body is what counts as being on a ladder here.
            if (state == "ladder") game.Rigid.Lock = BodyLock.Full;
            else game.Move.die = true;

            game.Cast(button);
            // A frame runs before the checks, so a cast that was merely put off would be noticed
            // as well.
            game.Run(1);

            Assert.Empty(game.SkillClones());
            Assert.Equal(10000, game.Db.Mp);
            Assert.True(game.Usable(button));
            Assert.False(game.Manager.dontMove);
        }
    }

    // Player at (2, 1). Parent "M" is the skill manager's object, "P" the player's.
    [Theory]
    [InlineData(1, 54, 1f, "Skill1(Clone)", "M", 3.4f, 1f, 1f, 0f)]
    [InlineData(1, 54, -1f, "Skill1(Clone)", "M", 0.6f, 1f, 1f, 0f)]
    [InlineData(1, 55, 1f, "Skill7(Clone)", "M", 3.4f, 1f, -1f, 0f)]
    [InlineData(1, 55, -1f, "Skill7(Clone)", "M", 0.6f, 1f, 1f, 0f)]
    [InlineData(2, 100, 1f, "Skill2(Clone)", "M", 3.7f, 1f, 1f, 0f)]
    [InlineData(2, 100, -1f, "Skill2(Clone)", "M", 0.3f, 1f, -1f, 0f)]
    [InlineData(3, 100, -1f, "Skill3(Clone)", "P", 1f, 1f, 1f, 0f)]
    [InlineData(4, 100, 1f, "Skill4(Clone)", "P", 2f, 2f, 1f, -30f)]
    [InlineData(4, 100, -1f, "Skill4(Clone)", "P", 2f, 2f, 1f, 30f)]
    [InlineData(5, 100, -1f, "Skill5(Clone)", "M", 2f, 4.14f, 1f, 0f)]
    [InlineData(6, 100, 1f, "Skill6(Clone)", "P", 1.11f, 1.32f, -1f, 0f)]
    [InlineData(6, 100, -1f, "Skill6(Clone)", "P", 2.89f, 1.32f, -1f, 0f)]
    [InlineData(7, 100, 1f, "Skill9(Clone)", "P", 2f, 1f, 1f, 0f)]
    [InlineData(8, 100, -1f, "Skill8(Clone)", "P", 2f, 1f, 1f, 0f)]
    public void Clones_go_under_their_parent_beside_the_player_mirrored_and_tilted_by_the_table(
        int button, int level, float facing, string name, string parent, float x, float y, float localScaleX, float rotation)
    {
        var game = new SkillGame(level, facing: facing);

        game.Cast(button);

        var clone = game.Clone(name)!;
        // The parent decides who moves and mirrors the clone. One under the player turns with it,
        // which is why Skill3 keeps a local scale of 1 when the player faces left.
        Assert.Same(parent == "P" ? game.PlayerObject : game.Manager.Object, clone.Parent);
        // World positions with the player at 2: Skill1 lies 1.4 ahead, so 3.4 facing right and 0.6
        // facing left.
        Assert.Equal(x, clone.Position.X, 4);
        Assert.Equal(y, clone.Position.Y, 4);
        Assert.Equal(localScaleX, clone.LocalScale.X);
        // A clone mirrored by its own scale also has a Z scale of 0; the others have 1.
        Assert.Equal(localScaleX == -1f ? 0f : 1f, clone.LocalScale.Z);
        Assert.Equal(rotation, clone.Rotation, 4);
    }

    [Fact]
    public void A_player_not_facing_exactly_one_way_leaves_the_clone_at_its_template_offset()
    {
        // The facing is compared with 1 and -1 exactly. At 0.5 neither case applies, so the clone
        // is neither moved nor mirrored.
        var game = new SkillGame(level: 100, facing: 0.5f);

        game.Cast(3);

        var clone = game.Clone("Skill3(Clone)")!;
        Assert.Equal(Vector3.Zero, clone.LocalPosition);
        Assert.Equal(Vector3.One, clone.LocalScale);
    }

    // Button 1's children: 0 cooldown image, 1 lock cover, 2 upgraded cooldown image, 3 badge.
    [Theory]
    [InlineData(6, new[] { 0, 1 }, new[] { 2, 3 }, new[] { 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(7, new[] { 0, 3 }, new[] { 1, 2 }, new[] { 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(39, new[] { 0, 3 }, new[] { 1, 2 }, new[] { 5, 6, 7, 8 })]
    [InlineData(45, new[] { 0, 3 }, new[] { 1, 2 }, new[] { 7, 8 })]
    [InlineData(55, new[] { 2 }, new[] { 0, 1, 3 }, new[] { 7, 8 })]
    [InlineData(85, new[] { 2 }, new[] { 0, 1, 3 }, new int[0])]
    public void Lock_covers_follow_the_level(int level, int[] button1Shown, int[] button1Hidden, int[] covered)
    {
        var game = new SkillGame(level);
        // The covers are checked after a frame with the level already set. At level 39, for
        // example, buttons 2 to 4 are open, while 5 and 6 wait for 45 and 40.
        game.Run(1);

        foreach (int child in button1Shown) Assert.True(game.ChildShown(1, child), $"button 1 child {child}");
        foreach (int child in button1Hidden) Assert.False(game.ChildShown(1, child), $"button 1 child {child}");
        // For these buttons part 1 is the lock cover, and it must be shown exactly for the listed
        // ones.
        for (int button = 2; button <= SkillManager.ButtonCount; button++)
            Assert.Equal(covered.Contains(button), game.ChildShown(button, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Covers_and_cooldowns_reach_the_parts_whatever_order_the_buttons_were_built_in(bool inOrder)
    {
        // Built out of order, no part sits at its usual child index, so this passes only if the
        // manager uses the parts handed to it and not their positions.
        var game = new SkillGame(level: 55, partsInOrder: inOrder);
        game.Run(1);

        Assert.Equal(new[] { false, false, true, false }, new[] { 0, 1, 2, 3 }.Select(part => game.ChildShown(1, part)));
        Assert.False(game.ChildShown(6, 1));
        Assert.True(game.ChildShown(7, 1));

        game.Cast(1);
        game.Cast(2);
        game.Cast(6);
        game.Run(3);

        // At level 55 the cooldown runs on the upgraded image alone, so the ordinary one stays
        // full.
        Assert.Equal(1f, game.Fill(1, 0));
        Assert.InRange(game.Fill(1, 2), 0.01f, 0.5f);
        Assert.InRange(game.Fill(2, 0), 0.01f, 0.5f);
        // Button 6 has a much longer cooldown: after three frames it is still under a hundredth
        // full.
        Assert.InRange(game.Fill(6, 0), 0.0001f, 0.01f);
        // Long enough for button 1's 1.3 seconds, and for button 2's cooldown as well.
        game.RunUntil(game.Time + 1.3);
        Assert.True(game.Usable(1) && game.Usable(2));
        Assert.Equal(1f, game.Fill(1, 2));
    }

    [Fact]
    public void The_manager_works_without_skill_buttons()
    {
        var game = new SkillGame(level: 100, buttons: false);

        for (int button = 1; button <= SkillManager.ButtonCount; button++) game.Cast(button);
        // Gives the cooldowns time to run with no button to update, which must not fail.
        game.Run(60);

        // Each skill is paid for once, 558 mp in all. Button 1 counts as 70 because level 100
        // casts its upgraded skill.
        Assert.Equal(10000 - (70 + 5 + 18 + 30 + 150 + 50 + 150 + 85), game.Db.Mp);
    }
}
