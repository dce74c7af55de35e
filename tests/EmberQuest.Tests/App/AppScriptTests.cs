/*
 * Runs whole script files through GameBootstrap and judges each run by its exit code and its two
 * text streams. RunScript starts a headless game on a temporary save and hands back the code, the
 * output and the messages. A script carries its own expectations, which surface as FAIL lines in
 * the messages, so most tests only look for those and for code 0. Two tests also reopen the save
 * afterwards to see what was really stored.
 */
using EmberQuest.App;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.App;

/// <summary>Scripts run through the application as a player or QA would run them: headless, with a save file.</summary>
public class AppScriptTests
{
    /// <summary>
    /// The fixed seed keeps the random draws the same from run to run, so a script's expectations
    /// do not depend on luck.
    /// </summary>
    static (int code, string output, string errors) RunScript(string scriptFile, string savePath)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var bootstrap = new GameBootstrap(
            new AppOptions { Headless = true, Seed = 5, SavePath = savePath, Script = scriptFile },
            DefaultScenes.Register) { Output = output, Messages = errors };
        int code = bootstrap.Run();
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void The_first_start_script_passes_and_its_save_is_kept()
    {
        string save = GameBootstrapTests.TempSave();
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "first-start.txt");
        var (code, output, errors) = RunScript(script, save);
        // Checked before the exit code, so that a broken expectation is reported with the script's
        // own message instead of a bare number.
        Assert.DoesNotContain("FAIL", errors);
        Assert.Equal(0, code);
        Assert.Contains("level=100", output);

        // Opened only after the run has returned, so the value comes from the file and not from
        // the game's memory. The fallback 0 differs from the expected 100, so a missing entry
        // fails too.
        using var store = SqliteStore.Open(save, new GameLog()).Store!;
        Assert.Equal(100, store.Read("level", 0));
    }

    [Fact]
    public void A_first_fight_pays_experience_quest_progress_and_coins()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "first-fight.txt");
        var (code, _, errors) = RunScript(script, GameBootstrapTests.TempSave());
        Assert.DoesNotContain("FAIL", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void A_round_trip_through_every_scene_comes_back_to_the_village()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "round-trip.txt");
        var (code, _, errors) = RunScript(script, GameBootstrapTests.TempSave());
        Assert.DoesNotContain("FAIL", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void The_training_panel_goes_when_the_training_ground_is_left()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "training-panel.txt");
        var (code, _, errors) = RunScript(script, GameBootstrapTests.TempSave());
        Assert.DoesNotContain("FAIL", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void A_visit_to_every_stall_trades_through_its_buttons()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "stalls.txt");
        var (code, output, errors) = RunScript(script, GameBootstrapTests.TempSave());
        Assert.DoesNotContain("FAIL", errors);
        // A click on a button that does not take it prints "refused" without failing the script,
        // so the exit code would not show it.
        Assert.DoesNotContain("refused", output);
        Assert.DoesNotContain("ERROR", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void A_level_100_character_clears_a_dungeon_floor_and_brings_down_a_raid_boss()
    {
        string save = GameBootstrapTests.TempSave();
        string script = Path.Combine(AppContext.BaseDirectory, "App", "Scripts", "level-100.txt");
        var (code, _, errors) = RunScript(script, save);
        Assert.DoesNotContain("FAIL", errors);
        Assert.DoesNotContain("ERROR", errors);
        Assert.Equal(0, code);

        using var store = SqliteStore.Open(save, new GameLog()).Store!;
        // The fallback is 0 here as well, so an unsaved stage cannot pass for stage 2.
        Assert.Equal(2, store.Read("beststage", 0));
    }
}
