using System.Diagnostics;
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>A save that fails is never silent: the log says so once with its cause (and once
/// when saving works again), the player sees a line in their language while it lasts, and a run
/// whose last save failed ends with a status that says so.</summary>
public sealed class FailedSaveTests : IDisposable
{
    readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    /// <summary>Makes every later change of a value fail inside SQLite, as a full disk does.</summary>
    void RefuseWrites() => _save.RunSql("CREATE TRIGGER refuse BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused for the test'); END");

    void AllowWrites() => _save.RunSql("DROP TRIGGER refuse");

    [Fact]
    public void The_game_stores_failures_reach_the_runs_log_once_and_so_does_their_end()
    {
        _save.WriteSave();
        var log = new GameLog();
        var start = SaveOpener.Open(_save.SavePath, log);
        using var store = start.Store;
        RefuseWrites();

        for (int coin = 1; coin <= 3; coin++)
        {
            store.Write("coin", coin);
            store.Commit();
        }
        AllowWrites();
        store.Write("coin", 4);
        store.Commit();

        var lines = log.Unread;
        Assert.Equal(2, lines.Count);
        Assert.Contains("was not written", lines[0]);
        Assert.Contains("refused for the test", lines[0]);
        Assert.Contains("written again", lines[1]);
    }

    [Theory]
    [InlineData("en", "The game cannot be saved: the save file cannot be written.")]
    [InlineData("ko", "게임을 저장할 수 없습니다: 저장 파일을 쓸 수 없습니다.")]
    public void A_run_whose_saves_fail_shows_the_player_a_line_and_ends_with_a_failure_status(string language, string line)
    {
        _save.WriteSave();
        var messages = new StringWriter();
        string? shown = null;
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = _save.SavePath, Headless = true, Frames = 4, Seed = 2, Language = language }, DefaultScenes.Register)
        {
            Messages = messages,
            ConfigureHost = h => h.AfterFrame = w =>
            {
                var record = w.FindActive<Database>()!;
                if (w.Clock.FrameCount == 1) RefuseWrites();
                record.Coin = (int)w.Clock.FrameCount;
                record.DataSave();
                var trouble = w.Find(SaveTroubleLine.ObjectName + "/Line");
                if (trouble is { ActiveInHierarchy: true }) shown = w.Find(SaveTroubleLine.ObjectName + "/Line/Text")?.Get<UiLabel>()?.Text;
            },
        };

        Assert.Equal(GameBootstrap.ExitSaveFailed, bootstrap.Run());
        Assert.Equal(line, shown);
        Assert.Single(messages.ToString().Split('\n'), l => l.Contains("was not written"));
        Assert.Contains("could not be saved at the end of the run", messages.ToString());
    }

    /// <summary>The game in a process of its own under a file-size limit: its saves fail with
    /// the system's "file too large", as they would on a full disk.</summary>
    [UnixFact]
    public void Under_a_file_size_limit_the_failed_saves_are_named_and_the_run_fails()
    {
        Directory.CreateDirectory(_save.Folder);
        var script = new System.Text.StringBuilder();
        for (int coin = 1; coin <= 20; coin++) script.Append($"set coin {coin}\nsave\n");
        script.Append("frames 1\nshown SaveTrouble/Line\ntext SaveTrouble/Line/Text\n");
        // 100 blocks of 512 bytes: room for SQLite's 32 KiB shared-memory file, not for twenty saves' journal.
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-c", "trap '' XFSZ; ulimit -f 100; exec \"$@\"", "sh", DotnetHost(), "exec",
                     Path.Combine(AppContext.BaseDirectory, "EmberQuest.dll"), "--headless", "--save", _save.SavePath, "--lang", "en", "--script", "-" })
            start.ArgumentList.Add(a);
        // The runtime's double-mapped code memory is a file too: kept out of the limit's way.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";

        using var game = Process.Start(start)!;
        game.StandardInput.Write(script.ToString());
        game.StandardInput.Close();
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(120_000), "the game did not end");
        string all = errors.Result + output.Result;

        Assert.True(game.ExitCode == GameBootstrap.ExitSaveFailed, all);
        var failed = Assert.Single(all.Split('\n'), l => l.Contains("was not written"));
        Assert.Contains($"system error {SqliteSystemError.FileTooLarge}", failed);
        Assert.Contains("SaveTrouble/Line=shown", output.Result);
        Assert.Contains("SaveTrouble/Line/Text=The game cannot be saved: the file size limit is reached.", output.Result);
    }

    static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
