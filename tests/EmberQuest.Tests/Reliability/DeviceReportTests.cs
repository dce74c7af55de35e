using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>Device conditions are said once when first seen, and changes of the gamepad as they come.</summary>
public class DeviceReportTests
{
    /// <summary>Frames seen (gamepad, width, height) and the lines expected, in order.</summary>
    public static TheoryData<(bool, int, int)[], string[]> Cases => new()
    {
        { new[] { (false, 1280, 720), (false, 1280, 720) }, new[] { "No gamepad found" } },
        { new[] { (true, 1280, 720), (true, 1920, 1080) }, Array.Empty<string>() },
        { new[] { (true, 1280, 720), (false, 1280, 720), (true, 1280, 720) }, new[] { "disconnected", "was connected" } },
        { new[] { (true, 800, 600), (true, 640, 360), (true, 1280, 720), (true, 700, 700) }, new[] { "800×600, smaller" } },
        { new[] { (true, 1280, 719) }, new[] { "1280×719, smaller" } },
        { new[] { (true, 0, 0), (true, 1280, 720) }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_condition_gets_one_line((bool, int, int)[] frames, string[] expected)
    {
        var lines = new List<string>();
        var report = new DeviceReport(lines.Add);
        foreach (var (pad, width, height) in frames) report.Observe(pad, width, height);

        Assert.Equal(expected.Length, lines.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], lines[i]);
    }
}
