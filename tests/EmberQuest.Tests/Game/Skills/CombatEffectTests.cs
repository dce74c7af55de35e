/*
 * Checks the effects that appear in a fight and at a level-up: that flashes remove themselves,
 * that the player clones both level-up effects under itself, and that the banner reads the right
 * way round whichever way the player faces. The lighter tests run in a SkillGame, the banner test
 * draws the whole village, and the last one starts the real first scene to see that the skill
 * manager is wired up there.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Village;
using Xunit;

namespace EmberQuest.Tests.Game.Skills;

public class CombatEffectTests
{
    [Theory]
    [InlineData("Prefeb/Effect/Effect1")]
    [InlineData("Prefeb/Effect/Effect9")]
    [InlineData(SkillTemplates.LevelUpPath)]
    [InlineData(SkillTemplates.LevelUp2Path)]
    public void A_flash_removes_itself_once_its_animation_has_played(string path)
    {
        var game = new SkillGame();
        var flash = game.World.Clone(path, game.PlayerObject)!;
        // The animator is kept in a variable because its time is still read after the flash has
        // been removed.
        var animator = flash.Get<Animator>()!;

        // The flash must be alive before each frame and gone after the very frame in which the
        // animation's time reaches 1, so removal a frame early or late fails.
        while (animator.NormalizedTime < 1f)
        {
            Assert.True(flash.IsAlive);
            game.Run(1);
        }
        Assert.False(flash.IsAlive);
    }

    [Fact]
    public void The_player_gets_the_level_up_effects_and_shows_them_at_a_level_up()
    {
        var game = new SkillGame(level: 10);
        Assert.Equal("LevelUp", game.Player.lvUpEffectNum!.Name);
        Assert.Equal("LevelUp2", game.Player.lvUpEffectNum2!.Name);

        // Exactly the experience that level 10 needs, so reaching the amount is enough and one
        // frame raises the level.
        game.Db.Exp = EmberQuest.Game.Player.ExpNeed(10);
        game.Run(1);

        Assert.Equal(11, game.Db.Level);
        Assert.NotNull(game.PlayerObject.FindChild("LevelUp(Clone)"));
        Assert.NotNull(game.PlayerObject.FindChild("LevelUp2(Clone)"));
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(-1f, false)]
    [InlineData(-1f, true)]
    public void The_level_up_banner_is_never_drawn_mirrored(float facing, bool turnsWhilePlaying)
    {
        // The village, drawn with its art through its camera.
        var game = new VillageGame();
        var player = game.Player;
        // Only X changes, as its sign is what mirrors the player and everything under it.
        player.LocalScale = player.LocalScale with { X = facing };
        var db = Database.Instance!;
        db.Exp = EmberQuest.Game.Player.ExpNeed(db.Level);
        game.Frames(1);
        var banner = player.FindChild("LevelUp2(Clone)")!;

        for (int frame = 0; frame < 20 && banner.IsAlive; frame++)
        {
            var drawn = new RecordingRenderer();
            game.World.Draw(drawn);
            var calls = drawn.Calls.Where(c => c.Picture?.Path.StartsWith("Image/Effect/LevelUp2") == true).ToList();
            // Assert.All passes on an empty list, so a banner that was not drawn at all has to be
            // caught here.
            Assert.NotEmpty(calls);
            Assert.All(calls, c => Assert.False(c.FlipX, $"mirrored at frame {frame}"));
            // The player turns round during a frame, as its movement turns it.
            if (turnsWhilePlaying && frame == 10) player.LocalScale = player.LocalScale with { X = -facing };
            // After the turn at frame 10, this frame is the banner's only chance to correct itself
            // before the next drawing is checked.
            game.Frames(1);
        }
    }

    [Fact]
    public void The_title_scene_holds_the_skill_manager_under_the_game_manager()
    {
        var world = new GameWorld(new WorldOptions { Seed = 1 });
        // Rethrows a component's fault with the component's type name, so that an error during
        // start-up fails the test.
        world.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        GameContent.Install(world);
        world.Scenes.Begin(GameContent.FirstScene);
        world.Frames(2);

        var manager = world.Find("GameManager/SkillManager")!.Get<SkillManager>()!;
        Assert.Same(manager, SkillManager.Instance);
        Assert.Equal("Skill9", manager.skill9!.Name);
        Assert.NotNull(EmberQuest.Game.Player.Instance!.lvUpEffectNum);
    }
}
