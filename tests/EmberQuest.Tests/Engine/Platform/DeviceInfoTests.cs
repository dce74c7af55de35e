/*
 * Checks the device description with no window behind it: its defaults, the screen values it
 * refuses, the quit request and the version text. AppVersionText.From is tested apart from the
 * device, so that its fallback can be given explicitly.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public sealed class DeviceInfoTests
{
    [Fact]
    public void DefaultDeviceDescribesThisDesktopWithoutAWindow()
    {
        var device = new DeviceInfo();

        Assert.False(device.IsAndroid);
        Assert.True(device.Platform.IsDesktop());
        Assert.Equal(DeviceInfo.DefaultDpi, device.Dpi);
        Assert.Equal(DeviceInfo.DefaultScreenHeight, device.ScreenHeight);
        Assert.False(device.KeepAwake);
        // The pattern has no end anchor, so a suffix such as -beta.1 may follow the numbers; the
        // next check rules out build metadata after a plus sign.
        Assert.Matches(@"^\d+\.\d+(\.\d+)?", device.AppVersion);
        Assert.DoesNotContain("+", device.AppVersion);
    }

    [Fact]
    public void ScreenValuesThatWouldBreakTheBannerInsetAreIgnored()
    {
        var device = new DeviceInfo { Dpi = 320, ScreenHeight = 1080 };

        device.Dpi = 0;
        // NaN compares false with every number, so a test for zero or less would not catch it.
        device.Dpi = float.NaN;
        device.Dpi = -1;
        device.ScreenHeight = 0;

        Assert.Equal(320, device.Dpi);
        Assert.Equal(1080, device.ScreenHeight);
    }

    [Fact]
    public void QuitRequestSetsTheFlagAndNotifiesOnce()
    {
        var device = new DeviceInfo();
        int notified = 0;
        device.QuitRequested += () => notified++;

        device.RequestQuit();
        device.RequestQuit();

        Assert.True(device.IsQuitRequested);
        Assert.Equal(1, notified);
    }

    [Theory]
    [InlineData("0.1.0+8af9a80c3d", "0.1.0")]
    [InlineData("1.2.3-beta.1+8af9a80", "1.2.3-beta.1")]
    [InlineData("2.0.5", "2.0.5")]
    [InlineData(" 2.0.5 ", "2.0.5")]
    [InlineData("+8af9a80", "0.1.0")]
    [InlineData("", "0.1.0")]
    [InlineData(null, "0.1.0")]
    public void VersionLineDropsBuildMetadata(string? informational, string expected)
    {
        Assert.Equal(expected, AppVersionText.From(informational, new Version(0, 1, 0, 0)));
    }

    [Fact]
    public void VersionLineWithoutAnyVersionIsStillAVersion()
    {
        Assert.Equal("0.0.0", AppVersionText.From(null, null));
        // A two-part Version holds −1 for its build number, which must not appear in the text.
        Assert.Equal("3.1", AppVersionText.From(null, new Version(3, 1)));
    }
}
