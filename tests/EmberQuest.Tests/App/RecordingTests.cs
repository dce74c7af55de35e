/*
 * Plays sessions through GameBootstrap with simulated input, records them, and plays the
 * recordings again to compare the outcome. Hands feeds input before each frame, while Play hooks
 * AfterFrame to take one state string per second of game time. RecordedSession joins the two and
 * returns the recording, a copy of the save as it was at the start, the state strings and the
 * final record. A playback must begin from that start copy, because the session itself changes the
 * original save. The remaining tests cover problem reports, spoilt recordings and playback without
 * a save.
 */
using System.Numerics;
using EmberQuest.App;
using EmberQuest.App.Replay;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.App;

/// <summary>A session's real input recorded and played again: the same record at the end and the
/// same state every second; problem reports written and played; damaged recordings said plainly.</summary>
public class RecordingTests
{
    /// <summary>
    /// At about 60 frames a second this is some 11 seconds of play. The last input from Hands comes
    /// at frame 510, which leaves 150 frames for its effects to show.
    /// </summary>
    const int SessionFrames = 660;

    /// <summary>A returning level-20 player's save, so the first-time help stays away.</summary>
    static string ReturningPlayersSave()
    {
        string save = GameBootstrapTests.TempSave();
        // TempSave only makes up the path, so the folder has to exist before the store is opened.
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        using var store = SqliteStore.Open(save, new GameLog()).Store!;
        store.Write("level", 20);
        store.Write("tutorial", 1);
        store.Write("review", 1);
        store.Commit();
        return save;
    }

    /// <summary>A player's hands as the backend reports them: the mouse on the start button, a
    /// walk, a tap of a jump within one frame, an attack held, a pad button and the stick, each
    /// frame of a slightly different length, as in a window.</summary>
    sealed class Hands(GameHost host)
    {
        /// <summary>
        /// The fixed seed gives the same sequence of frame lengths in every test run.
        /// </summary>
        readonly Random _jitter = new(11);
        Vector2 _mouse = new(100f, 100f);
        bool _mouseDown;

        public void Frame(GameWorld w)
        {
            int f = host.FramesRun;
            var input = w.Input;
            // Aims at the centre of the start button, whose place is only known once the title is
            // laid out. The button is then held from frame 30 to 32 and let go at 33. Without a
            // "Start" object the pointer stays at (100, 100) and the press misses.
            if (f == 20 && w.Find("Start") is { } start && start.Get<UiRect>() is { } rect)
                _mouse = new Vector2(rect.ScreenRect.X + rect.ScreenRect.Width / 2f, rect.ScreenRect.Y + rect.ScreenRect.Height / 2f);
            if (f == 30) _mouseDown = true;
            if (f == 33) _mouseDown = false;
            if (f > 40 && f < 60) _mouse += new Vector2(3f, 1f);
            input.SetPointer(0, _mouse, _mouseDown);
            if (f == 200) input.SetKey(Key.Right, true);
            if (f == 260) input.SetKey(Key.Right, false);
            // Down and up fall within one frame, so the key is already released when the frame is
            // played. The recording must keep both events in order, which the first test checks in
            // its text.
            if (f == 270) { input.SetKey(Key.Space, true); input.SetKey(Key.Space, false); }
            if (f == 300) input.SetKey(Key.J, true);
            if (f == 420) input.SetKey(Key.J, false);
            if (f == 440) { input.GamepadConnected = true; input.SetPad(PadButton.South, true); }
            if (f == 442) input.SetPad(PadButton.South, false);
            if (f == 450) input.LeftStick = new Vector2(-0.75f, 0f);
            if (f == 500) input.LeftStick = Vector2.Zero;
            if (f == 510) input.Type('a');
            // NextDouble lies in [0, 1), so the length varies by up to 0.002 s around 1/60 s,
            // roughly 14.7 to 18.7 ms. A playback that assumed even frames would drift from the
            // session.
            host.FrameTimeOverride = (float)(1.0 / 60.0 + (_jitter.NextDouble() - 0.5) * 0.004);
        }
    }

