using EmberQuest.Tools.Monkey;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>A short soak of seeded monkey play: forty minutes of frames over four sessions, every rule
/// checked after every frame (the long runs are the Monkey tool's).</summary>
public class MonkeySoakTests
{
    public const string Category = "Monkey";
    static readonly int[] Seeds = { 11, 12, 13, 14 };
    const double MinutesEach = 10;

    [Fact]
    [Trait("Category", Category)]
    public void Forty_minutes_of_monkey_play_break_no_rule()
    {
        var report = MonkeyRun.Run(Seeds, MinutesEach * 60, parallel: Seeds.Length);

        Assert.True(report.Passed, string.Join("\n", report.Faults.Select(f => $"{f} (replay: Monkey --sessions 1 --seed {f.Seed})")));
        Assert.Equal(Seeds.Length * MinutesEach * 60 * MonkeySession.FramesPerSecond, report.Sessions.Sum(s => s.Frames));
        // The hands left the title and the village, and pressed the game's buttons.
        Assert.Contains(report.Sessions, s => s.ScenesSeen.ContainsKey("Field"));
        Assert.All(report.Sessions, s => Assert.True(s.ButtonsTapped.Count > 10));
    }

    [Fact]
    public void The_rules_catch_a_stock_over_its_cap_coins_wrapping_and_hp_rising_past_its_maximum()
    {
        var world = TestWorld.Make(s => s.Create("Database").Add<EmberQuest.Game.Database>());
        var record = world.FindActive<EmberQuest.Game.Database>()!;
        var player = new EmberQuest.Game.Player { hp_m = 100, mp_m = 50 };
        var check = new InvariantCheck();
        record.Hp = 100;
        record.Mp = 50;
        Assert.Null(check.Check(record, player));

        player.hp_m = 80;                       // a maximum that drops leaves HP above it for a while
        Assert.Null(check.Check(record, player));
        record.Hp = 90;
        Assert.Null(check.Check(record, player));
        record.Hp = 95;
        Assert.Contains("hp rose from 90 to 95", check.Check(record, player));

        check.Reset();
        record.Hp = 10;
        foreach (var (field, value, part) in new[]
                 {
                     ("hpPotion", 1000, "hpPotion is 1000"), ("enchant", -1, "enchant is -1"),
                     ("coin", int.MinValue, "coin is"), ("cash", 1_000_000, "cash is"), ("level", 101, "level is 101"),
                 })
        {
            var saved = record.TryGetField(field, out int before);
            record.TrySetField(field, value);
            Assert.Contains(part, check.Check(record, player));
            record.TrySetField(field, before);
        }
    }
}
