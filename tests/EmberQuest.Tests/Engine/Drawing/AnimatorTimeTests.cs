/*
 * Checks how an Animator turns elapsed game time into a picture and a normalized time. Each test
 * starts a single clip through AnimatorRig, runs a number of 1/60 s frames, and compares the
 * result with time divided by clip length. Most clips last exactly 1 s, so that normalized time
 * equals seconds of play. Three factors scale that time: the animator's speed, the state's speed
 * and the world clock.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class AnimatorTimeTests
{
    // A clip of 4 frames of 0.25 s; the state is entered when the object joins, so n frames of
    // 1/60 s make n/60 s of play.
    [Theory]
    [InlineData(6, true, 0)]       // 0.1 s
    [InlineData(18, true, 1)]      // 0.3 s
    [InlineData(54, true, 3)]      // 0.9 s
    [InlineData(66, true, 0)]      // 1.1 s: the loop wrapped
    [InlineData(156, true, 2)]     // 2.6 s
    [InlineData(18, false, 1)]
    [InlineData(66, false, 3)]     // played once: the last picture holds
    [InlineData(156, false, 3)]
    public void The_shown_picture_follows_the_play(int frames, bool loop, int expectedFrame)
    {
        var rig = new AnimatorRig();
        rig.Start(AnimationStateTable.Single(rig.Clip("Spin", 4, 0.25f, loop)));
        rig.Run(frames);

        Assert.Equal($"Clip/Spin/{expectedFrame}", rig.Shown);
        // Normalized time keeps growing whether or not the clip loops: 156 frames give 2.6 in both
        // cases. Only the picture wraps (0.6 s is picture 2) or holds at the last one.
        Assert.Equal(frames / 60f, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void Normalized_time_counts_plays_beyond_one_for_a_clip_played_once()
    {
        var rig = new AnimatorRig();
        rig.Start(AnimationStateTable.Single(rig.Clip("Skill", 5, 0.1f, loop: false)));

        // The clip lasts 0.5 s, so 15 frames (0.25 s) are half a play. All 120 frames together
        // make 2 s, which is 4 plays, while StateTime stays in seconds.
        rig.Run(15);
        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 3);
        rig.Run(15);
        Assert.Equal(1.0f, rig.Animator.NormalizedTime, 3);
        rig.Run(9);
        Assert.Equal(1.3f, rig.Animator.NormalizedTime, 3);
        rig.Run(81);
        Assert.Equal(4.0f, rig.Animator.NormalizedTime, 3);
        Assert.Equal(2.0f, rig.Animator.StateTime, 3);
    }

    [Fact]
    public void Speed_zero_freezes_the_pose_and_speed_one_resumes_it()
    {
        var rig = new AnimatorRig();
        rig.Start(AnimationStateTable.Single(rig.Clip("Climb", 4, 0.25f)));
        rig.Run(20);
        float before = rig.Animator.NormalizedTime;
        string? pose = rig.Shown;

        rig.Animator.Speed = 0f;
        rig.Run(120);
        // Compared exactly, because a frozen play must not drift at all.
        Assert.Equal(before, rig.Animator.NormalizedTime);
        Assert.Equal(pose, rig.Shown);

        rig.Animator.Speed = 1f;
        // 30 frames add 0.5 s. The two seconds spent frozen must not be caught up.
        rig.Run(30);
        Assert.Equal(before + 0.5f, rig.Animator.NormalizedTime, 3);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(-3f, 0f)]   // never backwards
    [InlineData(float.NaN, 0f)]
    public void Speed_scales_the_play(float speed, float expectedAfterQuarterSecond)
    {
        var rig = new AnimatorRig();
        rig.Start(AnimationStateTable.Single(rig.Clip("Walk", 4, 0.25f)));
        rig.Animator.Speed = speed;
        // 15 frames are 0.25 s, so speed 2 gives 0.5 of the 1 s clip. Negative and NaN speeds both
        // act as zero.
        rig.Run(15);

        Assert.Equal(expectedAfterQuarterSecond, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void Animators_run_on_scaled_game_time()
    {
        var rig = new AnimatorRig();
        rig.Start(AnimationStateTable.Single(rig.Clip("Walk", 4, 0.25f)));
        rig.Run(6);
        float before = rig.Animator.NormalizedTime;

        rig.Scene.World.Clock.TimeScale = 0f;
        rig.Run(60);
        Assert.Equal(before, rig.Animator.NormalizedTime);

        rig.Scene.World.Clock.TimeScale = 0.5f;
        // 60 frames at half scale are 0.5 s of game time, added to where the play had stopped.
        rig.Run(60);
        Assert.Equal(before + 0.5f, rig.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_state_speed_multiplies_the_animator_speed()
    {
        var rig = new AnimatorRig();
        rig.Start(new AnimationStateTable().Otherwise(rig.Clip("Run", 4, 0.25f), speed: 2f));
        rig.Animator.Speed = 0.5f;
        // 2 * 0.5 = 1, so 0.5 s of frames is half a play. Ignoring the state's speed would give
        // 0.25, and ignoring the animator's would give 1.
        rig.Run(30);

        Assert.Equal(0.5f, rig.Animator.NormalizedTime, 3);
    }
}
