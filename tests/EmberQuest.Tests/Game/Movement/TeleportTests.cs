/*
 * Checks the two teleports of the player's platform probe against small maps of floors and
 * platforms. Each test builds a map, places the player, calls the probe directly and compares the
 * position at once, before another frame can move the player. The landing tests then run frames
 * until the player stands and compare its height with the target surface. The remaining tests pin
 * down what a teleport must leave alone and when it must do nothing.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

public class TeleportTests
{
    const float Tier = PlayerShape.TierSpacing;
    const float Tier1 = MovementGame.FloorSurface + Tier;
    const float Tier2 = MovementGame.FloorSurface + 2 * Tier;

    /// <summary>The main floor and two platforms, 1.8 apart.</summary>
    static MovementGame Tiers() => new(scene =>
    {
        MovementGame.Floor(scene);
        MovementGame.Platform(scene, "Tier1", Tier1);
        MovementGame.Platform(scene, "Tier2", Tier2);
    });

    /// <summary>
    /// Root height of a player whose soles rest on the surface; StandOn uses the same offset, so
    /// start and landing heights are comparable.
    /// </summary>
    static float Standing(float surface) => surface + PlayerShape.FeetBelowRoot;

    [Theory]
    [InlineData(MovementGame.FloorSurface, Tier1)]
    [InlineData(Tier1, Tier2)]
    public void Teleport_up_reaches_the_next_platform_and_the_player_lands_on_it(float from, float to)
    {
        var game = Tiers();
        game.StandOn(from);
        var platform = game.World.Find(to == Tier1 ? "Tier1" : "Tier2")!;
        game.Probe.TeleportUp();
        // The jump in position is immediate and is measured from the platform's object, not from
        // its surface; only the frames below bring the soles down onto the surface.
        Assert.Equal(platform.Position.Y - PlatformDetect.PlatformDrop, game.Position.Y, 5);
        Assert.Equal(0f, game.Position.Z);
        Assert.True(game.RunUntil(() => game.Move.stand, 30));
        game.Frames(5);
        Assert.Equal(Standing(to), game.Position.Y, 2);
    }

    [Theory]
    [InlineData(Tier2, Tier1)]
    [InlineData(Tier1, MovementGame.FloorSurface)]
    public void Teleport_down_reaches_the_next_platform_below_and_the_player_lands_on_it(float from, float to)
    {
        var game = Tiers();
        game.StandOn(from);
        game.Probe.TeleportDown();
        // A platform target depends on the height of its object, while the main floor has one
        // fixed height of its own.
        float expected = to == Tier1
            ? game.World.Find("Tier1")!.Position.Y - PlatformDetect.PlatformDrop
            : PlatformDetect.MainFloorHeight;
        Assert.Equal(expected, game.Position.Y, 5);
        Assert.True(game.RunUntil(() => game.Move.stand, 30));
        game.Frames(5);
        Assert.Equal(Standing(to), game.Position.Y, 2);
    }

    [Theory]
    [InlineData(-2.79f)]
    [InlineData(-10f)]
    [InlineData(3.5f)]
    public void Teleport_down_onto_the_main_floor_ends_at_its_fixed_height_whatever_the_floor_object_height(float floorObjectY)
    {
        // Floor shifts the collider against its object, so the walking surface stays at
        // FloorSurface in all three cases and only the object height differs.
        var game = new MovementGame(scene => MovementGame.Floor(scene, objectHeight: floorObjectY));
        game.PlayerObject.Position = new Vector3(1.5f, 2f, 0f); // hanging in the air above the floor
        game.Frames(1);
        game.Probe.TeleportDown();
        Assert.Equal(new Vector3(1.5f, PlatformDetect.MainFloorHeight, 0f), game.Position);
        // Repeats the height as a literal, so that changing the constant alone makes this test
        // fail.
        Assert.Equal(-1.635508f, game.Position.Y);
    }

    [Fact]
    public void A_teleport_keeps_the_velocity_and_the_lock()
    {
        var game = Tiers();
        game.StandOn(MovementGame.FloorSurface);
        // Set after StandOn, which zeroes the velocity and runs frames. No frame runs between here
        // and the asserts, so only the teleport could alter either value.
        game.Rigid.Lock = BodyLock.HeightAndRotation;
        game.Rigid.Velocity = new Vector2(1.25f, 0f);
        game.Probe.TeleportUp();
        Assert.Equal(new Vector2(1.25f, 0f), game.Rigid.Velocity);
        Assert.Equal(BodyLock.HeightAndRotation, game.Rigid.Lock);
    }

    /// <summary>
    /// The ways to miss a hit: no platform at all, or a platform in reach that lacks just the
    /// ground tag or just the ground layer.
    /// </summary>
    public enum Nothing { NoPlatform, WrongTag, WrongLayer }

    [Theory]
    [InlineData(Nothing.NoPlatform)]
    [InlineData(Nothing.WrongTag)]
    [InlineData(Nothing.WrongLayer)]
    public void Without_a_ground_hit_a_teleport_does_nothing(Nothing what)
    {
        var game = new MovementGame(scene =>
        {
            MovementGame.Floor(scene);
            if (what == Nothing.NoPlatform) return;
            var above = MovementGame.Platform(scene, "Above", Tier1);
            // Each case spoils one property and keeps the other valid, which shows that the tag
            // and the layer are both required.
            if (what == Nothing.WrongTag) above.Tag = "Untagged";
            else above.Layer = GameLayers.Default;
        });
        game.StandOn(MovementGame.FloorSurface);
        var before = game.Position;
        game.Probe.TeleportUp();
        Assert.Equal(before, game.Position);
    }

    [Fact]
    public void Teleport_down_from_the_main_floor_finds_nothing_below()
    {
        // The floor under the player's own feet must not count as a target, although it carries
        // the ground tag and layer.
        var game = Tiers();
        game.StandOn(MovementGame.FloorSurface);
        var before = game.Position;
        game.Probe.TeleportDown();
        Assert.Equal(before, game.Position);
    }
}
