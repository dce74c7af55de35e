/*
 * Steps a small advertising scene frame by frame and reads the lock's open flag, remaining time
 * and text. CoolStart begins the lock, and from then on game frames move the countdown.
 */
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>The rewarded button's ten-minute lock and its countdown text.</summary>
public class AdsButtonTests
{
    /// <summary>Frames after the lock started; the text in English and in Korean.</summary>
    [Theory]
    [InlineData(1, "9min59sec", "9분59초")]
    [InlineData(60 * 60 + 30, "8min59sec", "8분59초")]
    [InlineData(60 * 540 + 30, "0min59sec", "0분59초")]
    [InlineData(36000 - 1, "0min0sec", "0분0초")]
    public void During_the_lock_the_text_counts_down_from_9min59sec_to_0min0sec(int frames, string english, string korean)
    {
        // A new scene per language, so both countdowns begin from the same state.
        foreach (bool inKorean in new[] { false, true })
        {
            var game = new AdsScene(new ManualAdService(), korean: inKorean);
            game.Frames(1);
            game.Lock.CoolStart();
            // The button closes within the call, before any frame runs.
            Assert.False(game.Lock.button);
            game.Frames(frames);
            Assert.False(game.Lock.button);
            // Fractions are dropped: 3630 frames are 60.5 seconds, which leaves 539.5 and reads
            // 8min59sec.
            Assert.Equal(inKorean ? korean : english, game.Lock.st);
        }
    }

    [Fact]
    public void After_600_seconds_the_button_opens_and_the_time_is_600_again_and_a_new_start_runs_the_full_ten_minutes()
    {
        var game = new AdsScene(new ManualAdService());
        game.Frames(1);
        game.Lock.CoolStart();
        game.World.Seconds(AdsButton.LockSeconds);
        Assert.True(game.Lock.button);
        Assert.Equal(AdsButton.LockSeconds, game.Lock.time);
        game.Frames(60);
        Assert.Equal(AdsButton.LockSeconds, game.Lock.time);   // no lock, no countdown

        game.Lock.CoolStart();
        game.World.Seconds(300f);
        game.Lock.CoolStart();                                  // started again halfway: ten minutes from now
        // By now 899 seconds have passed since the first start, so an end time kept from it would
        // have opened the button.
        game.World.Seconds(AdsButton.LockSeconds - 1f);
        Assert.False(game.Lock.button);
        // The text reaches zero while the button is still locked, so it cannot tell that the lock
        // is over.
        Assert.Equal("0min0sec", game.Lock.st);
        game.World.Seconds(1f);
        Assert.True(game.Lock.button);
    }
}