    /// <summary>The state a second of play leaves: every field of the record, the scene and where
    /// the player stands.</summary>
    static void HashEachSecond(GameWorld w, List<string> hashes, ref int lastSecond)
    {
        // The cast drops the fraction, so a state is taken at the first frame of each new second:
        // 2.99 still counts as 2, and 3.01 starts 3. Callers begin with -1 so that second 0 is
        // taken too.
        int second = (int)w.Clock.Time;
        if (second == lastSecond) return;
        lastSecond = second;
        var parts = new List<string> { w.Scenes.Active.Name };
        if (w.FindActive<Database>() is { } db) parts.AddRange(Database.Fields.Select(f => $"{f.Key}={f.Read(db)}"));
        // The "R" format writes a float so that it reads back exactly; even the smallest drift in
        // position makes the strings differ.
        if (w.Find("Player(Clone)") is { } player) parts.Add($"at={player.Position.X:R},{player.Position.Y:R}");
        hashes.Add(string.Join(";", parts));
    }

    static (int code, string errors, List<string> hashes) Play(AppOptions options, Action<GameHost>? alsoConfigure = null)
    {
        var hashes = new List<string>();
        int lastSecond = -1;
        var errors = new StringWriter();
        var bootstrap = new GameBootstrap(options, DefaultScenes.Register)
        {
            Messages = errors,
            Output = new StringWriter(),
            ConfigureHost = host =>
            {
                alsoConfigure?.Invoke(host);
                // Read after alsoConfigure has run, so a handler already on the host is kept and
                // called before the state is taken.
                var after = host.AfterFrame;
                host.AfterFrame = w => { after?.Invoke(w); HashEachSecond(w, hashes, ref lastSecond); };
            },
        };
        // The order matters: tuple parts are evaluated from left to right, so Run has finished
        // before the messages are turned into a string.
        return (bootstrap.Run(), errors.ToString(), hashes);
    }

    static Dictionary<string, int> Record(string save)
    {
        using var store = SqliteStore.Open(save, new GameLog()).Store!;
        // A key the save does not hold gets the field's default, so two saves compare equal
        // whether a default was written or left out.
        return Database.Fields.ToDictionary(f => f.Key, f => store.Read(f.Key, f.Default));
    }

