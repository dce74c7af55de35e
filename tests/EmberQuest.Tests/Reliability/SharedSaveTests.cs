/*
 * Opens one save twice, through SaveOpener directly or through GameBootstrap, and checks how the
 * later opener behaves while the earlier one still holds it. Each test opens a first store on a
 * path in its own SaveFixture folder and keeps it undisposed while the second attempt runs. The
 * outcome depends on how the path was reached: found through the data folder, the game runs
 * unsaved with a notice; given in AppOptions.SavePath, the run ends with its own exit code.
 */
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>One running game to a save: the first holds it; a second one says so and plays in
/// memory without writing anything, or, given the save with --save, refuses to start.</summary>
public sealed class SharedSaveTests : IDisposable
{
    readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void A_second_copy_plays_the_save_in_memory_and_writes_nothing_until_the_first_has_ended()
    {
        _save.WriteSave();
        var first = SaveOpener.Open(_save.SavePath, new GameLog());
        // The bytes are taken while the first copy is open, so they include whatever it keeps
        // beside the save; files ending in .lock are left out of the comparison.
        var files = Directory.GetFiles(_save.Folder).Where(p => !p.EndsWith(".lock")).ToDictionary(p => p, File.ReadAllBytes);
        var log = new GameLog();

        var second = SaveOpener.Open(_save.SavePath, log);
        using (second.Store)
        {
            Assert.Equal(NotSavingCause.InUse, second.Notice?.Cause);
            Assert.Null(second.File);
            Assert.Equal(SaveFixture.SavedLevel, second.Store.Read("level", 1));
            Assert.Contains("another copy", Assert.Single(log.Unread));
        }
        foreach (var (path, bytes) in files) Assert.Equal(bytes, File.ReadAllBytes(path));

        // Disposing the first store is what frees the save: the third open comes only after it and
        // must carry no notice.
        first.Store.Dispose();
        var third = SaveOpener.Open(_save.SavePath, new GameLog());
        using (third.Store) Assert.Null(third.Notice);
    }

    [Theory]
    [InlineData("en", "Another copy of the game is using the save: this session will not be saved.")]
    [InlineData("ko", "다른 게임 창이 저장 파일을 쓰고 있습니다. 이번 플레이는 저장되지 않습니다.")]
    public void In_the_data_folder_a_second_copy_reaches_the_title_and_names_the_cause(string language, string line)
    {
        string dataHome = Path.Combine(_save.Folder, "xdg");
        string savePath = Path.Combine(dataHome, DataFolder.GameFolderName, DataFolder.SaveFileName);
        // Held until the test ends, so the save is still in use throughout Run.
        using var first = SaveOpener.Open(savePath, new GameLog()).Store;
        GameWorld? world = null;
        var bootstrap = new GameBootstrap(new AppOptions { Headless = true, Frames = 2, Seed = 1, Language = language }, DefaultScenes.Register)
        {
            // XDG_DATA_HOME leads the bootstrap to the save held above, and AfterFrame hands out
            // the world so its title can be read after Run.
            Messages = new StringWriter(),
            EnvironmentVariable = name => name switch { "XDG_DATA_HOME" => dataHome, "HOME" => _save.Folder, _ => null },
            ConfigureHost = h => h.AfterFrame = w => world = w,
        };

        Assert.Equal(GameBootstrap.ExitOk, bootstrap.Run());
        Assert.Equal(line, world!.Find(SaveNoticeLine.ObjectName + "/Text")?.Get<UiLabel>()?.Text);
    }

    [Fact]
    public void Given_with_save_a_save_in_use_is_refused()
    {
        _save.WriteSave();
        using var first = SaveOpener.Open(_save.SavePath, new GameLog()).Store;
        var messages = new StringWriter();
        var bootstrap = new GameBootstrap(new AppOptions { SavePath = _save.SavePath, Headless = true, Frames = 2 }, DefaultScenes.Register) { Messages = messages };

        Assert.Equal(GameBootstrap.ExitSaveInUse, bootstrap.Run());
        Assert.Contains("in use by another running copy", messages.ToString());
    }
}
