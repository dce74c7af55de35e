using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

/// <summary>
/// The busiest frame of the game, recorded headless, as the window's renderer would draw it:
/// its pictures come from few atlas pages (the interface, the place, the actors) and, grouped by
/// texture, the frame switches textures at most twice more than the textures it draws from.
/// </summary>
public class BusyFrameTexturesTests
{
    const float SettlingSeconds = 8.5f;
    /// <summary>The interface's, the place's and the actors' pages, and the glyphs.</summary>
    const int TexturesOfAFight = 4;
    const int MinSwitchesAsAsked = 20;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_busy_dungeon_draws_from_few_textures_and_switches_them_seldom(bool fighting)
    {
        var scene = new BusyDungeon(fighting: fighting);
        scene.Seconds(SettlingSeconds);
        var recorder = new RecordingRenderer();
        scene.World.Draw(recorder);

        var textures = FrameTextures.Of(recorder.Calls);

        Assert.True(textures.Used <= TexturesOfAFight, $"{textures.Used} textures: pages {string.Join(", ", textures.Pages)}");
        Assert.True(textures.SwitchesGrouped <= textures.Used + 2,
            $"{textures.SwitchesGrouped} switches from {textures.Used} textures ({textures.SwitchesAsAsked} in the order asked for)");
        // In the order asked for the frame switches dozens of times: it still tests the grouping.
        Assert.True(textures.SwitchesAsAsked >= MinSwitchesAsAsked, $"only {textures.SwitchesAsAsked} switches in the order asked for");
    }
}
