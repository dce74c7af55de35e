/*
 * Checks how the field's portal panels begin and what the infinite dungeon's panel says when
 * opened. The tests start a FieldGame with advertising on or off, or in either language, and read
 * the panels' state, frame offsets and title.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class PanelStartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_panel_starts_hidden_with_its_frame_clear_of_the_banner_unless_advertising_is_off(int packageAds)
    {
        var game = new FieldGame(d => d.Package_Ads = packageAds);
        float inset = packageAds == 1 ? 0f : BannerInset.Compute(DeviceInfo.DefaultDpi, DeviceInfo.DefaultScreenHeight);
        // Guards the test itself: if the computed inset were 0, the case with advertising would
        // look just like the one without it.
        Assert.True(packageAds == 1 || inset < 0f);
        foreach (var panel in new[] { FieldNames.MapPanel, FieldNames.RaidPanel, FieldNames.InfinitePanel, FieldNames.AncientPanel })
        {
            Assert.False(game.Object(panel).ActiveSelf);
            // A negative upper offset lowers the frame's top edge, which leaves the banner its
            // room.
            Assert.Equal(new Vector2(0f, inset), game.Object(panel + "Frame").Get<UiRect>()!.UpperRightOffset);
        }
    }

    [Theory]
    [InlineData(false, "Infinite Dungeon ")]
    [InlineData(true, "무한던전 ")]
    public void The_infinite_panel_is_titled_in_the_device_language_when_it_opens(bool korean, string title)
    {
        var game = new FieldGame(korean: korean);
        game.Object(FieldNames.InfinitePortal).Get<Portal_Infinite>()!.PortalOpen();
        Assert.Equal(title, game.Object(FieldNames.InfiniteTitle).Get<UiLabel>()!.Text);
        Assert.True(game.Shown(FieldNames.InfinitePanel));
    }
}
