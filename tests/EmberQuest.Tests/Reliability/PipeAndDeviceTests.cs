/*
 * Puts a named pipe, a device or an oversized file where the game expects its save, a backup, its
 * settings or a script, then starts that part of the game and checks what it reports and what is
 * left on disk. Each test prepares the path first, runs the opener, DesktopGame or GameBootstrap
 * on it, and reads the log or messages afterwards. The last test uses ordinary files instead and
 * checks the permissions they are created with. All paths lie in the SaveFixture's folder, except
 * the device's.
 */
using System.Runtime.Versioning;
using EmberQuest.App;
using EmberQuest.App.Scenario;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Desktop;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The game reads and writes its files only where a regular file is, or none: a pipe
/// or a device at the save's, a backup's, the settings' or a script's path is refused with a
/// message and never read, renamed or written; settings and scripts are read only up to a size.</summary>
public sealed class PipeAndDeviceTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test and each theory row, so no row meets a pipe or
    /// file left by another.
    /// </summary>
    readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [UnixFact]
    public void A_pipe_at_the_save_path_is_refused_and_left_where_it_is()
    {
        PipesAndDevices.MakePipe(_save.SavePath);
        var log = new GameLog();

        var start = SaveOpener.Open(_save.SavePath, log, () => SaveFixture.Moment);
        using (start.Store)
        {
            Assert.Equal(NotSavingCause.NotARegularFile, start.Notice?.Cause);
            // The start still hands back a store to dispose, but with no file behind it.
            Assert.Null(start.File);
        }

        Assert.True(PipesAndDevices.IsPipe(_save.SavePath));
        // A damaged save would be set aside under this name; a pipe must not be treated as one.
        Assert.Empty(_save.FilesInFolder("save.damaged-*"));
        Assert.Contains("not a regular file", Assert.Single(log.Unread));
    }

    [UnixFact]
    public void A_pipe_at_a_backups_name_is_never_moved_and_no_backup_is_made()
    {
        // This already includes one start, so backup 1 exists and backup 2 is the next name along,
        // which the pipe then takes.
        _save.WriteSaveWithBackup(level: 10);
        string second = new SaveFileNames(_save.SavePath).Backup(2);
        PipesAndDevices.MakePipe(second);
        var log = new GameLog();

        // Opening alone triggers the backup step, so the store is closed again unused.
        using (SaveOpener.Open(_save.SavePath, log).Store) { }

        Assert.True(PipesAndDevices.IsPipe(second));
        Assert.Contains("not a regular file", Assert.Single(log.Unread));
        Assert.Equal(10, SqliteStore.ReadEntriesOnly(new SaveFileNames(_save.SavePath).Backup(1), log, out _)!["level"]);
    }

    /// <summary>
    /// Labels, not paths: the test turns each into a file at the settings path.
    /// </summary>
    public static TheoryData<string> OddSettings => new() { "pipe", "too large" };

    [UnixTheory]
    [MemberData(nameof(OddSettings))]
    public void Settings_that_are_not_a_small_regular_file_give_the_defaults_without_hanging(string odd)
    {
        string path = Path.Combine(_save.Folder, DataFolder.SettingsFileName);
        if (odd == "pipe") PipesAndDevices.MakePipe(path);
        else
        {
            Directory.CreateDirectory(_save.Folder);
            // The padding alone has MaxBytes characters, so the file is over the limit while its
            // JSON stays well formed: only the size can be the reason to refuse it.
            File.WriteAllText(path, "{\"musicVolume\": 0.5, \"pad\": \"" + new string(' ', DesktopSettingsFile.MaxBytes) + "\"}");
        }

        var g = new DesktopGame(path);
        Assert.Equal(DesktopSettings.DefaultVolume, g.Settings.MusicVolume);
        Assert.Single(g.World.Log.TakeUnread(), l => l.Contains(path));
        // Applying a change makes the game write its settings, which shows whether the refused
        // path is written to or replaced.
        g.Settings.MusicVolume = 0.3f;
        g.Settings.Apply();

        if (odd == "pipe") Assert.True(PipesAndDevices.IsPipe(path));
        else
        {
            // The unreadable file is kept aside, then replaced by good settings.
            Assert.Single(Directory.GetFiles(_save.Folder, "settings.damaged-*.json"));
            // A second game reads the file from disk, so 0.3 proves that it was stored and not
            // just held in memory.
            Assert.Equal(0.3f, new DesktopGame(path).Settings.MusicVolume);
        }
    }

    /// <summary>
    /// Here "/dev/zero" is used as the path itself, as it never ends when read; the other two are
    /// labels for a file made in the folder.
    /// </summary>
    public static TheoryData<string> OddScripts => new() { "pipe", "/dev/zero", "too large" };

    [UnixTheory]
    [MemberData(nameof(OddScripts))]
    public void A_script_that_is_not_a_regular_file_of_bounded_size_is_refused(string odd)
    {
        string script = odd == "/dev/zero" ? odd : Path.Combine(_save.Folder, "script.txt");
        if (odd == "pipe") PipesAndDevices.MakePipe(script);
        if (odd == "too large")
        {
            Directory.CreateDirectory(_save.Folder);
            using var f = new FileStream(script, FileMode.Create);
            // One byte over the limit, set by length without writing content. The stream closes at
            // the end of this block, before the game opens the script.
            f.SetLength(GameBootstrap.MaxScriptBytes + 1);
        }
        var messages = new StringWriter();
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = _save.SavePath, Headless = true, Script = script }, DefaultScenes.Register) { Messages = messages };

        Assert.Equal(ScenarioRunner.ScriptFault, bootstrap.Run());
        Assert.Contains(odd == "too large" ? "larger than" : "not a regular file", messages.ToString());
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void The_players_files_are_created_for_the_player_alone()
    {
        string settings = Path.Combine(_save.Folder, DataFolder.SettingsFileName);
        // Two runs are needed: the first creates the save, and the second finds it at its start
        // and makes backup 1, which is checked below.
        for (int run = 0; run < 2; run++)
        {
            var bootstrap = new GameBootstrap(new AppOptions { SavePath = _save.SavePath, Headless = true, Frames = 2 }, DefaultScenes.Register)
            {
                Messages = new StringWriter(),
                ConfigureHost = h => h.AfterFrame = w =>
                {
                    // Applied after each frame so that the settings file gets written, with 0.25
                    // in the first run and 0.5 in the second.
                    if (w.FindActive<DesktopSettings>() is { } s) { s.MusicVolume = 0.25f * (run + 1); s.Apply(); }
                },
            };
            bootstrap.Run();
        }
        // The journal is there while the save is open: made by the store as it is.
        using (SqliteStore.Open(_save.SavePath, new GameLog()).Store) Assert.Equal(OwnerOnlyFile.OwnerOnly, File.GetUnixFileMode(_save.SavePath + "-wal"));

        foreach (var file in new[] { _save.SavePath, new SaveFileNames(_save.SavePath).Backup(1), settings, Path.Combine(_save.Folder, DataFolder.LogFileName) })
        {
            Assert.True(File.Exists(file), file);
            Assert.Equal(OwnerOnlyFile.OwnerOnly, File.GetUnixFileMode(file));
        }
    }
}
