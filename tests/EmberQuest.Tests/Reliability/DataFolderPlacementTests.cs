/*
 * Starts the game through its bootstrap with chosen options and a made-up environment, then checks
 * the exit code, the messages and what appeared on disk. Run is the common path: it forces a short
 * headless session and answers environment lookups from a dictionary. The first tests expect a
 * refusal, for want of a home or because of a bad save option. The others expect a normal run and
 * look at where the save went and who may open its folders, using real Unix permissions.
 */
using System.Runtime.Versioning;
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The save never lands in the working folder by accident: without a usable home the
/// game refuses with a clear message and writes nothing; the folders it makes are the player's alone.</summary>
public sealed class DataFolderPlacementTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    (int code, string messages) Run(AppOptions options, Dictionary<string, string?> environment)
    {
        var messages = new StringWriter();
        // The test's options are copied with these three values replaced, so no caller can open a
        // window or run on without end.
        var bootstrap = new GameBootstrap(options with { Headless = true, Frames = 2, Seed = 1 }, DefaultScenes.Register)
        {
            Messages = messages,
            EnvironmentVariable = name => environment.GetValueOrDefault(name),
        };
        return (bootstrap.Run(), messages.ToString());
    }

    /// <summary>
    /// None of these rows counts as a home: unset, empty, blank, relative, and a bare "~", which
    /// only a shell would expand.
    /// </summary>
    public static TheoryData<string?, string?, string?> MissingHomes => new()
    {
        { null, null, null },
        { "", "", "" },
        { "   ", null, null },
        { "relative/home", "relative/data", "relative\\appdata" },
        { "~", null, null },
    };

    [Theory]
    [MemberData(nameof(MissingHomes))]
    public void Without_a_home_the_game_refuses_with_a_clear_message_and_writes_nothing(string? home, string? xdg, string? appData)
    {
        // Taken before the start so that only entries added during it count; the working folder of
        // a test run already holds files.
        var before = Directory.GetFileSystemEntries(Environment.CurrentDirectory).ToHashSet();

        var (code, messages) = Run(new AppOptions(), new() { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData });

        Assert.Equal(GameBootstrap.ExitNoSaveFolder, code);
        Assert.Contains("There is no folder for the save file", messages);
        Assert.Contains("--save PATH", messages);
        var added = Directory.GetFileSystemEntries(Environment.CurrentDirectory).Where(e => !before.Contains(e)).ToArray();
        Assert.True(added.Length == 0, "written into the working folder: " + string.Join(", ", added));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\0b")]
    public void An_unusable_save_option_is_refused_with_the_reason(string save)
    {
        var (code, messages) = Run(new AppOptions { SavePath = save }, new());
        Assert.Equal(GameBootstrap.ExitNoSaveFolder, code);
        Assert.Contains("--save", messages);
    }

    [Fact]
    public void A_save_option_naming_a_folder_is_refused()
    {
        var (code, messages) = Run(new AppOptions { SavePath = _temp.Path }, new());
        Assert.Equal(GameBootstrap.ExitNoSaveFolder, code);
        Assert.Contains("names a folder", messages);
    }

    [Fact]
    public void The_game_says_where_it_saves()
    {
        string save = _temp.File("here", "save.db");
        var (code, messages) = Run(new AppOptions { SavePath = save }, new());
        Assert.Equal(GameBootstrap.ExitOk, code);
        Assert.Contains($"Saving to {save}.", messages);
        Assert.True(File.Exists(save));
    }

    [UnixPermissionTheory]
    [InlineData(true)]
    [InlineData(false)]
    [UnsupportedOSPlatform("windows")]
    public void Folders_the_game_makes_are_the_players_alone(bool byDataFolder)
    {
        string data = _temp.File("new", "data");
        // Both routes have to end at the same file. The first lets the game add its own folder and
        // file name to the data folder; the second spells them out, so its literals must match the
        // constants used in the checks below.
        var (code, _) = byDataFolder
            ? Run(new AppOptions(), new() { ["XDG_DATA_HOME"] = data, ["HOME"] = _temp.Path })
            : Run(new AppOptions { SavePath = Path.Combine(data, "EmberQuest", "save.db") }, new());

        Assert.Equal(GameBootstrap.ExitOk, code);
        string gameFolder = Path.Combine(data, DataFolder.GameFolderName);
        Assert.True(File.Exists(Path.Combine(gameFolder, DataFolder.SaveFileName)));
        // The outer folder "new" is checked as well: parents made along the way need the same mode
        // as the game's own folder.
        foreach (var folder in new[] { _temp.File("new"), data, gameFolder })
            Assert.True(File.GetUnixFileMode(folder) == OwnerOnlyFolder.OwnerOnly, $"{folder}: {File.GetUnixFileMode(folder)}");
    }

    [UnixPermissionTheory]
    [InlineData(0)]
    [UnsupportedOSPlatform("windows")]
    public void A_game_folder_open_to_others_is_made_the_players_alone_once(int _)
    {
        string data = _temp.File("xdg");
        string gameFolder = Path.Combine(data, DataFolder.GameFolderName);
        Directory.CreateDirectory(gameFolder);
        // Owner-only is 700; read and execute for group and others add 55, which gives the 755
        // named in the message below.
        File.SetUnixFileMode(gameFolder, OwnerOnlyFolder.OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };

        // Both starts use the same folder. The first narrows its mode and reports it; the second
        // finds it already narrow and must stay quiet.
        var (_, first) = Run(new AppOptions(), env);
        var (_, second) = Run(new AppOptions(), env);

        Assert.Equal(OwnerOnlyFolder.OwnerOnly, File.GetUnixFileMode(gameFolder));
        Assert.Contains("was open to other users (755)", first);
        Assert.DoesNotContain("open to other users", second);
    }
}
