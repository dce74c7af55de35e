/*
 * Checks which lobby buttons are covered for a given saved record. Each test arranges a Database,
 * calls PortalOpen on the portals so that their covers are set from it, then asks whether a
 * button's lock object is shown. Boss flags and the player's level are the two sources of an
 * opening, and the last test shows that a covered button also refuses its action.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class UnlockTests
{
    static bool Covered(FieldGame game, string button) => game.Shown(FieldNames.LockOf(button));

    /// <summary>
    /// Opens all four panels after the arrangement, since PortalOpen is what brings the covers in
    /// line with the record. A later change to the record needs another PortalOpen before the
    /// covers are read.
    /// </summary>
    static FieldGame Opened(Action<Database> arrange)
    {
        var game = new FieldGame(arrange);
        game.Object(FieldNames.MapPortal).Get<Portal2>()!.PortalOpen();
        game.Object(FieldNames.RaidPortal).Get<BossPortal>()!.PortalOpen();
        game.Object(FieldNames.InfinitePortal).Get<Portal_Infinite>()!.PortalOpen();
        game.Object(FieldNames.AncientPortal).Get<AncientPortal>()!.PortalOpen();
        return game;
    }

    [Fact]
    public void A_new_game_covers_every_map_raid_boss_and_mode_but_the_training_ground()
    {
        var game = Opened(_ => { });
        for (int k = 1; k <= Portal2.MapCount; k++) Assert.True(Covered(game, FieldNames.MapButton(k)), $"map {k}");
        for (int j = 1; j <= BossPortal.RaidCount; j++) Assert.True(Covered(game, FieldNames.RaidButton(j)), $"raid {j}");
        Assert.True(Covered(game, FieldNames.InfiniteEnter));
        Assert.True(Covered(game, FieldNames.AncientEnter));

        // The training portal has no panel and no cover: talking in it enters at once.
        game.Object(FieldNames.TrainingPortal).Get<StallZone>()!.open!();
        Assert.True(game.Manager.trainingMap!.ActiveSelf);
    }

    [Fact]
    public void Level_7_opens_the_first_map_on_the_next_frame_without_any_boss()
    {
        // Starting at 6 and raising the level afterwards shows that the rule runs during play and
        // not just at start-up. The frame must come before PortalOpen, or the panel would be read
        // before the first map is unlocked.
        var game = new FieldGame(d => d.Level = 6);
        game.Db.Level = 7;
        game.Frames(1);
        game.Object(FieldNames.MapPortal).Get<Portal2>()!.PortalOpen();
        Assert.False(Covered(game, FieldNames.MapButton(1)));
        Assert.True(Covered(game, FieldNames.MapButton(2)));
    }

    /// <summary>Flag k opens map k and raid boss k − 1 (flag 12: raid boss 11 and the infinite
    /// dungeon) and nothing else.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(12)]
    public void Each_boss_flag_opens_the_next_map_and_its_own_raid_boss(int flag)
    {
        var game = Opened(d =>
        {
            // Level 1 keeps the level rules out of the result, as the first map opens at 7 and the
            // ancient raid at 30.
            d.Level = 1;
            d.TrySetField("unlock" + flag, 1);
        });
        // Equal with k != flag checks both sides at once: for flag 5, map 5 must be open and every
        // other map covered, while the next loop expects raid 4 alone to be open.
        for (int k = 1; k <= Portal2.MapCount; k++) Assert.Equal(k != flag, Covered(game, FieldNames.MapButton(k)));
        for (int j = 1; j <= BossPortal.RaidCount; j++) Assert.Equal(j != flag - 1, Covered(game, FieldNames.RaidButton(j)));
        Assert.Equal(flag != 12, Covered(game, FieldNames.InfiniteEnter));
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void The_ancient_raid_opens_at_level_30(int level, bool covered)
    {
        var game = Opened(d => d.Level = level);
        Assert.Equal(covered, Covered(game, FieldNames.AncientEnter));
    }

    [Fact]
    public void A_cover_blocks_its_button_for_scripts_and_for_a_real_press()
    {
        var game = new FieldGame();
        var maps = game.Object(FieldNames.MapPortal).Get<Portal2>()!;
        maps.PortalOpen();
        var output = new StringWriter();
        var runner = new ScenarioRunner(game.World, new WorldFrameDriver(game.World), output, new StringWriter());
        // A refused click is not a script failure, so the runner still returns 0 and the refusal
        // has to be read from the output. Carriage returns are stripped because the writer's line
        // ending depends on the platform.
        Assert.Equal(0, runner.Run("click Map1"));
        Assert.Equal("click Map1=refused\n", output.ToString().Replace("\r", ""));

        var map1 = game.Button(FieldNames.MapButton(1));
        game.Tap(map1);
        Assert.True(game.Shown(FieldNames.Lobby));
        Assert.False(game.Manager.map1!.ActiveSelf);

        // Uncovered, the same press enters the map.
        game.Db.Unlock1 = 1;
        maps.PortalOpen();
        game.Tap(map1);
        Assert.True(game.Manager.map1!.ActiveSelf);
        Assert.False(game.Shown(FieldNames.Lobby));
    }
}
