/*
 * Checks how an Animator picks a state from its parameters and when it restarts one. A state table
 * is read from the top and the first rule that holds wins, so the order of the rules is their
 * priority. PlayerRig builds such a table, and the tests set parameters, run frames, and look at
 * the state name, the shown picture and the normalized time. A frame that switches state leaves
 * the new one at time 0, which the expected times allow for.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class AnimatorStateTests
{
    static AnimatorRig PlayerRig()
    {
        var rig = new AnimatorRig();
        // Moving a rule changes which state wins when several bools are true: Die beats
        // everything, and Jump beats Move. The state takes its name from the clip, so "UpDown"
        // plays "Climb".
        var states = new AnimationStateTable()
            .WhenBool("Die", rig.Clip("Die", 2, 0.2f, loop: false))
            .WhenBool("Attack1", rig.Clip("Attack1", 3, 0.1f, loop: false))
            .WhenBool("UpDown", rig.Clip("Climb", 2, 0.2f))
            .WhenBool("Jump", rig.Clip("Jump", 1, 0.2f))
            .WhenBool("Move", rig.Clip("Walk", 4, 0.1f))
            .Otherwise(rig.Clip("Idle", 2, 0.5f));
        return rig.Start(states);
    }

    [Theory]
    [InlineData("", "Idle")]
    [InlineData("Move", "Walk")]
    [InlineData("Move,Jump", "Jump")]
    [InlineData("Jump,Attack1", "Attack1")]
    [InlineData("UpDown,Move", "Climb")]
    [InlineData("Move,Jump,UpDown,Attack1,Die", "Die")]
    public void The_first_state_whose_condition_holds_plays(string trueBools, string expected)
    {
        var rig = PlayerRig();
        // Dropping empty entries makes "" mean no bools at all, where Split would otherwise return
        // one empty name.
        foreach (var name in trueBools.Split(',', StringSplitOptions.RemoveEmptyEntries)) rig.Animator.SetBool(name, true);
        rig.Run();

        Assert.Equal(expected, rig.Animator.CurrentStateName);
        Assert.Equal($"Clip/{expected}/0", rig.Shown);
    }

    [Theory]
    [InlineData(-1, false, "Dead")]
    [InlineData(-1, true, "Dead")]
    [InlineData(0, true, "Hit")]
    [InlineData(1, false, "Walk")]
    [InlineData(0, false, "Stand")]
    [InlineData(7, false, "Stand")]
    public void Integer_and_boolean_parameters_select_monster_states(int action, bool attack, string expected)
    {
        var rig = new AnimatorRig();
        // An integer rule needs an exact match, so 7 falls through to Stand. With -1, Dead wins
        // even while Attack is true, because it is listed first.
        rig.Start(new AnimationStateTable()
            .WhenInt("Action", -1, rig.Clip("Dead", 1, 0.5f, loop: false))
            .WhenBool("Attack", rig.Clip("Hit", 1, 0.5f))
            .WhenInt("Action", 1, rig.Clip("Walk", 2, 0.25f))
            .Otherwise(rig.Clip("Stand", 2, 0.5f)));
        rig.Animator.SetInt("Action", action);
        rig.Animator.SetBool("Attack", attack);
        rig.Run();

        Assert.Equal(expected, rig.Animator.CurrentStateName);
    }

    [Fact]
    public void A_state_change_restarts_the_new_state_and_staying_keeps_it_running()
    {
        var rig = PlayerRig();
        rig.Animator.SetBool("Move", true);
        rig.Run(12); // 0.2 s of a 0.4 s walk
        Assert.Equal("Walk", rig.Animator.CurrentStateName);
        // The entering frame does not advance the play, so 12 frames give 11/60 s. Divided by 0.4
        // s that is 0.458, one frame (1/24 of a play) short of 0.5.
        Assert.Equal(0.5f - 1f / 24f, rig.Animator.NormalizedTime, 3); // the first frame entered the state

        rig.Animator.SetBool("Move", true); // setting the same value again is no change
        rig.Run(6);
        Assert.Equal(0.75f - 1f / 24f, rig.Animator.NormalizedTime, 3);

        rig.Animator.SetBool("Jump", true);
        rig.Run();
        Assert.Equal("Jump", rig.Animator.CurrentStateName);
        // Exactly zero, since the frame that enters Jump adds no time.
        Assert.Equal(0f, rig.Animator.NormalizedTime);
        Assert.Equal("Clip/Jump/0", rig.Shown);

        rig.Animator.SetBool("Jump", false);
        rig.Run();
        Assert.Equal("Walk", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Animator.NormalizedTime);
        Assert.Equal("Clip/Walk/0", rig.Shown);
        // Nine frames are 0.15 s, or 0.375 of the 0.4 s walk, which falls in the second picture
        // (0.1 s to 0.2 s).
        rig.Run(9);
        Assert.Equal(0.375f, rig.Animator.NormalizedTime, 3); // counted from the new start, not the old play
        Assert.Equal("Clip/Walk/1", rig.Shown);
    }

    [Fact]
    public void Parameters_never_set_read_as_false_and_zero()
    {
        // Needs no object or world, as parameters belong to the animator itself.
        var animator = new Animator();
        Assert.False(animator.GetBool("Move"));
        Assert.Equal(0, animator.GetInt("Action"));
        // The reads above must not have created the parameter.
        Assert.False(animator.HasParameter("Move"));

        animator.SetInt("Action", -1);
        animator.SetBool("Move", true);
        Assert.Equal(-1, animator.GetInt("Action"));
        Assert.True(animator.GetBool("Move"));

        animator.ResetParameters();
        Assert.Equal(0, animator.GetInt("Action"));
        Assert.False(animator.GetBool("Move"));
    }

    [Fact]
    public void Reactivation_starts_over_from_the_first_matching_state()
    {
        var rig = PlayerRig();
        rig.Animator.SetBool("Move", true);
        rig.Run(10);
        Assert.True(rig.Animator.NormalizedTime > 0f);

        // No frame runs before the checks, so reactivation itself must pick the state and rewind
        // it. It also uses the parameter that was changed while the object was inactive.
        rig.Object.SetActive(false);
        rig.Animator.SetBool("Move", false);
        rig.Object.SetActive(true);

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(0f, rig.Animator.NormalizedTime);
    }
}
