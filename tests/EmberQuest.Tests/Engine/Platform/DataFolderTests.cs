/*
 * Checks how the data folder is derived from a platform and a set of environment variables,
 * without touching the disk or the real environment. FakeEnvironment turns a short text into the
 * lookup function that DataFolder.Locate reads, and the result holds either a folder or a failure
 * text. Because the platform is an argument, the Windows rows expect backslashes and the Linux
 * rows slashes on whatever system runs the tests.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public sealed class DataFolderTests
{
    [Theory]
    // Linux: XDG_DATA_HOME when absolute, else HOME/.local/share.
    [InlineData(PlatformKind.Linux, "XDG_DATA_HOME=/data/ann|HOME=/home/ann", "/data/ann/EmberQuest")]
    [InlineData(PlatformKind.Linux, "XDG_DATA_HOME=/data/ann/|HOME=/home/ann", "/data/ann/EmberQuest")]
    [InlineData(PlatformKind.Linux, "HOME=/home/ann", "/home/ann/.local/share/EmberQuest")]
    [InlineData(PlatformKind.Linux, "XDG_DATA_HOME=|HOME=/home/ann", "/home/ann/.local/share/EmberQuest")]
    [InlineData(PlatformKind.Linux, "XDG_DATA_HOME=share|HOME=/home/ann", "/home/ann/.local/share/EmberQuest")]
    [InlineData(PlatformKind.Linux, "HOME=/home/ann/", "/home/ann/.local/share/EmberQuest")]
    [InlineData(PlatformKind.Linux, "HOME=/", "/.local/share/EmberQuest")]
    // macOS: HOME/Library/Application Support, whatever XDG says.
    [InlineData(PlatformKind.MacOS, "HOME=/Users/ann|XDG_DATA_HOME=/data", "/Users/ann/Library/Application Support/EmberQuest")]
    // Windows: APPDATA, a drive or network path.
    [InlineData(PlatformKind.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming|HOME=/home/ann", @"C:\Users\ann\AppData\Roaming\EmberQuest")]
    [InlineData(PlatformKind.Windows, @"APPDATA=C:\Users\ann\AppData\Roaming\", @"C:\Users\ann\AppData\Roaming\EmberQuest")]
    [InlineData(PlatformKind.Windows, @"APPDATA=\\server\profiles\ann", @"\\server\profiles\ann\EmberQuest")]
    public void FolderFollowsThePlatformConvention(PlatformKind platform, string environment, string expected)
    {
        // A separator at the end of the base must not be doubled: /data/ann and /data/ann/ give
        // the same folder, and HOME=/ gives /.local/share/EmberQuest with a single leading slash.
        var lookup = DataFolder.Locate(platform, FakeEnvironment.Of(environment));
        Assert.True(lookup.Found, lookup.Failure);
        Assert.Equal(expected, lookup.Folder.Path);
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "")]
    [InlineData(PlatformKind.Linux, "HOME=")]
    [InlineData(PlatformKind.Linux, "HOME=   ")]
    [InlineData(PlatformKind.Linux, "HOME=.")]
    [InlineData(PlatformKind.Linux, "HOME=ann|XDG_DATA_HOME=data")]
    [InlineData(PlatformKind.MacOS, "XDG_DATA_HOME=/data")]
    [InlineData(PlatformKind.Windows, "HOME=/home/ann")]
    [InlineData(PlatformKind.Windows, @"APPDATA=AppData\Roaming")]
    [InlineData(PlatformKind.Windows, @"APPDATA=C:AppData")]
    [InlineData(PlatformKind.Android, "HOME=/data/user/0")]
    public void MissingOrRelativeBaseIsAFailureNeverTheWorkingFolder(PlatformKind platform, string environment)
    {
        // A base that is unset, blank or relative must not be joined to the folder name, since the
        // result would depend on where the game was started. C:AppData belongs here too: without a
        // backslash after the colon, Windows resolves it against the current folder of drive C.
        var lookup = DataFolder.Locate(platform, FakeEnvironment.Of(environment));
        Assert.False(lookup.Found);
        Assert.False(string.IsNullOrWhiteSpace(lookup.Failure));
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "HOME=/home/ann", "/home/ann/.local/share/EmberQuest/save.db", "/home/ann/.local/share/EmberQuest/ember.log")]
    [InlineData(PlatformKind.Windows, @"APPDATA=D:\Roaming", @"D:\Roaming\EmberQuest\save.db", @"D:\Roaming\EmberQuest\ember.log")]
    public void SaveAndLogFilesLieInTheFolder(PlatformKind platform, string environment, string save, string log)
    {
        // Both files sit directly in the located folder, joined with the separator of the platform
        // asked for, not that of the host.
        var folder = DataFolder.Locate(platform, FakeEnvironment.Of(environment)).Folder!;
        Assert.Equal(save, folder.SaveFilePath);
        Assert.Equal(log, folder.LogFilePath);
    }
}
