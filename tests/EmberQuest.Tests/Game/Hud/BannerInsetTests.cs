/*
 * Checks the space the HUD leaves for an advertising banner, first as a plain calculation from
 * screen density and height, then applied to the HUD frame of a built game. The inset is negative
 * because it pulls the frame's top edge down.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Hud;

[Collection("GameWorld.Current")]
public class BannerInsetTests
{
    /// <summary>−(50 × (720 × dpi ÷ height ÷ 160)), each step rounded to single precision.</summary>
    static float Expected(float dpi, int height)
    {
        // The order of these operations matters: the test compares for exact equality, and another
        // order could round differently in the last bit.
        float a = 720f * dpi;
        float b = a / height;
        float c = b / 160f;
        float d = 50f * c;
        return -d;
    }

    [Theory]
    [InlineData(320f, 1280)]
    [InlineData(96f, 720)]
    [InlineData(441f, 2340)]
    [InlineData(403.4f, 1179)]
    public void The_inset_is_the_negated_banner_height_in_interface_units(float dpi, int height)
    {
        Assert.Equal(Expected(dpi, height), BannerInset.Compute(dpi, height));
    }

    [Fact]
    public void At_320_dpi_on_a_1280_pixel_screen_the_banner_takes_56_25_units()
    {
        // 720 × 320 ÷ 1280 = 180, ÷ 160 = 1.125, × 50 = 56.25.
        Assert.Equal(-56.25f, BannerInset.Compute(320f, 1280));
    }

    [Theory]
    [InlineData(0, -56.25f)]
    [InlineData(1, 0f)]
    public void Advertising_off_gives_no_inset_and_the_hud_frame_takes_the_offset(int packageAds, float inset)
    {
        var game = new HudGame(d => d.Package_Ads = packageAds);
        game.World.Device.Dpi = 320f;
        game.World.Device.ScreenHeight = 1280;
        Assert.Equal(inset, BannerInset.For(game.World.Device, game.Db));

        var frame = game.Canvas.GetChild(0);
        Assert.Equal(HudNames.HudFrame, frame.Name);
        // The device values were changed after the HUD was built, so the inset is applied again
        // here.
        BannerInset.ApplyTo(frame.Get<UiRect>(), game.World);

        var rect = frame.Get<UiRect>()!;
        Assert.Equal(new Vector2(0f, inset), rect.UpperRightOffset);
        // Moving just the top edge shrinks the frame from 720 to 663.75 units when the banner is
        // shown.
        Assert.Equal(720f + inset, rect.CanvasRect.Height);
        // Top panels move down with the frame; the experience bar stays at the bottom edge.
        var panel = game.Object(HudNames.PlayerPanel).Get<UiRect>()!.CanvasRect;
        Assert.Equal(720f + inset - HudStyle.Margin, panel.Y + panel.Height, 3);
        Assert.Equal(0f, game.Object(HudNames.ExpBar).Get<UiRect>()!.CanvasRect.Y);
    }
}
