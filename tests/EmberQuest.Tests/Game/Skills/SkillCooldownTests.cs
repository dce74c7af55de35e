/*
 * Measures how long casts keep their effects, by noting the game time at a cast and running frames
 * until the button, the buff or the walking lock changes. Default games start at level 100 with
 * 10000 mana, so level and cost never get in the way. Results are compared as ranges because game
 * time advances in whole frames.
 */
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

/// <summary>Cooldowns, the buff of button 6 and the half-second walking lock, in game time.</summary>
public class SkillCooldownTests
{
    const double Frame = TestWorld.Frame;
    /// <summary>
    /// Only lateness is tolerated: the ranges start at the exact cooldown, so a button that comes
    /// back early fails.
    /// </summary>
    const double Slack = 2.5 * Frame;

    /// <summary>
    /// Button 5 is the exception and keeps its 30 s with the buff; the others lose 0.3 s, as button
    /// 2 does from 0.7 to 0.4.
    /// </summary>
    [Theory]
    [InlineData(2, 0.7, 0.4)]
    [InlineData(3, 2.0, 1.7)]
    [InlineData(4, 0.9, 0.6)]
    [InlineData(5, 30.0, 30.0)]
    [InlineData(7, 10.0, 9.7)]
    [InlineData(8, 2.0, 1.7)]
    public void The_buff_shortens_every_cooldown_but_button_5s_by_three_tenths(int button, double plain, double buffed)
    {
        var without = new SkillGame();
        double castAt = without.Time;
        without.Cast(button);
        Assert.InRange(without.UsableAgainAt(button) - castAt, plain, plain + Slack);

        var with = new SkillGame();
        with.Cast(6);
        with.Run(1);
        // The buff gets one frame to take hold, and the start time is read again so that this
        // frame is not counted as cooldown.
        castAt = with.Time;
        with.Cast(button);
        Assert.InRange(with.UsableAgainAt(button) - castAt, buffed, buffed + Slack);
    }

    [Fact]
    public void A_buff_ending_half_way_through_button_7s_cooldown_leaves_the_rest_at_the_plain_rate()
    {
        var game = new SkillGame();
        double buffAt = game.Time;
        game.Cast(6);
        game.RunUntil(buffAt + 55);
        double castAt = game.Time;
        game.Cast(7);

        double took = game.UsableAgainAt(7) - castAt;

        // 5 s at the buffed rate of 9.7 s, the rest at 10 s.
        double buffedShare = (buffAt + 60 - castAt) / 9.7;
        // With the cast 55 s into the buff, 5 / 9.7 is about 0.515 of the cooldown, and the other
        // 0.485 takes 4.85 s at the plain rate, about 9.85 s in all.
        double expected = (buffAt + 60 - castAt) + (1 - buffedShare) * 10;
        Assert.InRange(took, expected - Slack, expected + Slack);
        // Rules out both simple answers, a rate fixed at the cast (9.7 s) and one that ignores the
        // buff (10 s).
        Assert.True(took > 9.7 + Slack && took < 10 - Slack);
        Assert.False(game.Manager.BuffRunning);
    }

    [Fact]
    public void Recasting_the_buff_restarts_it_for_another_minute()
    {
        var game = new SkillGame();
        double first = game.Time;
        game.Cast(6);
        game.RunUntil(first + 50);
        Assert.InRange(game.Fill(6, 0), 50 / 60f - 0.01f, 50 / 60f + 0.01f);

        game.Cast(6);
        game.Run(1);
        Assert.True(game.Fill(6, 0) < 0.01f);
        // Button 6 stays usable while its buff runs; its image shows the elapsed part of the
        // minute and does not block a recast.
        Assert.True(game.Usable(6));

        // The first buff would have ended at 60 s and the second, cast at 50 s, ends at 110 s. At
        // 109 s a 0.4 s cooldown still fits inside it.
        game.RunUntil(first + 109);
        Assert.True(game.Manager.BuffRunning);
        double castAt = game.Time;
        game.Cast(2);
        Assert.InRange(game.UsableAgainAt(2) - castAt, 0.4, 0.4 + Slack);

        game.RunUntil(first + 110.1);
        Assert.False(game.Manager.BuffRunning);
        Assert.Equal(1f, game.Fill(6, 0));
    }

    [Fact]
    public void The_walking_lock_and_pose_end_half_a_second_after_the_first_of_two_casts()
    {
        var game = new SkillGame();
        double first = game.Time;
        game.Cast(1);
        Assert.True(game.Manager.dontMove);
        Assert.True(game.PlayerAnimator.GetBool("Attack3"));

        // If the second cast restarted the lock it would last until 0.8 s, but it has to end at
        // 0.5 s.
        game.RunUntil(first + 0.3);
        game.Cast(3);
        game.RunUntil(first + 0.45);
        Assert.True(game.Manager.dontMove);

        game.RunUntil(first + 0.5 + Frame);
        Assert.False(game.Manager.dontMove);
        Assert.False(game.PlayerAnimator.GetBool("Attack3"));

        // 0.9 s lies past the second cast's own half second too, so neither lock nor pose may have
        // come back.
        game.RunUntil(first + 0.9);
        Assert.False(game.Manager.dontMove);
        Assert.False(game.PlayerAnimator.GetBool("Attack3"));
    }

    [Fact]
    public void The_dash_poses_with_attack2()
    {
        var game = new SkillGame();
        game.Cast(2);
        Assert.True(game.PlayerAnimator.GetBool("Attack2"));
        Assert.False(game.PlayerAnimator.GetBool("Attack3"));
        // No frame has run since the cast, so the current time is still the time of the cast.
        game.RunUntil(game.Time + 0.5 + Frame);
        Assert.False(game.PlayerAnimator.GetBool("Attack2"));
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_cooldowns_and_the_walking_lock()
    {
        var game = new SkillGame();
        game.Cast(3);
        game.Run(20);
        float fill = game.Fill(3, 0);

        game.World.Clock.TimeScale = 0f;
        // Frames are counted here because game time stands still, and RunUntil would never return.
        game.Run(600);

        Assert.Equal(fill, game.Fill(3, 0));
        Assert.False(game.Usable(3));
        Assert.True(game.Manager.dontMove);
    }
}
