/*
 * Checks climbing, leaving a ladder and the basic attack by setting the input flags on PlayerMove
 * and stepping frames. AtLadder prepares the common start, with the player at the foot of a ladder
 * and ladderUp already true. That flag means the ladder is within reach, while a full body lock
 * means the player is climbing it. Tests hold or release an input, run some frames, then read
 * position, lock, animator and weapon state. Inputs stay set until the test or the game clears
 * them, so the order of setting and stepping matters.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class LadderAndAttackTests
{
    const float LadderX = 0.3f;
    /// <summary>
    /// One tier above the floor, the same spacing the down-climb test uses to stack its platforms.
    /// </summary>
    const float UpperSurface = MovementGame.FloorSurface + PlayerShape.TierSpacing;
    const float LadderFootGap = PlayerShape.LadderFootGap, LadderTopGap = PlayerShape.LadderTopGap;

    /// <summary>A floor, a platform 1.8 above it and a ladder from the floor to just over the
    /// platform; the player stands at the ladder's foot facing left, not yet on it.</summary>
    static MovementGame AtLadder()
    {
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            MovementGame.Platform(scene, "Tier1", UpperSurface, x: 3f);
            MovementGame.LadderAt(scene, LadderX, MovementGame.FloorSurface + LadderFootGap, UpperSurface + LadderTopGap);
        });
        game.StandOn(MovementGame.FloorSurface);
        // Facing left at the start makes the turn to the right on climbing a visible change.
        game.PlayerObject.LocalScale = new Vector3(-1f, 1f, 1f);
        // The ladder contact has to be noticed during a step before ladderUp can be true.
        game.Frames(2);
        Assert.True(game.Move.ladderUp);
        return game;
    }

    [Fact]
    public void Climbing_up_locks_the_body_faces_right_snaps_to_the_ladder_and_rises_by_speed_times_step()
    {
        var game = AtLadder();
        game.Move.inputUp = true;
        // The first frame takes up the input, locks the body and snaps X to the ladder. The height
        // is measured from after it, so that frame cannot distort the climbing speed.
        game.Frames(1);
        float y0 = game.Position.Y;
        long steps0 = game.Steps;
        game.Frames(20);

        Assert.Equal(BodyLock.Full, game.Rigid.Lock);
        Assert.Equal(1f, game.PlayerObject.LocalScale.X);
        Assert.Equal(LadderX, game.Position.X, 4);
        // Counts the physics steps that really ran instead of assuming a fixed number per frame,
        // so the expected rise is speed times step length times steps.
        Assert.Equal(game.Player.speed * MovementGame.Step * (game.Steps - steps0), game.Position.Y - y0, 3);
        Assert.True(game.Animator.GetBool("UpDown"));
        Assert.Equal(0, game.Move.jumpCount);
        Assert.False(game.PlayerObject.FindChild("Foot")!.Get<Foot>()!.IsSolid);
    }

    [Fact]
    public void Letting_go_on_the_ladder_freezes_the_pose_and_walking_drops_the_player()
    {
        var game = AtLadder();
        game.Move.inputUp = true;
        game.Frames(20);
        game.Move.inputUp = false;
        game.Frames(2);
        float y = game.Position.Y;
        game.Frames(10);
        // Exact equality is meant: with the body fully locked, gravity must not move the player at
        // all.
        Assert.Equal(y, game.Position.Y);
        Assert.Equal(0f, game.Animator.Speed);

        // Walking is what ends the climb: the lock drops to rotation only, the animator runs again
        // and gravity takes over.
        game.Move.inputRight = true;
        game.Frames(2);
        Assert.Equal(BodyLock.RotationOnly, game.Rigid.Lock);
        Assert.Equal(1f, game.Animator.Speed);
        game.Frames(10);
        Assert.True(game.Position.Y < y, "falls off the ladder");
    }

    [Fact]
    public void Climbing_to_the_top_leaves_the_ladder_and_stands_on_the_platform()
    {
        var game = AtLadder();
        game.Move.inputUp = true;
        Assert.True(game.RunUntil(() => !game.Move.ladderUp));
        // Leaving the ladder comes first and landing after it, so standing is awaited separately,
        // together with the normal lock.
        Assert.True(game.RunUntil(() => game.Move.stand && game.Rigid.Lock == BodyLock.RotationOnly, 120));
        game.Frames(10);
        Assert.Equal(UpperSurface + PlayerShape.FeetBelowRoot, game.Position.Y, 2);
        // The test did not release inputUp, so the game itself must clear it on reaching the top.
        Assert.False(game.Move.inputUp);
    }

    /// <summary>
    /// False puts the ladder on the floor with one platform above. True lifts everything a tier:
    /// the lower platform is at floor + tier and the upper at floor + 2 tiers, and the player must
    /// stop on the lower one, not the floor.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Climbing_down_through_a_platform_ends_standing_on_what_the_ladder_stands_on(bool onPlatform)
    {
        const float tier = PlayerShape.TierSpacing;
        float lower = onPlatform ? MovementGame.FloorSurface + tier : MovementGame.FloorSurface;
        float upper = lower + tier;
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            if (onPlatform) MovementGame.Platform(scene, "Lower", lower, x: 0f);
            MovementGame.Platform(scene, "Upper", upper, x: 3f);
            MovementGame.LadderAt(scene, LadderX, lower + LadderFootGap, upper + LadderTopGap);
        });
        game.StandOn(upper, LadderX);
        // The ladder reaches a little above the upper platform, so a player standing there already
        // has it within reach.
        Assert.True(game.Move.stand && game.Move.ladderUp);

        game.Move.inputDown = true;
        Assert.True(game.RunUntil(() => !game.Move.ladderUp));
        game.Move.inputDown = false;
        Assert.True(game.RunUntil(() => game.Move.stand, 60));
        game.Frames(10);
        Assert.Equal(lower + PlayerShape.FeetBelowRoot, game.Position.Y, 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Attack_starts_on_the_ground_and_is_refused_on_a_ladder(bool onLadder, bool attacks)
    {
        var game = AtLadder();
        if (onLadder)
        {
            // Climbs for 10 frames and lets go, so the attack is tried while hanging still on the
            // ladder.
            game.Move.inputUp = true;
            game.Frames(10);
            game.Move.inputUp = false;
            game.Frames(1);
        }
        game.Move.inputAttack = true;
        game.Frames(2);
        Assert.Equal(attacks, game.Move.attackTime);
        Assert.Equal(attacks, game.Animator.GetBool("Attack1") || game.Animator.GetBool("Attack4"));
    }

    /// <summary>
    /// The attack plays as either Attack1 or Attack4, so several seeds are run and the check
    /// accepts exactly one of the two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_basic_attack_lasts_half_a_second_and_switches_the_weapon_on_during_the_swing(int seed)
    {
        var game = new MovementGame(scene => MovementGame.Floor(scene), seed: seed);
        game.StandOn(MovementGame.FloorSurface);
        var weapon = game.PlayerObject.FindChild("Weapon")!;
        Assert.False(weapon.ActiveSelf);

        game.Move.inputAttack = true;
        game.Frames(1);
        // Released after one frame so that a second swing cannot start and stretch the measured
        // time.
        game.Move.inputAttack = false;
        Assert.True(game.Move.attackTime);
        Assert.True(game.Animator.GetBool("Attack1") ^ game.Animator.GetBool("Attack4"));
        double started = game.Time;
        bool weaponSeen = false;
        float x = game.Position.X;
        game.Move.inputRight = true;
        Assert.True(game.RunUntil(() =>
        {
            weaponSeen |= weapon.ActiveSelf;
            return !game.Move.attackTime;
        }));

        // The end is seen at a frame boundary, so up to one and a half frames over half a second
        // are allowed, but nothing under it.
        Assert.InRange(game.Time - started, 0.5, 0.5 + 1.5 * TestWorld.Frame);
        Assert.True(weaponSeen);
        Assert.False(game.Animator.GetBool("Attack1") || game.Animator.GetBool("Attack4"));
        Assert.Equal(x, game.Position.X); // no walking during the swing
        // The weapon may outlast attackTime by a few frames, so its switch-off is checked a little
        // later.
        game.Frames(5);
        Assert.False(weapon.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_ladder_unlocks_the_body_and_clears_ladderUp()
    {
        var game = AtLadder();
        game.Move.inputUp = true;
        game.Frames(5);
        game.Move.inputUp = false;
        // Moves the player 3 units sideways, clear of the ladder, without any walking input, so
        // losing contact alone must end the climb.
        game.PlayerObject.Position += new Vector3(3f, 0f, 0f);
        game.Frames(2);
        Assert.False(game.Move.ladderUp);
        Assert.Equal(BodyLock.RotationOnly, game.Rigid.Lock);
    }
}
