/*
 * Checks walking and jumping by setting the input flags of PlayerMove, running frames and reading
 * position, velocity, pose flags and jump count. Most tests begin with OnFloor, which lets the
 * player settle first, so that start values are taken at rest. A jump counts as finished when the
 * player stands and jumpCount is back at 0. Since both already hold before a jump starts, a wait
 * that begins together with the request also needs a time bound.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class WalkAndJumpTests
{
    static MovementGame OnFloor()
    {
        var game = new MovementGame(scene => MovementGame.Floor(scene));
        game.StandOn(MovementGame.FloorSurface);
        return game;
    }

    [Theory]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, -1f)] // left wins
    public void Walking_moves_the_object_by_speed_times_step_and_faces_the_way(bool left, bool right, float direction)
    {
        var game = OnFloor();
        float x0 = game.Position.X;
        long steps0 = game.Steps;
        game.Move.inputLeft = left;
        game.Move.inputRight = right;
        game.Frames(30);

        // Counts physics steps rather than the 30 frames, because the distance grows by speed
        // times step length once per physics step.
        long steps = game.Steps - steps0;
        Assert.Equal(direction * game.Player.speed * MovementGame.Step * steps, game.Position.X - x0, 3);
        Assert.Equal(direction, game.PlayerObject.LocalScale.X);
        // Walking shifts the position itself, so the body's horizontal velocity stays at zero even
        // while the player moves.
        Assert.Equal(0f, game.Rigid.Velocity.X);
        Assert.True(game.Animator.GetBool("Move"));
        Assert.False(game.Animator.GetBool("Jump"));
    }

    [Fact]
    public void Without_walk_input_nothing_moves_and_the_walk_pose_ends()
    {
        var game = OnFloor();
        game.Move.inputRight = true;
        game.Frames(5);
        game.Move.inputRight = false;
        float x = game.Position.X;
        game.Frames(10);
        Assert.Equal(x, game.Position.X);
        Assert.False(game.Animator.GetBool("Move"));
    }

    [Fact]
    public void A_straight_jump_rises_about_two_units_and_lands_back()
    {
        var game = OnFloor();
        float start = game.Position.Y;
        game.Move.inputJump = true;
        float top = start;
        game.RunUntil(() =>
        {
            // RunUntil evaluates this condition before each frame, which makes it a handy place to
            // record the highest point of the jump.
            top = MathF.Max(top, game.Position.Y);
            return game.Move.jumpCount == 0 && game.Move.stand && game.Time > 0.5;
        });

        Assert.InRange(top - start, 1.9f, 2.1f);
        Assert.Equal(start, game.Position.Y, 3);
        Assert.False(game.Animator.GetBool("Jump"));
    }

    [Fact]
    public void A_second_jump_is_refused_in_the_air_and_allowed_after_landing()
    {
        var game = OnFloor();
        game.Move.inputJump = true;
        game.Frames(5);
        Assert.Equal(1, game.Move.jumpCount);
        Assert.False(game.Move.stand);
        Assert.True(game.Animator.GetBool("Jump"));

        // Gravity alone lowers the upward velocity over the next frames, so a value that is not
        // lower would reveal a second impulse.
        float rising = game.Rigid.Velocity.Y;
        game.Move.inputJump = true;
        game.Move.inputJump2 = true;
        game.Frames(5);
        Assert.Equal(1, game.Move.jumpCount);
        Assert.True(game.Rigid.Velocity.Y < rising, "no second impulse in the air");
        Assert.True(game.Move.inputJump, "the refused request waits");

        Assert.True(game.RunUntil(() => game.Move.stand && game.Move.jumpCount == 0));
        // One frame after the landing, both waiting requests must be cleared; the next jump below
        // needs a fresh request.
        game.Frames(1);
        Assert.False(game.Move.inputJump);
        Assert.False(game.Move.inputJump2);

        game.Move.inputJump = true;
        game.Frames(2);
        Assert.Equal(1, game.Move.jumpCount);
        Assert.True(game.Rigid.Velocity.Y > 0f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_forward_jump_pushes_the_way_the_player_faces(float facing)
    {
        var game = OnFloor();
        // The sign of the X scale is the facing, so the direction can be set without any walk
        // input.
        game.PlayerObject.LocalScale = new System.Numerics.Vector3(facing, 1f, 1f);
        float x0 = game.Position.X;
        game.Move.inputJump2 = true;
        game.Frames(3);
        Assert.Equal(3f * facing, game.Rigid.Velocity.X, 3);
        Assert.True(game.Rigid.Velocity.Y > 0f);
        // No time bound is needed here, because the three frames above have already started the
        // jump.
        Assert.True(game.RunUntil(() => game.Move.stand && game.Move.jumpCount == 0));
        // Multiplying by the facing makes the distance positive in both cases: a leftward move of
        // -3.5 times -1 counts as 3.5.
        Assert.True((game.Position.X - x0) * facing > 3f);
    }

    [Fact]
    public void Nothing_moves_while_a_skill_holds_the_player_or_the_player_is_dead()
    {
        var game = OnFloor();
        // Movement looks to the SkillManager for the hold, so one is added to the running scene;
        // both requests below must then have no effect.
        var skills = game.World.Scenes.Active.Create("SkillManager").Add<SkillManager>();
        skills.dontMove = true;
        game.Move.inputRight = true;
        game.Move.inputJump = true;
        float x = game.Position.X;
        game.Frames(10);
        Assert.Equal(x, game.Position.X);
        Assert.Equal(0, game.Move.jumpCount);

        // The hold is released before die is set, so that death alone has to stop the walk input,
        // which is still on.
        skills.dontMove = false;
        game.Move.die = true;
        game.Frames(10);
        Assert.Equal(x, game.Position.X);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(1.8f)]
    [InlineData(1.9f)]
    public void A_jump_carries_the_player_up_through_the_platform_above_onto_it(float tier)
    {
        // All three heights lie within the rise of 1.9 to 2.1 units that the straight jump test
        // allows.
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            MovementGame.Platform(scene, "Tier1", MovementGame.FloorSurface + tier);
        });
        game.StandOn(MovementGame.FloorSurface);
        game.Move.inputJump = true;
        Assert.True(game.RunUntil(() => game.Time > 0.5 && game.Move.stand && game.Move.jumpCount == 0));
        // Falling back to the main floor would also end the wait, but would leave the player a
        // whole tier too low for this check.
        Assert.Equal(MovementGame.FloorSurface + tier + PlayerShape.FeetBelowRoot, game.Position.Y, 2);
    }
}
