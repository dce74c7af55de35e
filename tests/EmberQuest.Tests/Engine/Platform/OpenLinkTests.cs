/*
 * Checks which addresses DeviceInfo.OpenLink accepts and what it asks the system to start for
 * them. The launcher is replaced by a delegate that records the start information and returns a
 * set result, so no browser opens. The platform is set as well, which lets one host check the
 * Linux, macOS, Windows and Android behaviour.
 */
using System.Diagnostics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public sealed class OpenLinkTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    readonly List<ProcessStartInfo> _started = new();

    DeviceInfo Device(PlatformKind platform, bool launches = true) => new()
    {
        Platform = platform,
        LaunchProcess = info => { _started.Add(info); return launches; },
    };

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData(@"C:\Windows\System32\calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript://example.com/%0Aalert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("http://")]
    [InlineData("not a web address")]
    [InlineData("")]
    [InlineData("   ")]
    public void AnythingButAbsoluteHttpOrHttpsIsRefusedWithoutStartingAnything(string url)
    {
        var device = Device(PlatformKind.Linux);
        Assert.False(device.OpenLink(url));
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData(PlatformKind.Linux, "xdg-open", "https://example.com/game?id=1&lang=ko", "https://example.com/game?id=1&lang=ko")]
    [InlineData(PlatformKind.Linux, "xdg-open", "http://example.com/a b\"; rm -rf ~", "http://example.com/a%20b%22;%20rm%20-rf%20~")]
    [InlineData(PlatformKind.MacOS, "open", "HTTPS://Example.com", "https://example.com/")]
    public void WebAddressIsPassedToTheOpenerAsOneArgument(PlatformKind platform, string program, string url, string argument)
    {
        var device = Device(platform);

        Assert.True(device.OpenLink(url));

        var info = Assert.Single(_started);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // An ArgumentList entry reaches the program as one argument, whatever characters it holds.
        // Arguments must stay empty, because Process.Start throws when both are filled.
        Assert.Equal(argument, Assert.Single(info.ArgumentList));
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void WindowsHandsTheAddressToTheShell()
    {
        var device = Device(PlatformKind.Windows);

        Assert.True(device.OpenLink("https://example.com/page"));

        var info = Assert.Single(_started);
        // Only with UseShellExecute can FileName be an address; the shell then picks the program
        // registered for it.
        Assert.True(info.UseShellExecute);
        Assert.Equal("https://example.com/page", info.FileName);
        Assert.Empty(info.ArgumentList);
    }

    [Fact]
    public void OpenerThatCannotStartGivesFalse()
    {
        Assert.False(Device(PlatformKind.Linux, launches: false).OpenLink("https://example.com"));
    }

    [Fact]
    public void AndroidHasNoDesktopOpener()
    {
        Assert.False(Device(PlatformKind.Android).OpenLink("https://example.com"));
        // The address is valid here, so the empty list shows that the platform alone stops the
        // launch.
        Assert.Empty(_started);
    }
}
