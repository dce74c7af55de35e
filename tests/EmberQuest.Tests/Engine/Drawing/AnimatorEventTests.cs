/*
 * Checks when events attached to a clip fire as an Animator plays it. AnimatorRig supplies the
 * animated object and its world; each test attaches callbacks with At, starts a state table, and
 * then runs frames or calls Step directly. Event positions are fractions of one play, not seconds,
 * so the expected frames follow from the clip's length.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class AnimatorEventTests
{
    // A clip of 0.5 s (two frames of 0.25 s) played for a number of frames of 1/60 s.
    [Theory]
    [InlineData(true, 0.5f, 180, 6)]    // six plays in 3 s, once each
    [InlineData(false, 0.5f, 180, 1)]   // played once, however long it holds
    [InlineData(true, 0f, 66, 3)]       // at the start of the first, second and third play
    [InlineData(false, 0f, 180, 1)]
    [InlineData(false, 1f, 180, 1)]     // at the very end of the play
    [InlineData(false, 1f, 29, 0)]      // not yet at the end
    [InlineData(true, 0.99f, 29, 0)]
    [InlineData(true, 0.99f, 30, 1)]
    public void Clip_events_fire_once_per_play(bool loop, float at, int frames, int expected)
    {
        var rig = new AnimatorRig();
        int fired = 0;
        // For a 0.5 s clip, 0.99 lies at 0.495 s: after frame 29 (0.483 s) and before frame 30
        // (0.5 s).
        var clip = rig.Clip("Swing", 2, 0.25f, loop).At(at, _ => fired++);
        rig.Start(AnimationStateTable.Single(clip));
        rig.Run(frames);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_long_step_fires_an_event_for_every_play_it_covers()
    {
        var rig = new AnimatorRig();
        var times = new List<float>();
        var clip = rig.Clip("Spark", 1, 0.25f).At(0.5f, a => times.Add(a.NormalizedTime));
        rig.Start(AnimationStateTable.Single(clip));
        rig.Run();
        times.Clear();

        // The step runs from about 0.017 s to 1.017 s over a clip of 0.25 s. It passes the
        // midpoints at 0.125, 0.375, 0.625 and 0.875 s, hence four events.
        rig.Animator.Step(1.0f);

        Assert.Equal(4, times.Count);
    }

    [Fact]
    public void Events_run_again_when_the_state_is_entered_again()
    {
        var rig = new AnimatorRig();
        int starts = 0;
        var attack = rig.Clip("Attack1", 3, 0.1f, loop: false).At(0f, _ => starts++);
        rig.Start(new AnimationStateTable()
            .WhenBool("Attack1", attack)
            .Otherwise(rig.Clip("Idle", 1, 1f)));
        rig.Run();
        Assert.Equal(0, starts);

        for (int swing = 1; swing <= 3; swing++)
        {
            rig.Animator.SetBool("Attack1", true);
            // 30 frames are 0.5 s, well past the 0.3 s swing. The state holds at its end without
            // firing the start event again.
            rig.Run(30);
            rig.Animator.SetBool("Attack1", false);
            // Idle has to take over in between, or setting the bool again would not count as
            // entering the state anew.
            rig.Run(5);
            Assert.Equal(swing, starts);
        }
    }

    [Fact]
    public void Events_switch_a_weapon_hit_area_on_and_off_during_the_swing()
    {
        var rig = new AnimatorRig();
        var weapon = new SceneObject("Weapon") { Tag = "Weapon" };
        // Starts switched off, so the first event has to find an inactive child by name.
        weapon.SetActive(false);
        rig.Object.AddChild(weapon);
        var swing = rig.Clip("Attack4", 4, 0.1f, loop: false)
            .At(0.3f, a => a.Object.FindChild("Weapon")!.SetActive(true))
            .At(0.7f, a => a.Object.FindChild("Weapon")!.SetActive(false));
        rig.Start(new AnimationStateTable().WhenBool("Attack4", swing).Otherwise(rig.Clip("Idle", 1, 1f)));
        rig.Run();

        rig.Animator.SetBool("Attack4", true);
        var activeByFrame = new List<bool>();
        for (int i = 0; i < 30; i++)
        {
            // Frame 0 enters the state at time 0, so entry i shows i/60 s of play. The area is
            // still closed at entry 7 (0.117 s) and open at 8 (0.133 s), then still open at 16
            // (0.267 s) and closed at 17 (0.283 s).
            rig.Run();
            activeByFrame.Add(weapon.ActiveSelf);
        }

        // The state begins on the first frame; 0.12 s later (7.2 frames) the area opens, 0.28 s in it closes.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i >= 8 && i < 17), activeByFrame);
    }

    [Fact]
    public void An_event_that_changes_state_stops_the_rest_of_the_old_play()
    {
        var rig = new AnimatorRig();
        var log = new List<string>();
        var burst = rig.Clip("Burst", 1, 1f, loop: false)
            .At(0.2f, a => { log.Add("first"); a.States = AnimationStateTable.Single(rig.Clip("After", 1, 1f)); })
            .At(0.4f, _ => log.Add("second"));
        rig.Start(AnimationStateTable.Single(burst));
        rig.Run();

        // This one step passes both 0.2 and 0.4. The first callback replaces the state table, so
        // the second event must be dropped although its time was covered.
        rig.Animator.Step(0.5f);

        Assert.Equal(["first"], log);
        Assert.Equal("After", rig.Animator.CurrentStateName);
    }
}
