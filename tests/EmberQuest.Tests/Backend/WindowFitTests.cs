using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class WindowFitTests
{
    public static TheoryData<WindowPlacement, WindowPlacement?, WindowPlacement> Cases => new()
    {
        // Nothing remembered: the view's size, centred; on a smaller desktop the largest 16:9 that fits.
        { new(0, 0, 1920, 1080), null, new(320, 180, 1280, 720) },
        { new(0, 0, 1280, 720), null, new(0, 0, 1280, 720) },
        { new(0, 0, 800, 600), null, new(0, 75, 800, 450) },
        { new(0, 24, 1366, 720), null, new(43, 24, 1280, 720) },    // a panel at the top
        { new(0, 28, 1024, 740), null, new(0, 110, 1024, 576) },
        { new(1920, 0, 1000, 500), null, new(1976, 0, 888, 499) },  // a second monitor, wide and short
        { new(0, 0, 200, 100), null, new(0, 0, 320, 180) },         // never below the smallest window
        // Remembered: kept where it still fits, shrunk and moved back where it does not.
        { new(0, 0, 1920, 1080), new(100, 50, 1000, 700), new(100, 50, 1000, 700) },
        { new(0, 0, 1920, 1080), new(3000, -200, 1280, 720), new(640, 0, 1280, 720) },  // its monitor is gone
        { new(0, 0, 800, 600), new(300, 200, 1280, 720), new(0, 0, 800, 600) },
        { new(0, 0, 1920, 1080), new(10, 10, 100, 50), new(320, 180, 1280, 720) },       // too small to be real
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_inside_the_work_area(WindowPlacement area, WindowPlacement? remembered, WindowPlacement expected)
    {
        var placed = WindowFit.Place(area, remembered);

        Assert.Equal(expected, placed);
        if (area.Width >= WindowFit.MinWidth && area.Height >= WindowFit.MinHeight) Assert.True(placed.Inside(area));
    }
}
