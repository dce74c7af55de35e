/*
 * Plays a whole visit to a hunting map as a text script: open the portal's map panel, enter map 1,
 * leave, and arrive in a fresh lobby. ScenarioRunner runs the script against the FieldGame's
 * world, returns an exit code and writes to the two given writers.
 */
using EmberQuest.App.Scenario;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class FieldScenarioTests
{
    [Fact]
    public void From_the_lobby_through_the_map_panel_into_map_1_and_back_to_a_fresh_lobby()
    {
        // Level 7 is enough for Map1 but not for Map2, so the script's first click is refused and
        // the second goes in.
        var game = new FieldGame(d => d.Level = 7);
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = new ScenarioRunner(game.World, new WorldFrameDriver(game.World), output, errors).Run("""
            expect scene == Field
            expect shown Lobby == shown
            expect shown BackButton == hidden
            call Portal2.PortalOpen
            frames 1
            expect shown MapPanel == shown
            click Map2
            click Map1
            frames 1
            expect field FieldManager.map1 == shown
            expect shown Lobby == hidden
            expect shown MapPanel == hidden
            expect shown BackButton == shown
            expect text BossTimer == "Boss Respawn: 4min59sec"
            wait 1
            click BackButton
            frames 1
            expect scene == LoadingField
            wait 1.2
            expect scene == Field
            expect shown Lobby == shown
            expect field FieldManager.map1 == hidden
            expect shown BackButton == hidden
            expect shown MapPanel == hidden
            """);

        Assert.True(code == 0, errors.ToString());
        // A refused click does not fail the run; it is reported as a line of output, and it must
        // be the only one. Carriage returns are stripped so that the comparison holds on any
        // platform.
        Assert.Equal("click Map2=refused\n", output.ToString().Replace("\r", ""));
    }
}
