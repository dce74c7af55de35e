/*
 * Feeds a shared table of awkward texts to three places that read numbers: scenario scripts,
 * command line options and the black trader's count field. RunScript and Sell each build a fresh
 * game, act on it and return what it then holds, so a test can compare the outcome with a rule
 * worked out separately from the text. PlainInteger is the yardstick for integers, and the tests
 * add their own range and newline limits to it.
 */
using System.Globalization;
using System.Numerics;
using EmberQuest.App;
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>Hostile texts where numbers are typed (a script's arguments, the command line's
/// options, the black trader's count): each is taken as the number it plainly is or refused with
/// a message. Nothing throws, nothing wraps, nothing goes negative.</summary>
public class InputTableTests
{
    /// <summary>
    /// MemberData looks the name up in this class, so the shared cases are passed on through a
    /// property here.
    /// </summary>
    public static IEnumerable<object[]> Texts => HostileNumbers.Cases;

    /// <summary>
    /// Accepts a sign and surrounding white space, so "+5", " 5" and "007" count as 5, 5 and 7.
    /// Other scripts' digits, "0x10", "1e3" and 2147483648, one past the int limit, do not parse.
    /// </summary>
    static bool PlainInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    // ------------------------------------------------------------ scenario scripts

    static (int code, string errors, GameWorld world) RunScript(string script)
    {
        var world = TestWorld.Make(s =>
        {
            s.Create("Database").Add<Database>();
            var canvas = new SceneObject("Canvas");
            canvas.Add<UiCanvas>();
            var go = canvas.AddChild(new SceneObject("Go"));
            go.Add<UiRect>();
            go.Add<UiButton>();
            s.Add(canvas);
        });
        var errors = new StringWriter();
        int code = new ScenarioRunner(world, new WorldFrameDriver(world), new StringWriter(), errors).Run(script);
        return (code, errors.ToString(), world);
    }

    /// <summary>A script fault names the line and says what is wrong; it never passes on a crash.</summary>
    static void RefusedPlainly(int code, string errors)
    {
        Assert.Equal(ScenarioRunner.ScriptFault, code);
        Assert.StartsWith("ERROR ", errors);
        Assert.DoesNotContain("Exception", errors);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Script_frames_run_the_count_given_or_are_refused(string text)
    {
        var (code, errors, world) = RunScript($"frames \"{text}\"");
        // The text becomes part of the script, so "5\n" parses as 5 here yet must be refused for
        // its line break. "0" is accepted and runs no frame; "-1" parses but is out of range.
        bool accepted = PlainInteger(text, out int n) && n is >= 0 and <= ScenarioRunner.MaxFramesPerCommand && !text.Contains('\n');
        if (accepted)
        {
            Assert.Equal(ScenarioRunner.Ok, code);
            Assert.Equal(n, world.Clock.FrameCount);
        }
        else
        {
            RefusedPlainly(code, errors);
            Assert.Equal(0, world.Clock.FrameCount);
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Script_waits_run_whole_frames_or_are_refused(string text)
    {
        var (code, errors, world) = RunScript($"wait \"{text}\"");
        // Which texts are accepted is left open: an accepted one must be a real number and run 60
        // frames for each second, so "1.5" would give 90.
        if (code == ScenarioRunner.Ok)
        {
            Assert.True(float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds));
            Assert.Equal((long)Math.Round(seconds * 60.0), world.Clock.FrameCount);
        }
        else RefusedPlainly(code, errors);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Script_sets_store_the_number_given_or_are_refused(string text)
    {
        var (code, errors, world) = RunScript($"set coin \"{text}\"");
        // A minus sign is no bar here: "-1" is stored as -1, since set takes the full int range. A
        // refused text must leave the coin at the 0 of a new record.
        if (PlainInteger(text, out int n) && !text.Contains('\n'))
        {
            Assert.Equal(ScenarioRunner.Ok, code);
            Assert.Equal(n, world.FindActive<Database>()!.Coin);
        }
        else
        {
            RefusedPlainly(code, errors);
            Assert.Equal(0, world.FindActive<Database>()!.Coin);
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Script_keys_are_named_never_numbered(string text)
    {
        // Even a plain "5" must be refused, or a number could stand for a key by its value.
        var (code, errors, world) = RunScript($"key down \"{text}\"");
        RefusedPlainly(code, errors);
        Assert.Empty(world.Input.KeysDown);
    }

    [Fact]
    public void Script_keys_by_name_still_work()
    {
        var (code, _, world) = RunScript("key down space");
        Assert.Equal(ScenarioRunner.Ok, code);
        Assert.Equal(new[] { Key.Space }, world.Input.KeysDown);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Script_taps_take_finite_positions_or_are_refused(string text)
    {
        // The same text serves as x and y. The press lasts one frame and the release another,
        // after which one pointer must still be listed to read the position from.
        var (code, errors, world) = RunScript($"tap \"{text}\" \"{text}\"\nframes 1\nrelease\nframes 1");
        if (code == ScenarioRunner.Ok)
        {
            var pointer = Assert.Single(world.Input.Pointers);
            Assert.True(float.IsFinite(pointer.Position.X) && float.IsFinite(pointer.Position.Y));
        }
        else RefusedPlainly(code, errors);
    }

    [Fact]
    public void Script_runs_longer_than_a_day_a_line_are_refused_at_once()
    {
        // At 60 frames a second, 86401 seconds would be 5,184,060 frames, one second more than a
        // day; the other two lines lie far beyond that.
        foreach (var line in new[] { "frames 2147483647", "wait 1e30", "wait 86401" })
        {
            var (code, errors, world) = RunScript(line);
            RefusedPlainly(code, errors);
            Assert.Contains("at most", errors);
            Assert.Equal(0, world.Clock.FrameCount);
        }
    }

    // ------------------------------------------------------------ command line

    [Theory]
    [MemberData(nameof(Texts))]
    public void Command_line_numbers_are_read_plainly_or_refused(string text)
    {
        var cli = new AppCommandLine();
        foreach (var option in new[] { "--seed", "--frames" })
        {
            var parsed = cli.Parse(new[] { option, text });
            // A refusal is accepted for any text; the checks below bind only the values that were
            // taken.
            if (parsed.Errors.Count > 0) continue;
            var options = cli.ToOptions(parsed);
            int? value = option == "--seed" ? options.Seed : options.Frames;
            Assert.True(PlainInteger(text, out int n), $"{option} took '{text}' as {value}");
            Assert.Equal(n, value);
            if (option == "--frames") Assert.True(value >= 0);
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Command_line_language_is_one_of_the_two(string text)
    {
        var parsed = new AppCommandLine().Parse(new[] { "--lang", text });
        Assert.NotEmpty(parsed.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\0b")]
    [InlineData(".")]
    public void A_script_path_that_cannot_be_read_ends_the_run_with_a_message(string script)
    {
        var messages = new StringWriter();
        // A new folder name for each case keeps the run away from any existing save.
        var save = Path.Combine(Path.GetTempPath(), "ember-tests", Guid.NewGuid().ToString("N"), "save.db");
        var bootstrap = new GameBootstrap(new AppOptions { Headless = true, SavePath = save, Script = script }, DefaultScenes.Register)
        {
            Messages = messages,
        };
        Assert.Equal(ScenarioRunner.ScriptFault, bootstrap.Run());
        Assert.Contains("could not be read", messages.ToString());
    }

    // ------------------------------------------------------------ the black trader's count

    const int Stock = 5;
    const int StartCoin = 1000;
    const int PotionPrice = 50;

    /// <summary>Sells HP potions with the count field holding <paramref name="text"/>, typed
    /// (through the field's filter) or pasted (set as it is).</summary>
    static (int stock, int coin, bool sold, string field) Sell(string text, bool typed)
    {
        // Stock and coins are set before the trader is opened. The click on the sell button is not
        // asserted, since a refused sale is a valid outcome that the returned values show.
        var game = new StallGame();
        game.Db.HpPotion = Stock;
        game.Db.Coin = StartCoin;
        game.Talk("BlackTrader");
        Assert.True(game.Click("BlackTrader", "5"));
        var count = game.Part("BlackTrader", "BlackCount").Get<UiInputField>()!;
        // Typing starts with a backspace to remove a character already in the field; pasting
        // replaces the whole text.
        if (typed) count.TypeText("\b" + text);
        else count.Text = text;
        game.Click("BlackTrader", "BlackSell");
        return (game.Db.HpPotion, game.Db.Coin, game.Part("BlackTrader", "BlackSellSuccess").ActiveSelf, count.Text);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Typed_counts_keep_to_positive_whole_numbers(string text)
    {
        var (stock, coin, sold, field) = Sell(text, typed: true);

        Assert.True(field.All(char.IsAsciiDigit) && !field.StartsWith('0'), $"the field took '{field}'");
        // The outcome is judged by what the field kept, not by the text typed. An empty field does
        // not parse and sells nothing; a kept "5" leaves stock 0 and coins 1000 + 5 × 50 = 1250.
        bool sells = int.TryParse(field, out int n) && n is >= 1 and <= Stock;
        Assert.Equal(sells, sold);
        Assert.Equal(sells ? (Stock - n, StartCoin + n * PotionPrice) : (Stock, StartCoin), (stock, coin));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Pasted_counts_never_pay_back_stock_or_take_coins(string text)
    {
        var (stock, coin, sold, _) = Sell(text, typed: false);

        Assert.InRange(stock, 0, Stock);
        Assert.InRange(coin, StartCoin, StartCoin + Stock * PotionPrice);
        // Each potion gone must have been paid for: 3 sold would give 150 / 50 = 3.
        Assert.Equal(Stock - stock, (coin - StartCoin) / PotionPrice);
        // Only a plain count sells: ASCII digits, no sign, space or leading zero, at most nine digits.
        bool plain = text.Length is >= 1 and <= 9 && text.All(char.IsAsciiDigit) && text[0] != '0';
        // PlainInteger alone would let " 5" and "+5" through, so the stricter test comes first.
        bool sells = plain && PlainInteger(text, out int n) && n is >= 1 and <= Stock;
        Assert.Equal(sells, sold);
    }
}
