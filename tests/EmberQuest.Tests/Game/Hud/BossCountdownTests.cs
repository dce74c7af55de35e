/*
 * Checks the boss respawn countdown, a component that sits on a HUD label and runs while that
 * label is enabled. Shown builds the HUD, enables the label and hands back both; tests then set
 * the time directly, run frames and read the text.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;
using Countdown = EmberQuest.Game.Timer;

namespace EmberQuest.Tests.Game.Hud;

[Collection("GameWorld.Current")]
public class BossCountdownTests
{
    static (HudGame Game, Countdown Timer, UiLabel Label) Shown(bool korean = false)
    {
        var game = new HudGame(korean: korean);
        var label = game.Label(HudNames.BossTimer);
        // The label starts disabled, and without this the timer would not count.
        label.Enabled = true;
        return (game, label.Object.Get<Countdown>()!, label);
    }

    /// <summary>
    /// The frame's time is taken off before the text is made and fractions are dropped, so 300
    /// shows 4:59 after one frame and 60.01 shows 0:59. Thirty frames outlast 0.4 s and end at
    /// 0:00.
    /// </summary>
    [Theory]
    [InlineData(false, 300f, 1, "Boss Respawn: 4min59sec")]
    [InlineData(true, 300f, 1, "보스등장: 4분59초")]
    [InlineData(false, 61f, 1, "Boss Respawn: 1min0sec")]
    [InlineData(false, 60.01f, 1, "Boss Respawn: 0min59sec")]
    [InlineData(false, 0.4f, 30, "Boss Respawn: 0min0sec")]
    [InlineData(true, 0.4f, 30, "보스등장: 0분0초")]
    public void The_countdown_shows_whole_minutes_and_seconds_left(bool korean, float start, int frames, string text)
    {
        var (game, timer, label) = Shown(korean);
        timer.time = start;

        game.RunFrames(frames);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void At_zero_the_text_stays_until_the_time_is_set_back_to_300()
    {
        var (game, timer, label) = Shown();
        timer.time = 0.4f;
        game.RunFrames(30);
        float stopped = timer.time;
        // The frame that crosses zero may leave the time slightly negative; it then stays at that
        // value until set again.
        Assert.True(stopped <= 0f);

        game.RunFrames(120);
        Assert.Equal(("Boss Respawn: 0min0sec", stopped), (label.Text, timer.time));

        timer.time = Countdown.StartSeconds;
        game.RunFrames(1);
        Assert.Equal("Boss Respawn: 4min59sec", label.Text);
    }

    [Fact]
    public void Time_set_to_zero_keeps_the_minutes_and_seconds_last_shown()
    {
        var (game, timer, label) = Shown();
        timer.time = 125.5f;
        game.RunFrames(1);
        Assert.Equal("Boss Respawn: 2min5sec", label.Text);

        // A time already at zero is not counted down, so the minutes and seconds worked out from
        // 125.5 (2 × 60 + 5) remain.
        timer.time = 0f;
        game.RunFrames(3);

        Assert.Equal((2, 5, "Boss Respawn: 2min5sec"), (timer.min, timer.sec, label.Text));
    }

    [Fact]
    public void A_disabled_label_neither_counts_nor_shows_its_backing()
    {
        var game = new HudGame();
        var label = game.Label(HudNames.BossTimer);
        var timer = label.Object.Get<Countdown>()!;
        var backing = game.Object(HudNames.BossTimer + "Backing").Get<UiImage>()!;

        game.RunFrames(60);
        // While the label is disabled the time keeps its full 300, the text stays empty and the
        // backing image is off.
        Assert.Equal((Countdown.StartSeconds, "", false), (timer.time, label.Text, backing.Enabled));

        label.Enabled = true;
        game.RunFrames(2);
        Assert.True(timer.time < Countdown.StartSeconds);
        Assert.True(backing.Enabled);
        Assert.Same(timer, Countdown.Instance);
    }
}
