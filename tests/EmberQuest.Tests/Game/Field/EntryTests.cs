/*
 * Checks entering and leaving the areas of the field: boss raid, infinite dungeon, training ground
 * and hunting maps. Each test starts a FieldGame in the lobby with chosen record values, enters by
 * a tapped button or a direct FieldManager call, and compares the scene, the record and the
 * player's state. Several effects show up only after a frame or after the loading screen, so the
 * Frames and Seconds calls between steps matter.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using Timer = EmberQuest.Game.Timer;

namespace EmberQuest.Tests.Game.Field;

public class EntryTests
{
    /// <summary>
    /// Starts in the lobby with the given number of raid tickets and the raid portal opened by
    /// code. The extra frame lets the panel settle before a test reads the ticket text or taps a
    /// boss button.
    /// </summary>
    static FieldGame RaidReady(int tickets)
    {
        var game = new FieldGame(d =>
        {
            d.RaidTicket = tickets;
            d.Unlock2 = 1;
        });
        game.Object(FieldNames.RaidPortal).Get<BossPortal>()!.PortalOpen();
        game.Frames(1);
        return game;
    }

    [Fact]
    public void Without_a_raid_ticket_the_raid_shows_its_notice_and_nothing_else_changes()
    {
        var game = RaidReady(tickets: 0);
        Assert.Equal("0", game.Object(FieldNames.RaidTicketText).Get<UiLabel>()!.Text);
        game.Tap(game.Button(FieldNames.RaidButton(1)));

        Assert.True(game.Shown(FieldNames.NotEnough));
        Assert.True(game.Shown(FieldNames.Lobby));
        // The refusal must leave the player in the lobby with the raid area off and the count at
        // 0, not at -1.
        Assert.False(game.Manager.bossRaid!.ActiveSelf);
        Assert.False(game.Shown(FieldNames.BackButton));
        Assert.Equal(0, game.Db.RaidTicket);

        game.Tap(game.Button(FieldNames.NotEnoughOk));
        Assert.False(game.Shown(FieldNames.NotEnough));
    }

    [Fact]
    public void One_raid_ticket_is_charged_at_once_and_the_chosen_boss_is_asked_for()
    {
        var game = RaidReady(tickets: 1);
        Assert.Equal("1", game.Object(FieldNames.RaidTicketText).Get<UiLabel>()!.Text);
        game.Tap(game.Button(FieldNames.RaidButton(1)));

        Assert.Equal(0, game.Db.RaidTicket);
        // The first raid button stands for the level 10 boss, and the name kept here matches the
        // spawned template below.
        Assert.Equal("Boss10", game.Manager.buttonName);
        Assert.True(game.Manager.bossRaid!.ActiveSelf);
        Assert.False(game.Shown(FieldNames.Lobby));
        Assert.False(game.Shown(FieldNames.PortalCanvas));
        game.AssertPlayerAt(FieldManager.RaidArrival);
        // The chosen boss came from its template, under the raid spawner.
        var boss = game.World.FindActive<BMonster>();
        Assert.NotNull(boss);
        Assert.Equal("BMonsterBoss10(Clone)", boss!.Object.Name);
        Assert.Equal("RaidGen", boss.Object.Parent!.Name);
    }

    /// <summary>
    /// The best floor is raised to at least 1 but never lowered: 0 becomes 1, and 30 stays 30 even
    /// though the run restarts at floor 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 30)]
    public void Every_infinite_entry_starts_on_floor_1_and_saves(int bestBefore, int bestAfter)
    {
        var game = new FieldGame(d =>
        {
            d.BestStage = bestBefore;
            // A leftover floor from an earlier run, so that the reset to 1 is visible.
            d.Stage = 7;
            d.Unlock12 = 1;
        });
        game.Manager.Infinite();

        Assert.Equal((1, bestAfter), (game.Db.Stage, game.Db.BestStage));
        // Read from the store's committed values, which proves the entry saved and did not just
        // change the record in memory.
        Assert.Equal((1, bestAfter), (game.Store.Committed["stage"], game.Store.Committed["beststage"]));
        Assert.True(game.Manager.infinite!.ActiveSelf);
        game.Frames(1);
        Assert.StartsWith($"BestStage: {bestAfter} Stage: 1 Monster: (0/100)", game.Object(HudNames.FloorText).Get<UiLabel>()!.Text);
    }

    [Fact]
    public void Leaving_the_training_ground_switches_its_spawner_off_resets_the_hud_and_reloads_the_lobby()
    {
        var game = new FieldGame();
        game.Manager.Map1();
        var countdown = game.Object(HudNames.BossTimer).Get<UiLabel>()!;
        Assert.True(countdown.Enabled);
        // Two seconds make the countdown differ from its start value; without them the reset check
        // after the return would pass on an untouched timer.
        game.Seconds(2f);
        Assert.True(Timer.Instance!.time < Timer.StartSeconds);
        game.Manager.VillageReturn();
        Assert.Equal(Timer.StartSeconds, Timer.Instance!.time);
        Assert.False(countdown.Enabled);
        // The return reloads the field through a loading screen, so the test waits for the new
        // lobby before it enters another area.
        game.Seconds(FieldGame.LoadingSeconds);

        game.Manager.TrainingPortal();
        Assert.True(game.Shown(FieldNames.TrainingSpawner));
        // Both flags are set by hand so that the return has something to clear. They are checked
        // before any frame runs, so the clearing must happen inside VillageReturn.
        game.Move.die = true;
        game.Move.ladderUp = true;
        game.Manager.VillageReturn();
        Assert.False(game.Object(FieldNames.TrainingSpawner).ActiveSelf);
        Assert.Equal((false, false), (game.Move.die, game.Move.ladderUp));

        // The scene changes on the next frame: first to the loading scene, and after its wait to a
        // fresh field with the training map off.
        game.Frames(1);
        Assert.Equal(LoadingScenes.ToField, game.World.Scenes.Active.Name);
        game.Seconds(FieldGame.LoadingSeconds);
        Assert.Equal(FieldScene.Name, game.World.Scenes.Active.Name);
        Assert.True(game.Shown(FieldNames.Lobby));
        Assert.False(game.Manager.trainingMap!.ActiveSelf);
        game.AssertPlayerAt(FieldManager.Arrival);
    }

    [Fact]
    public void The_leave_button_shows_in_an_area_hides_while_the_player_is_dead_and_leaves()
    {
        var game = new FieldGame();
        Assert.False(game.Shown(FieldNames.BackButton));
        game.Manager.Map3();
        game.Frames(1);
        Assert.True(game.Shown(FieldNames.BackButton));

        game.Move.die = true;
        game.Frames(1);
        Assert.False(game.Shown(FieldNames.BackButton));
        game.Move.die = false;
        // The test switches the button back on itself after the revival, then checks that a frame
        // with a living player leaves it showing.
        game.Object(FieldNames.BackButton).SetActive(true);
        game.Frames(1);
        Assert.True(game.Shown(FieldNames.BackButton));

        // Tap runs one frame for the press and one for the release, and the loading scene must
        // already be active after those two.
        game.Tap(game.Button(FieldNames.BackButton));
        Assert.Equal(LoadingScenes.ToField, game.World.Scenes.Active.Name);
    }
}
