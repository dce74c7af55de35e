/*
 * Tests the small script language that ScenarioRunner executes against a game world. Scene builds
 * a world with a Database, a Player and a canvas of buttons and a label, and Run plays a script on
 * it, with WorldFrameDriver advancing the frames. The results are the exit status, the printed
 * output and the error text. Status 0 is a pass, 1 a failed expectation and 2 a fault in the
 * script itself.
 */
using System.Numerics;
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.App;

public class ScenarioRunnerTests
{
    /// <summary>A scene with the record, the player and two buttons, one of them disabled.</summary>
    static GameWorld Scene(List<string> clicks)
    {
        return TestWorld.Make(s =>
        {
            var db = new SceneObject("Database");
            db.Add<Database>();
            s.Add(db);
            var player = new SceneObject("Player(Clone)");
            player.Add<global::EmberQuest.Game.Player>();
            s.Add(player);
            var canvas = new SceneObject("Canvas");
            canvas.Add<UiCanvas>();
            var ok = canvas.AddChild(new SceneObject("Go"));
            ok.Add<UiRect>();
            // Only a click that the button accepts adds to the list, so the list shows which
            // clicks got through.
            ok.Add<UiButton>().Clicked.Add(() => clicks.Add("Go"));
            // Beside "Go": an unusable button still takes the presses landing on it.
            var off = canvas.AddChild(new SceneObject("Off") { LocalPosition = new Vector3(300f, 0f, 0f) });
            off.Add<UiRect>();
            off.Add<UiButton>().Usable = false;
            var label = canvas.AddChild(new SceneObject("Label"));
            label.Add<UiRect>();
            label.Add<UiLabel>().Text = "Boss Respawn: 4min59sec";
            s.Add(canvas);
        });
    }

    /// <summary>
    /// Every call builds a fresh world, so values set by one script do not leak into the next.
    /// Carriage returns are removed because the expected texts use bare line feeds.
    /// </summary>
    static (int code, string output, string errors) Run(string script, List<string>? clicks = null)
    {
        var world = Scene(clicks ?? new List<string>());
        var o = new StringWriter();
        var e = new StringWriter();
        int code = new ScenarioRunner(world, new WorldFrameDriver(world), o, e).Run(script);
        return (code, o.ToString().Replace("\r", ""), e.ToString());
    }

    [Fact]
    public void A_passing_script_reads_and_writes_the_game_as_a_player_would()
    {
        var clicks = new List<string>();
        // Each set is applied to the live game, and the single frame after them lets the player
        // work out its attack before it is compared with 265. The last "get level" stands after
        // quit and must not run.
        var (code, output, errors) = Run("""
            # comments and blank lines are skipped

            scene
            get level
            set s_Weapon 10
            set e_Weapon 5
            set s_Necklace 10
            set e_Necklace 3
            set s_Glove 5
            set e_Glove 2
            set level 40
            set enchantStone 3
            set t_exp 10000
            set pet3 1
            set relicsAtk 4
            set aura1 1
            set aura5 1
            set auraEquip 5
            frames 1
            expect field Player.atk == 265
            expect get bestStage == 0
            set smute 1
            expect get smute == 1
            click Go
            click Off
            expect text Label == "Boss Respawn: 4min59sec"
            expect shown Go == shown
            expect shown Nowhere == absent
            wait 0.5
            quit
            get level
            """, clicks);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // The exact text also proves what stays silent: set, passing expects and the accepted
        // click on Go print nothing. A single level line, with the starting value 1, shows that
        // quit ended the script; otherwise a second one would follow.
        Assert.Equal("scene=T\nlevel=1\nclick Off=refused\n", output);
        Assert.Equal(new[] { "Go" }, clicks);
    }

    [Theory]
    [InlineData("expect get level == 2", 1, "FAIL line 1")]
    [InlineData("expect get level > 0\nframes 1\nexpect field Player.hp_m < 24", 1, "FAIL line 3")]
    [InlineData("jump around", 2, "line 1: unknown command")]
    [InlineData("frames many", 2, "bad number")]
    [InlineData("get nothing", 2, "unknown field")]
    [InlineData("click Missing", 2, "no object named")]
    [InlineData("field Player.nope", 2, "has no field")]
    [InlineData("call Player.Nope", 2, "no operation")]
    [InlineData("expect get level === 1", 2, "unknown comparison")]
    [InlineData("text \"unterminated", 2, "unterminated quote")]
    public void Failures_and_script_faults_have_their_own_status(string script, int status, string message)
    {
        var (code, _, errors) = Run(script);
        Assert.Equal(status, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void Call_runs_an_operation_and_log_prints_new_lines()
    {
        // The level and experience are set before the frame, and ExpDie is then called by name,
        // taking experience from 100 to 51. DataSave comes before log because the last check needs
        // log to find something new to print.
        var (code, output, errors) = Run("""
            set level 8
            set exp 100
            frames 1
            call Player.ExpDie
            expect get exp == 51
            call Database.DataSave
            log
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.DoesNotContain("log=Nothing", output);
    }
}