    /// <summary>A session played by hand with --record, then its recording played from a copy of
    /// the save it started from.</summary>
    static (string recording, string startCopy, List<string> hashes, Dictionary<string, int> record) RecordedSession()
    {
        string save = ReturningPlayersSave();
        string recording = Path.Combine(Path.GetDirectoryName(save)!, "session.txt");
        var (code, errors, hashes) = Play(
            new AppOptions { Headless = true, Seed = 7, SavePath = save, Record = recording, Frames = SessionFrames },
            host => host.BeforeFrame = new Hands(host).Frame);
        Assert.True(code == 0, errors);
        string startCopy = Path.Combine(Path.GetDirectoryName(save)!, "replay", "save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(startCopy)!);
        ReportFiles.CopySave(Path.Combine(Path.GetDirectoryName(save)!, ReportFiles.SessionStartSave), startCopy);
        return (recording, startCopy, hashes, Record(save));
    }

    [Fact]
    public void A_recorded_session_plays_again_to_the_same_record_and_the_same_state_every_second()
    {
        var (recording, startCopy, hashes, record) = RecordedSession();
        string text = File.ReadAllText(recording);
        Assert.StartsWith($"recording {RecordingPlayback.GameVersion} seed 7 lang en\n", text);
        Assert.Contains("key down Space\nkey up Space\n", text);
        Assert.Contains($"end {SessionFrames} ", text);

        // No seed or frame limit is given here, so both have to come from the recording.
        var (code, errors, replayed) = Play(new AppOptions { Headless = true, Script = recording, SavePath = startCopy });

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("WARNING", errors);
        Assert.Equal(hashes, replayed);
        Assert.Equal(record, Record(startCopy));
        // The scene name is the first part of a state string. Ending in the village proves that
        // the click on the start button worked and that more than the title was compared.
        Assert.Equal("Village", hashes[^1].Split(';')[0]);
    }

    [Fact]
    public void A_report_holds_the_session_and_plays_back_to_the_moment_it_was_made_without_touching_the_players_save()
    {
        string save = ReturningPlayersSave();
        string? folder = null;
        var (code, errors, hashes) = Play(
            new AppOptions { Headless = true, Seed = 3, SavePath = save, Record = Path.Combine(Path.GetDirectoryName(save)!, "s.txt"), Frames = 400 },
            host =>
            {
                var hands = new Hands(host);
                host.BeforeFrame = w =>
                {
                    hands.Frame(w);
                    // The report is made before the next frame is played, with 380 frames run, and
                    // the session then goes on to frame 400.
                    if (host.FramesRun == 380) folder = w.Device.ReportProblem!();
                };
            });
        Assert.True(code == 0, errors);
        Assert.NotNull(folder);
        foreach (var part in new[] { ReportFiles.Recording, ReportFiles.StartSave, ReportFiles.CurrentSave, ReportFiles.Log })
            Assert.True(File.Exists(Path.Combine(folder!, part)), part);
        var atReport = Record(Path.Combine(folder!, ReportFiles.CurrentSave));
        // Read once the session is over, so a difference found later could only come from the
        // replay.
        var saveBefore = File.ReadAllBytes(save);

        var (replayCode, replayErrors, replayed) = Play(new AppOptions { Headless = true, Replay = folder });

        Assert.True(replayCode == 0, replayErrors);
        Assert.DoesNotContain("WARNING", replayErrors);
        // The replay stops at the report, so it may have fewer states than the full session; only
        // that many are compared.
        Assert.Equal(hashes.Take(replayed.Count), replayed);
        Assert.Equal(saveBefore, File.ReadAllBytes(save));
        Assert.Equal(20, atReport["level"]);
    }

    /// <summary>
    /// Each row holds a label, the edit that spoils the text, the expected exit code and part of
    /// the message. Code 0 means the recording is still played, with a warning of the damage; code
    /// 2 means it is refused.
    /// </summary>
    public static TheoryData<string, Func<string, string>, int, string> Damages => new()
    {
        { "cut off", t => t[..t.LastIndexOf("frames", StringComparison.Ordinal)], 0, "without its end line: it was cut off" },
        { "edited", t => t.Replace("key down J", "key down K"), 0, "was changed after it was made" },
        { "another version", t => t.Replace($"recording {RecordingPlayback.GameVersion}", "recording 9.9.9"), 2, "line 1: this recording was made by version 9.9.9" },
        { "a broken line", t => t.Replace("key up J", "key sideways J"), 2, "key needs 'down' or 'up'" },
        { "a bad header", t => t.Replace("seed 7", "seed seven"), 2, "line 1: bad number 'seven'" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_recording_is_refused_or_played_with_a_message_naming_the_line(string damage, Func<string, string> spoil, int expectedCode, string message)
    {
        // The label only tells the cases apart in the test results; the discard counts as a use of
        // the parameter.
        _ = damage;
        var (recording, startCopy, _, _) = RecordedSession();
        string spoilt = recording + ".spoilt";
        File.WriteAllText(spoilt, spoil(File.ReadAllText(recording)));
        var before = File.ReadAllBytes(startCopy);

        var (code, errors, _) = Play(new AppOptions { Headless = true, Script = spoilt, SavePath = startCopy });

        Assert.Equal(expectedCode, code);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("Exception", errors);
        // A refused recording must leave the save byte for byte as it was. A played one may write
        // to it, so those cases are not compared.
        if (expectedCode == 2) Assert.Equal(before, File.ReadAllBytes(startCopy));
    }

    [Fact]
    public void A_recording_played_without_a_save_plays_in_memory_and_leaves_every_file_alone()
    {
        var (recording, _, _, _) = RecordedSession();
        // The folder is only named, never created. Pointing HOME and XDG_DATA_HOME into it means a
        // save written to the default place would turn up here, where the last line looks for it,
        // and not in the real user's data.
        string home = Path.Combine(Path.GetTempPath(), "ember-tests", Guid.NewGuid().ToString("N"));
        var errors = new StringWriter();
        var bootstrap = new GameBootstrap(new AppOptions { Headless = true, Script = recording }, DefaultScenes.Register)
        {
            Messages = errors,
            Output = new StringWriter(),
            EnvironmentVariable = name => name switch { "HOME" => home, "XDG_DATA_HOME" => Path.Combine(home, "data"), _ => null },
        };

        Assert.Equal(0, bootstrap.Run());
        Assert.Contains("plays in memory", errors.ToString());
        Assert.False(File.Exists(Path.Combine(home, "data", "EmberQuest", "save.db")));
    }
}
