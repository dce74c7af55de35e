/*
 * Tests how the desktop settings travel between the settings file, the DesktopSettings component,
 * and the mixer, device and controls they act on. A test usually puts a file in its own folder or
 * changes values and calls Apply, then starts a DesktopGame on that path; its constructor runs one
 * frame, so loaded values can be checked at once. File content must therefore be written before
 * the world is built. Problems with the file are expected to show up as log lines, which
 * SettingsLines picks out and the tests count.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Desktop;

public sealed class DesktopSettingsTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test case, as xUnit builds a new instance for each; Dispose removes
    /// it with whatever files the case left.
    /// </summary>
    readonly string _folder = DesktopGame.TemporaryFolder();

    string SettingsPath => Path.Combine(_folder, DataFolder.SettingsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Matches "settings" in any letter case, so a line that merely quotes the path counts too, the
    /// temporary folder's name containing that word. Taking the lines uses them up: call this once
    /// for each stretch of log to be counted.
    /// </summary>
    static IReadOnlyList<string> SettingsLines(DesktopGame g) =>
        g.World.Log.TakeUnread().Where(l => l.Contains("settings", StringComparison.OrdinalIgnoreCase)).ToList();

    [Fact]
    public void Applied_values_are_written_and_a_later_run_starts_with_them()
    {
        var first = new DesktopGame(SettingsPath);
        first.Settings.Fullscreen = true;
        first.Settings.MusicVolume = 0.25f;
        first.Settings.EffectVolume = 0.6f;
        first.Settings.ScreenShake = false;
        first.Settings.Keys.SetKeys(ControlAction.Jump, Key.X, Key.Space);   // X leaves the MP potion
        first.Settings.Keys.SetPad(ControlAction.Attack, new PadChord(PadButton.West, PadButton.RightShoulder));
        first.Settings.Apply();

        Assert.True(File.Exists(SettingsPath));
        // The temporary file must not remain beside the settings once Apply has returned.
        Assert.False(File.Exists(SettingsPath + DesktopSettingsFile.TemporarySuffix));

        // Each DesktopGame has its own MemoryStore, so the file is the only thing that can carry
        // these values over.
        var second = new DesktopGame(SettingsPath);
        var s = second.Settings;
        Assert.True(s.Fullscreen);
        Assert.Equal(0.25f, s.MusicVolume);
        Assert.Equal(0.6f, s.EffectVolume);
        Assert.False(s.ScreenShake);
        Assert.Equal(new[] { Key.X, Key.Space }, s.Keys.KeysOf(ControlAction.Jump));
        // Giving X to Jump emptied this action's list. The empty list has to be kept as it is, not
        // filled with the default keys on the next start.
        Assert.Empty(s.Keys.KeysOf(ControlAction.MpPotion));
        Assert.Equal(new[] { new PadChord(PadButton.West, PadButton.RightShoulder) }, s.Keys.PadOf(ControlAction.Attack));
        foreach (var action in KeyBindings.Actions)
            Assert.Equal(first.Settings.Keys.KeysOf(action), s.Keys.KeysOf(action));
        // They took effect at start, before any Apply.
        Assert.True(second.World.Device.Fullscreen);
        Assert.Equal(0.25f, second.World.Audio.MusicVolume);
        // Jump has two keys, X and Space; the button's prompt shows the first.
        Assert.Equal("X", second.Button(ControlNames.JumpButton).KeyPrompt);
        Assert.Empty(SettingsLines(second));
    }

    /// <summary>
    /// The cut-off text already says fullscreen is true, yet false is expected below: nothing is
    /// salvaged from text that does not parse. The "loud" case does parse, but its only value is
    /// unusable, so it ends in the same defaults.
    /// </summary>
    [Theory]
    [InlineData(null)]                                    // no file yet
    [InlineData("")]
    [InlineData("{\"fullscreen\": true, \"musicVolume\": 0.2")]   // cut short by a crash
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"musicVolume\": \"loud\"}")]
    [InlineData("\0\0\0\0")]
    public void A_missing_or_damaged_file_gives_the_defaults_and_one_log_line(string? content)
    {
        // With null no file is created, which must also cost exactly one log line.
        if (content != null) File.WriteAllText(SettingsPath, content);

        var g = new DesktopGame(SettingsPath);

        var s = g.Settings;
        Assert.False(s.Fullscreen);
        Assert.Equal(DesktopSettings.DefaultVolume, s.MusicVolume);
        Assert.Equal(DesktopSettings.DefaultVolume, s.EffectVolume);
        Assert.True(s.ScreenShake);
        var defaults = KeyBindings.Default();
        foreach (var action in KeyBindings.Actions)
        {
            Assert.Equal(defaults.KeysOf(action), s.Keys.KeysOf(action));
            Assert.Equal(defaults.PadOf(action), s.Keys.PadOf(action));
        }
        var line = Assert.Single(SettingsLines(g));
        Assert.Contains(SettingsPath, line);

        // The next Apply replaces the damaged file with a good one.
        s.Apply();
        // Reads the file directly, since a new world would show the same defaults whether the file
        // was good or still damaged.
        new DesktopSettingsFile(SettingsPath).Read(out var found, out _);
        Assert.Equal(DesktopSettingsFile.Found.Settings, found);
    }

    [Fact]
    public void Odd_values_are_brought_into_range_and_unknown_names_left_out_keeping_the_rest()
    {
        File.WriteAllText(SettingsPath, """
            {
              "musicVolume": 7,
              "effectVolume": -0.5,
              "keys": { "Jump": ["X", "NoSuchKey", "5", "None"], "Dance": ["D"] },
              "pad": { "Attack": ["North+LeftTrigger", "North+North", "Elbow"] }
            }
            """);

        var g = new DesktopGame(SettingsPath);

        // Volumes outside 0 to 1 go to the nearer end: 7 becomes 1 and -0.5 becomes 0.
        Assert.Equal(1f, g.Settings.MusicVolume);
        Assert.Equal(0f, g.Settings.EffectVolume);
        Assert.Equal(new[] { Key.X }, g.Settings.Keys.KeysOf(ControlAction.Jump));
        // Left is not mentioned in the file, so it keeps its default keys although "keys" is
        // present.
        Assert.Equal(KeyBindings.Default().KeysOf(ControlAction.Left), g.Settings.Keys.KeysOf(ControlAction.Left));
        Assert.Equal(new[] { new PadChord(PadButton.North, PadButton.LeftTrigger) }, g.Settings.Keys.PadOf(ControlAction.Attack));
        var line = Assert.Single(SettingsLines(g));
        // The six are NoSuchKey, 5 and None under Jump, the action Dance, and the chords
        // North+North and Elbow. The two volumes brought into range are not counted.
        Assert.Contains("6 unknown", line);
    }

    [Fact]
    public void Apply_sets_the_mixer_volumes_the_fullscreen_wish_and_the_controls_bindings()
    {
        var g = new DesktopGame(SettingsPath);
        int changes = 0;
        g.Settings.Changed += () => changes++;

        g.Settings.MusicVolume = 0.3f;
        g.Settings.EffectVolume = 0.7f;
        g.Settings.Fullscreen = true;
        g.Settings.Keys.SetKeys(ControlAction.Attack, Key.F);
        g.Settings.Apply();

        // Four values were changed but Changed was raised once: it comes with Apply, not with each
        // setter.
        Assert.Equal(1, changes);
        Assert.Equal(0.3f, g.World.Audio.VolumeOf(AudioGroup.Music));
        Assert.Equal(0.7f, g.World.Audio.VolumeOf(AudioGroup.Effects));
        Assert.True(g.World.Device.Fullscreen);
        // The controls and the help must hold the very same bindings object as the settings, not
        // an equal copy.
        Assert.Same(g.Settings.Keys, g.Controls.bindings);
        Assert.Same(g.Settings.Keys, g.Controls.help!.bindings);
        Assert.Equal("F", g.Button(ControlNames.AttackButton).KeyPrompt);
        // SetKeys replaced the whole list, so J must do nothing. Key runs a frame after each
        // press, which lets the player's input flag be read straight away.
        g.Key(Key.J, true);
        Assert.False(g.Move.inputAttack);
        g.Key(Key.F, true);
        Assert.True(g.Move.inputAttack);
    }

    [Fact]
    public void Volumes_out_of_range_are_clamped_before_they_reach_the_mixer_and_the_file()
    {
        var g = new DesktopGame(SettingsPath);
        // NaN needs a case of its own, because an ordinary clamp passes it through; it becomes the
        // default volume, while 3 becomes 1.
        g.Settings.MusicVolume = float.NaN;
        g.Settings.EffectVolume = 3f;
        g.Settings.Apply();

        Assert.Equal(DesktopSettings.DefaultVolume, g.World.Audio.MusicVolume);
        Assert.Equal(1f, g.World.Audio.EffectsVolume);
        // The raw number in the file is checked, because loading it through DesktopSettings would
        // bring it into range again and hide a bad write.
        Assert.Equal(1f, new DesktopSettingsFile(SettingsPath).Read(out _, out _)!.Value.GetProperty("effectVolume").GetSingle());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_log_line_and_the_values_still_take_effect()
    {
        // A plain file stands where the parent folder should be, so writing beneath it fails
        // without any change to access rights.
        string blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var g = new DesktopGame(Path.Combine(blocked, DataFolder.SettingsFileName));
        // Discards the lines logged at start, so that the count below covers only Apply.
        g.World.Log.TakeUnread();

        g.Settings.MusicVolume = 0.5f;
        g.Settings.Apply();

        Assert.Equal(0.5f, g.World.Audio.MusicVolume);
        Assert.Single(SettingsLines(g));
    }

    [Fact]
    public void Without_a_settings_path_nothing_is_read_or_written()
    {
        var g = new DesktopGame(settingsPath: null);
        g.Settings.MusicVolume = 0.4f;
        g.Settings.Apply();

        Assert.Equal(0.4f, g.World.Audio.MusicVolume);
        Assert.Empty(SettingsLines(g));
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void The_heros_name_is_kept_across_a_restart()
    {
        var first = new DesktopGame(SettingsPath);
        first.Settings.PlayerName = "Ara";
        first.Settings.Apply();

        Assert.Equal("Ara", new DesktopGame(SettingsPath).Settings.PlayerName);
    }

    /// <summary>A file with one value the setting cannot take: that setting keeps its default,
    /// named in one log line; the others keep their values from the file.</summary>
    public static TheoryData<string, string> OneBadValue => new()
    {
        { "fullscreen", "\"yes\"" },
        { "musicVolume", "\"loud\"" },
        { "effectVolume", "null" },
        { "playerName", "\"Ara 2\"" },
        { "playerName", "\"Abcdefghijklmnop\"" },
        { "keys", "[\"X\"]" },
        { "pad", "{ \"Attack\": \"South\" }" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_bad_value_keeps_its_default_and_the_good_ones_are_kept(string name, string bad)
    {
        // Values are raw JSON text, hence the inner quotes. Replacing one entry leaves the file
        // well formed: for "musicVolume" it holds "loud" there, next to a usable fullscreen,
        // effect volume, name, keys and pad.
        var good = new Dictionary<string, string>
        {
            ["fullscreen"] = "true",
            ["musicVolume"] = "0.25",
            ["effectVolume"] = "0.5",
            ["playerName"] = "\"Ara\"",
            ["keys"] = "{ \"Jump\": [\"X\"] }",
            ["pad"] = "{ \"Attack\": [\"North\"] }",
        };
        good[name] = bad;
        File.WriteAllText(SettingsPath, "{" + string.Join(",", good.Select(p => $"\"{p.Key}\": {p.Value}")) + "}");

        var g = new DesktopGame(SettingsPath);
        var s = g.Settings;

        // A world without a settings path reads no file, so it supplies the defaults to compare
        // with.
        var expected = new DesktopGame(settingsPath: null).Settings;
        Assert.Equal(name == "fullscreen" ? expected.Fullscreen : true, s.Fullscreen);
        Assert.Equal(name == "musicVolume" ? expected.MusicVolume : 0.25f, s.MusicVolume);
        Assert.Equal(name == "effectVolume" ? expected.EffectVolume : 0.5f, s.EffectVolume);
        Assert.Equal(name == "playerName" ? "" : "Ara", s.PlayerName);
        Assert.Equal(name == "keys" ? expected.Keys.KeysOf(ControlAction.Jump) : new[] { Key.X }, s.Keys.KeysOf(ControlAction.Jump));
        Assert.Equal(name == "pad" ? expected.Keys.PadOf(ControlAction.Attack) : new[] { new PadChord(PadButton.North) }, s.Keys.PadOf(ControlAction.Attack));
        var line = Assert.Single(SettingsLines(g));
        Assert.Contains(name, line);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_once_before_it_is_rewritten()
    {
        const string damaged = "{\"fullscreen\": true, \"musicVol";
        File.WriteAllText(SettingsPath, damaged);
        var g = new DesktopGame(SettingsPath);

        g.Settings.MusicVolume = 0.4f;
        g.Settings.Apply();
        // The second Apply finds a good file in place and must not set another copy aside.
        g.Settings.MusicVolume = 0.6f;
        g.Settings.Apply();

        // The search covers only this folder, so the copy must lie beside the settings file, with
        // the damaged text unchanged.
        var aside = Assert.Single(Directory.GetFiles(_folder, "settings.damaged-*.json"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(0.6f, new DesktopGame(SettingsPath).Settings.MusicVolume);
    }
}
