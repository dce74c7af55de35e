/*
 * Runs the auto-battle patrol in a full game world and judges it from outside: by the inputs it
 * holds on the player's PlayerMove, the lines it logs and the controls it shows or hides. Game
 * prepares a player standing at a chosen x with the controls visible and the log emptied. A test
 * then starts the patrol through AutoStart or the button, and RunLap steps the world one frame at
 * a time until the patrol reports the player centred. PatrolLog consumes the log as it reads, so
 * the order in which a test reads it matters.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

public class AutoBattleTests
{
    /// <summary>
    /// Filter for PatrolLog: lines not listed here are dropped, so a new patrol message must be
    /// added before a test can see it.
    /// </summary>
    static readonly string[] PatrolLines = { "1우", "2좌", "3좌", "4우", "위치조정 완료", "좌로 위치조정", "우로 위치조정" };

    static HelpersGame Game(int level = Auto.RequiredLevel, float startX = 0f)
    {
        var game = new HelpersGame(db => db.Level = level);
        game.StandAt(startX);
        game.Auto.AutoKey();
        // Discards what setup logged, so the first PatrolLog call starts with what follows the
        // start of the patrol.
        game.World.Log.TakeUnread();
        return game;
    }

    /// <summary>
    /// Reading takes the lines out of the log: a second call returns just what was logged since the
    /// first.
    /// </summary>
    static List<string> PatrolLog(HelpersGame game) =>
        game.World.Log.TakeUnread().Where(PatrolLines.Contains).ToList();

    [Fact]
    public void The_controls_start_hidden_and_the_training_ground_shows_the_start_control()
    {
        var game = new HelpersGame();
        Assert.False(game.Part(HelperNames.AutoButtons).ActiveSelf);

        game.Auto.AutoKey();

        var group = game.Part(HelperNames.AutoButtons);
        Assert.True(group.ActiveSelf);
        Assert.Equal(HelperNames.AutoOn, group.GetChild(0).Name);
        Assert.True(group.GetChild(0).ActiveSelf);
        Assert.False(group.GetChild(1).ActiveSelf);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Auto_battle_needs_level_20_and_a_refusal_shows_the_notice_for_3_seconds(int level, bool starts)
    {
        var game = Game(level);

        Assert.True(game.Part(HelperNames.AutoOn).Get<UiButton>()!.SimulateClick());
        game.Frames(1);

        Assert.Equal(starts, game.Auto.IsOn);
        Assert.Equal(!starts, game.Part(HelperNames.AutoTextPanel).ActiveSelf);
        Assert.Equal(!starts, game.Part(HelperNames.AutoOn).ActiveSelf);
        Assert.Equal(starts, game.Part(HelperNames.AutoOff).ActiveSelf);
        Assert.Equal(starts ? new[] { "1우" } : Array.Empty<string>(), PatrolLog(game));
        Assert.Equal(starts, game.Move.inputRight);

        // The click's frame plus 2.9 s is still short of 3 s; the further 0.2 s carries the clock
        // past it.
        game.World.Seconds(2.9f);
        Assert.Equal(!starts, game.Part(HelperNames.AutoTextPanel).ActiveSelf);
        game.World.Seconds(0.2f);
        Assert.False(game.Part(HelperNames.AutoTextPanel).ActiveSelf);
    }

    [Fact]
    public void Pressing_start_while_auto_battle_runs_shows_the_notice_and_starts_no_second_patrol()
    {
        var game = Game();
        game.Auto.AutoStart();
        game.Frames(10);

        game.Auto.AutoStart();
        game.Frames(1);

        Assert.True(game.Part(HelperNames.AutoTextPanel).ActiveSelf);
        // Eleven frames are too few for a first strike, so the lap still counts all 12. A second
        // patrol running alongside would log "2좌" twice.
        var lap = RunLap(game);
        Assert.Equal(12, lap.Strikes.Count);
        Assert.Equal(1, lap.Lines.Count(l => l == "2좌"));
    }

    [Fact]
    public void Stopping_in_the_middle_of_a_strike_leaves_the_player_standing_with_no_input_held()
    {
        var game = Game();
        game.Auto.AutoStart();
        // 0.65 s after the start falls inside the first strike, which follows a short walk to the
        // right.
        game.World.Seconds(0.65f);
        Assert.True(game.Move.inputAttack);

        Assert.True(game.Part(HelperNames.AutoOff).Get<UiButton>()!.SimulateClick());
        Assert.False(game.Auto.IsOn);
        Assert.False(game.Move.inputAttack || game.Move.inputLeft || game.Move.inputRight);
        Assert.True(game.Part(HelperNames.AutoOn).ActiveSelf);
        Assert.False(game.Part(HelperNames.AutoOff).ActiveSelf);

        // The first second lets leftover motion die out before x is recorded. By the end 4.65 s
        // have passed since the start, while three strikes of 1.1 s take 3.3 s, so a patrol still
        // alive would have logged "2좌".
        game.World.Seconds(1f);
        float x = game.PlayerObject.LocalPosition.X;
        game.World.Seconds(3f);
        Assert.Equal(x, game.PlayerObject.LocalPosition.X);
        Assert.False(game.Move.inputAttack || game.Move.inputLeft || game.Move.inputRight);
        Assert.DoesNotContain("2좌", PatrolLog(game));
    }

    [Theory]
    [InlineData(0f, null)]
    [InlineData(1.2f, "좌로 위치조정")]
    [InlineData(-1.2f, "우로 위치조정")]
    public void One_lap_is_twelve_strikes_in_four_legs_then_a_walk_back_to_the_centre(float startX, string? pulse)
    {
        var game = Game(startX: startX);
        game.Auto.AutoStart();

        var lap = RunLap(game);

        // Three strikes right, six left and three right cancel out, so the lap ends near startX
        // and the centring walk has to cover that offset.
        Assert.Equal("RRRLLLLLLRRR", string.Concat(lap.Strikes));
        Assert.Equal(new[] { "1우", "2좌", "3좌", "4우" }, lap.Lines.Take(4));
        var centring = lap.Lines.Skip(4).ToList();
        Assert.Equal("위치조정 완료", centring[^1]);
        // With a null pulse this passes on an empty list alone, so a start at 0 must produce no
        // correcting lines.
        Assert.All(centring.SkipLast(1), l => Assert.Equal(pulse, l));
        if (pulse != null) Assert.NotEmpty(centring.SkipLast(1));
        Assert.InRange(lap.CentredAt, -Auto.CentreTolerance, Auto.CentreTolerance);
        // Twelve strikes at 1.1 s give 13.2 s; the upper bound is 13.4 s without a centring walk
        // and 14.9 s with one.
        Assert.InRange(lap.Seconds, 12 * 1.1f, 12 * 1.1f + 0.2f + (pulse == null ? 0f : 1.5f));

        // The walks stopped; after the pause the next lap begins the same way.
        Assert.False(game.Move.inputLeft || game.Move.inputRight);
        game.World.Seconds(0.55f);
        Assert.Equal(new[] { "1우" }, PatrolLog(game));
        Assert.True(game.Move.inputRight);
    }

    sealed record Lap(List<char> Strikes, List<string> Lines, float CentredAt, float Seconds);

    /// <summary>Runs frames until the patrol reports the player centred, noting the direction
    /// last walked before each strike and the patrol's log lines.</summary>
    static Lap RunLap(HelpersGame game)
    {
        var strikes = new List<char>();
        var lines = new List<string>();
        char walked = '?';
        // Starts from the current input, so a strike already under way is not counted as a new
        // one.
        bool attacking = game.Move.inputAttack;
        double start = game.World.Clock.Time;
        // 2400 frames, 40 s at 60 frames a second, bound the wait well above the 15 s a lap may
        // take.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            game.Frames(1);
            var move = game.Move;
            if (move.inputRight) walked = 'R';
            if (move.inputLeft) walked = 'L';
            // Counts the change from not attacking to attacking, so a strike held over many frames
            // adds one entry. The direction is updated first and kept after the walk ends, because
            // the walking input may be released by then.
            if (move.inputAttack && !attacking) strikes.Add(walked);
            attacking = move.inputAttack;
            foreach (var line in PatrolLog(game))
            {
                lines.Add(line);
                if (line == "위치조정 완료")
                    return new Lap(strikes, lines, game.PlayerObject.LocalPosition.X, (float)(game.World.Clock.Time - start));
            }
        }
        throw new Xunit.Sdk.XunitException("The patrol never came back to the centre.");
    }
}
