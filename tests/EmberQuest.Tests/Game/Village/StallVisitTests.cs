/*
 * Plays visits to the village's stalls and portals and checks what the player sees: the attack or
 * talk button, the open panel, the scene and the music. Each test starts a fresh VillageGame, so
 * no state passes between tests. PlaceAt moves the player and runs three frames, which lets
 * physics report the zone before the buttons are read. A talk press must then be held over
 * TalkFrames frames before its effect is checked.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Village;

public class StallVisitTests
{
    /// <summary>Frames for a talk press to be seen: its contact is reported anew, then continues.</summary>
    const int TalkFrames = 4;

    [Theory]
    [MemberData(nameof(VillageSceneTests.StallNames), MemberType = typeof(VillageSceneTests))]
    public void Walking_into_a_stall_swaps_attack_for_talk_and_talk_opens_its_panel_until_closed(string name)
    {
        var game = new VillageGame();
        var stall = game.Object(name);
        // The stall's panel has to be its first child; VillageSceneTests relies on the same order
        // when it checks that panels start hidden.
        var panel = stall.GetChild(0);
        Assert.True(game.AttackShown);

        game.PlaceAt(stall.Position.X);
        Assert.False(game.AttackShown);
        Assert.True(game.TalkShown);
        Assert.False(panel.ActiveSelf);

        game.Buttons.TalkDown();
        game.Frames(TalkFrames);
        game.Buttons.TalkUp();
        Assert.True(panel.ActiveSelf);
        Assert.True(game.TalkShown);

        // Talk is already released here, so these frames show that the panel does not depend on
        // the button being held.
        game.Frames(3);
        Assert.True(panel.ActiveSelf);              // open until its own close button
        Assert.True(panel.FindDescendant(name + StallPanelBuilder.CloseSuffix)!.Get<UiButton>()!.SimulateClick());
        Assert.False(panel.ActiveSelf);

        // FromTitleX lies outside the stall and portal zones, as VillageSceneTests checks, so
        // arriving there ends the contact and brings attack back.
        game.PlaceAt(VillageLayout.FromTitleX);
        Assert.True(game.AttackShown);
        Assert.False(game.TalkShown);
    }

    [Fact]
    public void A_panel_left_open_stays_open_after_walking_away_and_keeps_clear_of_the_banner()
    {
        var game = new VillageGame();
        var shop = game.Object("Shop");
        var panel = shop.GetChild(0);
        game.PlaceAt(shop.Position.X);
        game.Buttons.TalkDown();
        game.Frames(TalkFrames);
        game.Buttons.TalkUp();
        // The player leaves without clicking the close button, so only the walk itself could have
        // shut the panel.
        game.PlaceAt(VillageLayout.FromTitleX);

        Assert.True(panel.ActiveSelf);
        Assert.True(game.AttackShown);
        float inset = BannerInset.For(game.World.Device, Database.Instance);
        // With an inset of zero the next check would also pass for a window that ignores the
        // banner, so the inset must be nonzero first.
        Assert.NotEqual(0f, inset);
        Assert.Equal(new Vector2(0f, inset), panel.GetChild(0).Get<UiRect>()!.UpperRightOffset);
    }

    [Theory]
    [InlineData(false, "Relics", "Identify relic pieces into relics.", "Close")]
    [InlineData(true, "유물", "유물 조각을 감정해 유물을 얻습니다.", "닫기")]
    public void Panels_and_signs_speak_the_device_language(bool korean, string title, string offer, string close)
    {
        var game = new VillageGame(korean);
        var stall = game.Object("RelicsIdentify");
        Assert.Equal(title, Text(stall.FindChild("Sign/Text")!));
        var window = stall.FindDescendant(StallPanelBuilder.WindowName)!;
        Assert.Equal(title, Text(window.FindChild("Title")!));
        Assert.Equal(offer, Text(window.FindChild("Offer")!));
        Assert.Equal(close, Text(window.FindDescendant("RelicsIdentifyCloseCaption")!));
    }

    [Fact]
    public void The_field_portal_with_talk_held_lets_go_of_talk_and_travels_to_the_lobby_with_its_music()
    {
        var game = new VillageGame();
        Assert.True(game.Music.village!.IsClipPlaying);
        game.PlaceAt(VillageLayout.FromFieldX);
        Assert.True(game.TalkShown);

        game.Buttons.TalkDown();
        // Talk is never released in this test, so inputTalk can only turn false through the
        // journey. Four frames are about 0.07 s, too short for the loading delay, so the loading
        // scene is still the active one.
        game.Frames(TalkFrames);
        Assert.Equal(FieldPortal.Destination, game.SceneName);
        Assert.Equal("LoadingField", game.SceneName);
        Assert.False(game.Move.inputTalk);
        Assert.False(game.Music.village!.IsClipPlaying);
        Assert.True(game.Music.lobby!.IsClipPlaying);
    }

    [Fact]
    public void The_lobbys_village_portal_brings_the_player_back_to_the_field_portal()
    {
        var game = new VillageGame();
        // The game arrives with the village music playing; it is swapped for the lobby's so that
        // the change back can be seen.
        game.Music.StopAllSound();
        game.Music.PlayLobby();
        // A village portal as the lobby has one, away from the street.
        var portal = new SceneObject("VillagePortal") { Layer = GameLayers.Zone, LocalPosition = new Vector3(0f, 40f, 0f) };
        portal.Add(new BoxCollider { Size = new Vector2(1.6f, 2.4f), IsTrigger = true });
        portal.Add<VillagePortal>();
        game.World.Scenes.Active.Add(portal);
        game.PlaceAt(0f, 40f);
        Assert.True(game.TalkShown);

        game.Buttons.TalkDown();
        game.Frames(TalkFrames);
        Assert.Equal("LoadingVillage2", game.SceneName);
        Assert.False(game.Move.inputTalk);
        Assert.False(game.Music.lobby!.IsClipPlaying);
        Assert.True(game.Music.village!.IsClipPlaying);

        game.Buttons.TalkUp();
        // LoadingTime of 1.1 s is rounded up to 66 frames, enough for the loading screen to hand
        // over to the village.
        game.Seconds(VillageGame.LoadingTime);
        Assert.Equal(VillageScene.Name, game.SceneName);
        Assert.Equal(VillageLayout.FromFieldX, game.Player.Position.X);
        Assert.InRange(game.Y, VillageLayout.ArrivalY - 0.02f, VillageLayout.ArrivalY + 0.02f);
    }

    static string Text(SceneObject obj) => obj.Get<UiLabel>()!.Text;
}
