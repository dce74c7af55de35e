/*
 * Plays the real game content from the title screen to the first hunting map and checks that the
 * player stands, teleports and jumps there. The Field constructor does the travelling: start
 * button, village, field portal, field lobby, then Map1, waiting for each scene to become active
 * before the next step. Tests then drive the player through Move or the UI buttons and compare
 * Feet with the map's floor heights.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Movement;

/// <summary>The player in the running game's first hunting map, entered from the title through the village.</summary>
public class FieldMovementTests
{
    sealed class Field
    {
        public readonly GameWorld World;
        public readonly SceneObject Player;
        public readonly PlayerMove Move;

        public Field()
        {
            World = new GameWorld(new WorldOptions { Seed = 1 });
            // A component fault stops the test with the component's type name in the message,
            // which helps in a world with this much content.
            World.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
            GameContent.Install(World);
            World.Scenes.Begin(GameContent.FirstScene);
            World.Frames(2);
            GameManager.Instance!.StartButton();
            // Through the village and its field portal, each behind its loading screen.
            Assert.True(Until(() => World.Scenes.Active.Name == VillageScene.Name));
            World.FindActive<FieldPortal>()!.Lobby();
            Assert.True(Until(() => World.Scenes.Active.Name == FieldScene.Name));
            // Once the field has started in its lobby, into the first hunting map.
            World.RunFrame(TestWorld.Frame);
            FieldManager.Instance!.Map1();
            Player = World.Find("Player(Clone)")!;
            Move = Player.Get<PlayerMove>()!;
            // Arrival counts once the player stands and the body lock is back to rotation only;
            // input given earlier could meet a player still being placed.
            Assert.True(Until(() => Move.stand && Player.Get<RigidBody>()!.Lock == BodyLock.RotationOnly));
        }

        /// <summary>
        /// The player's position is its root, so the distance down to the feet is taken off before
        /// comparing with a surface height.
        /// </summary>
        public float Feet => Player.Position.Y - PlayerShape.FeetBelowRoot;

        /// <summary>
        /// The condition is tested before each frame and once more after the last, so a change made
        /// by the final allowed frame still counts.
        /// </summary>
        public bool Until(Func<bool> done, int limit = 300)
        {
            for (int i = 0; i < limit && !done(); i++) World.RunFrame(TestWorld.Frame);
            return done();
        }

        public void Settle() => World.Frames(60);
    }

    [Fact]
    public void The_player_arrives_standing_on_the_main_floor()
    {
        var field = new Field();
        field.Settle();
        Assert.Equal(HuntingMaps.GroundTop, field.Feet, 0.01f);
    }

    [Fact]
    public void The_teleport_buttons_move_between_the_floor_and_the_first_tier()
    {
        var field = new Field();
        var buttons = UIButtonManager.Instance!;
        buttons.TeleportUp();
        field.Settle();
        Assert.Equal(HuntingMaps.Tier1, field.Feet, 0.01f);

        field.World.Seconds(0.5f);
        buttons.TeleportDown();
        // Read with no frame in between, so the button itself must set the height. This compares
        // the root position, not the feet.
        Assert.Equal(PlatformDetect.MainFloorHeight, field.Player.Position.Y, 0.0001f);
    }

    [Fact]
    public void A_jump_from_the_floor_lands_on_the_platform_above()
    {
        var field = new Field();
        field.Move.inputJump = true;
        // Leaves time for both the rise and the landing, since the height is checked at rest.
        field.World.Seconds(2.5f);
        Assert.Equal(HuntingMaps.Tier1, field.Feet, 0.01f);
        Assert.True(field.Move.stand);
    }
}
