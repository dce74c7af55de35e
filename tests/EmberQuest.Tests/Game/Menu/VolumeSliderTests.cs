/*
 * Checks the music and effect sliders of the settings window by tap, by drag, by step button and
 * after a change made in code. A slider's parts are found by its name plus a suffix, such as its
 * track, value label, fill and knob. Along turns a share of the track's width into a screen point
 * for the pointer, and results are read from DesktopSettings and the apply count. Volumes run from
 * 0 to 1 in steps of 0.05, and only a changed step is applied.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class VolumeSliderTests
{
    const string MusicTrack = MenuNames.MusicVolume + MenuNames.VolumeTrackSuffix;
    const string EffectTrack = MenuNames.EffectVolume + MenuNames.VolumeTrackSuffix;

    /// <summary>The screen point at a share of a track's width, on its middle line.</summary>
    static Vector2 Along(MenuGame game, string track, float share)
    {
        // The share is not clamped, so a value below 0 gives a point left of the track, which the
        // drag test uses.
        var r = game.Get<UiRect>(track).ScreenRect;
        return new Vector2(r.X + r.Width * share, r.Y + r.Height / 2f);
    }

    static string Percent(MenuGame game, string slider) => game.Get<UiLabel>(slider + MenuNames.VolumeValueSuffix).Text;

    /// <summary>
    /// The share is rounded to the nearest step: 0.62 is 12.4 steps, so 12 steps or 0.6; 0.01 is
    /// 0.2 steps and becomes 0; 0.99 is 19.8 steps and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.62f, 0.6f)]
    [InlineData(0.01f, 0f)]
    [InlineData(0.99f, 1f)]
    public void A_tap_on_the_music_track_sets_the_music_volume_in_steps_of_5_percent(float share, float volume)
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        int applied = game.Applied;

        game.TapAt(Along(game, MusicTrack, share));
        Assert.Equal(volume, game.Settings.MusicVolume, 4);
        Assert.Equal(1f, game.Settings.EffectVolume);
        // The volume starts at 1, so the row that ends at 1 changes nothing and must not apply.
        Assert.Equal(volume == 1f ? applied : applied + 1, game.Applied);
        game.Frames(1);
        Assert.Equal($"{(int)MathF.Round(volume * 100f)}%", Percent(game, MenuNames.MusicVolume));
    }

    [Fact]
    public void A_drag_along_the_effect_track_follows_the_pointer_and_applies_once_a_step()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        int applied = game.Applied;

        var input = game.World.Input;
        input.SetPointer(0, Along(game, EffectTrack, 0.5f), true);
        game.Frames(1);
        Assert.Equal(0.5f, game.Settings.EffectVolume, 4);
        // Within the same step: nothing new to apply.
        input.SetPointer(0, Along(game, EffectTrack, 0.51f), true);
        game.Frames(1);
        // 0.51 is 10.2 steps and rounds back to 10, the step already set, so the count stays at
        // one.
        Assert.Equal(applied + 1, game.Applied);
        // Past the track's end the volume stops at silence.
        input.SetPointer(0, Along(game, EffectTrack, -0.4f), true);
        game.Frames(1);
        Assert.Equal(0f, game.Settings.EffectVolume);
        input.SetPointer(0, Along(game, EffectTrack, -0.4f), false);
        game.Frames(1);
        // Two applies in all, one for 0.5 and one for 0; lifting the pointer adds none.
        Assert.Equal(applied + 2, game.Applied);
        Assert.Equal(1f, game.Settings.MusicVolume);
        Assert.Equal(0f, game.Get<UiImage>(MenuNames.EffectVolume + "Fill").FillAmount);
    }

    [Fact]
    public void The_step_buttons_move_one_step_and_stop_at_the_ends()
    {
        var game = new MenuGame().EnterVillage();
        game.OpenSettings();
        int applied = game.Applied;

        game.Tap(MenuNames.MusicVolume + MenuNames.VolumeUpSuffix);
        // The volume is already full, so the up button has nothing to change and nothing is
        // applied.
        Assert.Equal(1f, game.Settings.MusicVolume);
        Assert.Equal(applied, game.Applied);

        game.Tap(MenuNames.MusicVolume + MenuNames.VolumeDownSuffix);
        Assert.Equal(0.95f, game.Settings.MusicVolume, 4);
        Assert.Equal(applied + 1, game.Applied);

        for (int i = 0; i < 25; i++) game.Tap(MenuNames.MusicVolume + MenuNames.VolumeDownSuffix);
        Assert.Equal(0f, game.Settings.MusicVolume);
        // From 0.95 there are 19 steps down to 0, so 19 of the 25 taps apply and the last six do
        // nothing. With the first step down that makes 20.
        Assert.Equal(applied + 20, game.Applied);
        Assert.Equal("0%", Percent(game, MenuNames.MusicVolume));
    }

    [Fact]
    public void The_slider_shows_a_volume_changed_elsewhere()
    {
        var game = new MenuGame().EnterVillage();
        game.Settings.EffectVolume = 0.3f;
        game.OpenSettings();
        Assert.Equal("30%", Percent(game, MenuNames.EffectVolume));
        Assert.Equal(0.3f, game.Get<UiImage>(MenuNames.EffectVolume + "Fill").FillAmount, 4);
        // The knob's horizontal anchor is the volume itself, and 0.5 keeps it on the track's
        // middle line.
        Assert.Equal(new Vector2(0.3f, 0.5f), game.Get<UiRect>(MenuNames.EffectVolume + "Knob").AnchorLowerLeft);
    }
}
