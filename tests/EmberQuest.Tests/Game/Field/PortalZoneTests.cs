/*
 * Drives the lobby's portals through the talk button: the player is moved into a portal's zone,
 * frames let the zone react, and a held then released talk press opens the panel or enters the
 * training ground. UIButtonManager.Instance is read after the game is built, and the tests watch
 * it swap the attack and talk buttons.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class PortalZoneTests
{
    /// <summary>
    /// Level 30 is the level from which the ancient raid is uncovered.
    /// </summary>
    static FieldGame WithPlayerBox() => new(d => d.Level = 30);

    static void StandAt(FieldGame game, float x)
    {
        // Only x varies, because the height stays that of the arrival point; the frames that
        // follow let the zones see the new position.
        game.Player.LocalPosition = new Vector3(x, FieldManager.Arrival.Y, 0f);
        game.Frames(3);
    }

    [Theory]
    [InlineData(LobbyBuilder.MapsX, FieldNames.MapPanel)]
    [InlineData(LobbyBuilder.RaidX, FieldNames.RaidPanel)]
    [InlineData(LobbyBuilder.InfiniteX, FieldNames.InfinitePanel)]
    [InlineData(LobbyBuilder.AncientX, FieldNames.AncientPanel)]
    public void Talking_in_a_portal_opens_its_panel_which_stays_open_when_the_player_walks_off(float x, string panel)
    {
        var game = WithPlayerBox();
        var buttons = UIButtonManager.Instance!;
        StandAt(game, x);
        Assert.False(game.Shown(panel));
        Assert.True(buttons.talkButton!.ActiveSelf);

        buttons.TalkDown();
        game.Frames(6);
        buttons.TalkUp();
        Assert.True(game.Shown(panel));

        // x = 0 is outside the portal, so the attack button returns while the panel waits for its
        // own close button.
        StandAt(game, 0f);
        Assert.True(game.Shown(panel));
        Assert.True(buttons.attackButton!.ActiveSelf);
        Assert.False(buttons.talkButton.ActiveSelf);

        game.Tap(game.Button(panel + FieldNames.CloseSuffix));
        Assert.False(game.Shown(panel));
    }

    [Fact]
    public void Talking_in_the_training_portal_enters_the_training_ground_with_the_attack_button_back()
    {
        var game = WithPlayerBox();
        var buttons = UIButtonManager.Instance!;
        StandAt(game, LobbyBuilder.TrainingX);
        buttons.TalkDown();
        game.Frames(6);
        buttons.TalkUp();
        game.Frames(2);

        Assert.True(game.Manager.trainingMap!.ActiveSelf);
        Assert.False(game.Shown(FieldNames.Lobby));
        game.AssertPlayerAt(FieldManager.Arrival);
        Assert.True(buttons.attackButton!.ActiveSelf);
        Assert.False(buttons.talkButton!.ActiveSelf);
        Assert.True(game.Shown(HudNames.TrainingPanel));
    }
}
