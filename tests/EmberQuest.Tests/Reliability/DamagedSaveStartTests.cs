/*
 * Starts the whole game headless for three frames on a save prepared by SaveFixture, then looks at
 * the active scene, the loaded Database and the notice on the title panel. StartOn returns the
 * world together with everything written to the messages, and TitleLine reads the shown text. The
 * cases are a damaged save with a backup, a file that is no database, a folder that cannot be
 * written and a good save. The last test asks SaveNoticeLine for its texts directly, without
 * starting a game.
 */
using System.Runtime.Versioning;
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The whole game started on a damaged save reaches its title screen, says once in the
/// log what happened to the file and shows one line about it on the title panel, in the player's language.</summary>
public sealed class DamagedSaveStartTests : IDisposable
{
    readonly SaveFixture _save = new();

    public void Dispose() => _save.Dispose();

    (GameWorld world, string messages) StartOn(string language)
    {
        var messages = new StringWriter();
        // The bootstrap is not asked for its world; the hook after each frame captures it. At
        // least one frame must therefore run before the world is used below.
        GameWorld? world = null;
        var bootstrap = new GameBootstrap(
            new AppOptions { SavePath = _save.SavePath, Headless = true, Frames = 3, Seed = 4, Language = language },
            DefaultScenes.Register)
        {
            Messages = messages,
            ConfigureHost = h => h.AfterFrame = w => world = w,
        };
        // Checked here, so each test that starts the game also proves that the state of the save
        // did not end it with an error code.
        Assert.Equal(GameBootstrap.ExitOk, bootstrap.Run());
        return (world!, messages.ToString());
    }

    /// <summary>
    /// Gives null when the object, its text child or the label is missing, so an absent line fails
    /// as a comparison and not as an exception.
    /// </summary>
    static string? TitleLine(GameWorld world) =>
        world.Find(SaveNoticeLine.ObjectName + "/Text")?.Get<UiLabel>()?.Text;

    [Theory]
    [InlineData("en", "The save file was damaged: it was kept aside and the last backup was loaded.")]
    [InlineData("ko", "저장 파일이 손상되어 따로 보관하고, 마지막 백업으로 이어서 합니다.")]
    public void A_damaged_save_with_a_backup_reaches_the_title_with_the_backups_game(string language, string line)
    {
        _save.WriteSaveWithBackup();
        _save.Damage(SaveDamage.BytesFlipped);

        var (world, messages) = StartOn(language);

        Assert.Equal(TitleScene.Name, world.Scenes.Active.Name);
        Assert.Equal(SaveFixture.SavedLevel, world.FindActive<Database>()!.Level);
        Assert.Equal(line, TitleLine(world));
        // Single with a condition demands exactly one matching line, so a message logged twice
        // fails too.
        Assert.Single(messages.Split('\n'), l => l.Contains("could not be used"));
        Assert.Single(_save.FilesInFolder("save.damaged-*.db"));
    }

    [Theory]
    [InlineData("en", "The save file was damaged: it was kept aside and a new game begins.")]
    [InlineData("ko", "저장 파일이 손상되어 따로 보관하고, 처음부터 시작합니다.")]
    public void A_save_that_is_not_a_database_reaches_the_title_with_a_new_game(string language, string line)
    {
        // No save was written before, so the folder has to be made first. There is no backup
        // either, which leaves only a new game at level 1.
        Directory.CreateDirectory(_save.Folder);
        _save.Damage(SaveDamage.NotADatabase);

        var (world, _) = StartOn(language);

        Assert.Equal(TitleScene.Name, world.Scenes.Active.Name);
        Assert.Equal(1, world.FindActive<Database>()!.Level);
        Assert.Equal(line, TitleLine(world));
    }

    [UnixPermissionTheory]
    [InlineData("en", "The save folder cannot be written: this session will not be saved.")]
    [InlineData("ko", "저장할 수 없는 위치입니다. 이번 플레이는 저장되지 않습니다.")]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_reaches_the_title_with_the_saved_game_and_says_it_is_not_saved(string language, string line)
    {
        _save.WriteSave();
        // Read and execute let files be found and opened, but none can be created, renamed or
        // deleted in the folder.
        File.SetUnixFileMode(_save.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var (world, messages) = StartOn(language);

            Assert.Equal(TitleScene.Name, world.Scenes.Active.Name);
            Assert.Equal(SaveFixture.SavedLevel, world.FindActive<Database>()!.Level);
            Assert.Equal(line, TitleLine(world));
            Assert.Single(messages.Split('\n'), l => l.Contains("Nothing can be saved this session"));
        }
        finally
        {
            // Nothing in the folder could be deleted afterwards without write permission, so it is
            // given back even after a failure.
            File.SetUnixFileMode(_save.Folder, OwnerOnlyFolder.OwnerOnly);
        }
    }

    [Fact]
    public void A_good_save_shows_no_line_on_the_title()
    {
        _save.WriteSave();
        var (world, messages) = StartOn("en");
        // Inactive objects are searched too, so a line that exists but is hidden also fails.
        Assert.Null(world.Find(SaveNoticeLine.ObjectName, includeInactive: true));
        Assert.DoesNotContain("could not", messages);
    }

    /// <summary>Every notice, and every cause of a session that is not saved.</summary>
    static IEnumerable<(SaveNoticeKind kind, NotSavingCause cause)> Notices() =>
        Enum.GetValues<SaveNoticeKind>().Where(k => k != SaveNoticeKind.NotSaving).Select(k => (k, default(NotSavingCause)))
            .Concat(Enum.GetValues<NotSavingCause>().Select(c => (SaveNoticeKind.NotSaving, c)));

    [Fact]
    public void Every_notice_has_a_short_line_of_its_own_in_both_languages()
    {
        // One set serves both languages, so a Korean text that merely repeats an English one is
        // caught as well.
        var seen = new HashSet<string>();
        foreach (var (kind, cause) in Notices())
        {
            string english = SaveNoticeLine.TextFor(kind, cause, korean: false);
            string korean = SaveNoticeLine.TextFor(kind, cause, korean: true);
            // The lower bounds catch an empty or stub text, the upper ones a line grown too long.
            Assert.InRange(english.Length, 20, 90);
            Assert.InRange(korean.Length, 10, 60);
            // At least one Hangul syllable must appear, so English text returned for Korean fails.
            Assert.Contains(korean, c => c is >= '가' and <= '힣');
            // Each names its own cause: no two share a line.
            Assert.True(seen.Add(english), english);
            Assert.True(seen.Add(korean), korean);
        }
    }
}
