/*
 * Checks where the pictures folder is found and how a screenshot gets a name that is not taken.
 * The environment, the file reader, the system folder and the test for existing files are all
 * passed in as functions, so nothing here depends on the machine or touches its disk. The Linux
 * helper covers the user-dirs file, while the other cases call the code directly.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public class PicturesFolderTests
{
    /// <summary>
    /// Puts the file at the one path where it should be looked for, so a lookup anywhere else
    /// yields null. "/not/used" would turn up in a result if Linux fell back to the system folder.
    /// </summary>
    static string? Linux(string? userDirs, string? home = "/home/ann", string? configHome = null)
    {
        var files = new Dictionary<string, string>();
        if (userDirs != null) files[(configHome ?? home + "/.config") + "/" + PicturesFolder.UserDirsFile] = userDirs;
        return PicturesFolder.Locate(PlatformKind.Linux,
            name => name switch { "HOME" => home, "XDG_CONFIG_HOME" => configHome, _ => null },
            path => files.GetValueOrDefault(path), () => "/not/used");
    }

    /// <summary>
    /// Values are unquoted, unescaped and stripped of a trailing slash before the comparison with
    /// home, so "$HOME/" is refused just like "$HOME".
    /// </summary>
    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Pictures\"\n", "/home/ann/Pictures")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ann/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/data/photos/\"", "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/My \\\"Shots\\\"\"", "/home/ann/My \"Shots\"")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", null)]          // the home folder itself means "not set"
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"/home/ann\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]       // relative: not a valid value
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    [InlineData(null, null)]                                  // no user-dirs.dirs
    public void Linux_follows_the_user_dirs_file(string? userDirs, string? expected) =>
        Assert.Equal(expected, Linux(userDirs));

    [Fact]
    public void The_file_is_read_from_the_config_home_when_one_is_set_and_not_without_an_absolute_home()
    {
        // Only the file's location follows the config home; $HOME inside it still expands to
        // /home/ann.
        Assert.Equal("/home/ann/Shots", Linux("XDG_PICTURES_DIR=\"$HOME/Shots\"", configHome: "/etc/ann"));
        Assert.Null(Linux("XDG_PICTURES_DIR=\"$HOME/Shots\"", home: null));
        Assert.Null(Linux("XDG_PICTURES_DIR=\"$HOME/Shots\"", home: "relative"));
    }

    [Theory]
    [InlineData("/Users/ann/Pictures", "/Users/ann/Pictures")]
    [InlineData("", null)]
    [InlineData("Pictures", null)]
    public void Other_systems_use_their_own_pictures_folder_when_it_is_absolute(string system, string? expected)
    {
        // The environment and file readers return null, so the answer can only come from the
        // system folder function.
        Assert.Equal(expected, PicturesFolder.Locate(PlatformKind.MacOS, _ => null, _ => null, () => system));
    }

    [Fact]
    public void A_screenshot_takes_the_next_free_name_in_its_folder()
    {
        var time = new DateTime(2027, 1, 4, 7, 42, 46);
        // In /p the plain name and "(2)" are taken, so the result is "(3)"; numbering starts at 2.
        // In /q the plain name is free, as the check is made on the full path.
        var taken = new HashSet<string> { Path.Combine("/p", "EmberQuest 2027-01-04 07-42-46.png"), Path.Combine("/p", "EmberQuest 2027-01-04 07-42-46 (2).png") };

        Assert.Equal(Path.Combine("/p", "EmberQuest 2027-01-04 07-42-46 (3).png"), ScreenshotFile.NewPath("/p", time, taken.Contains));
        Assert.Equal(Path.Combine("/q", "EmberQuest 2027-01-04 07-42-46.png"), ScreenshotFile.NewPath("/q", time, taken.Contains));
    }
}
