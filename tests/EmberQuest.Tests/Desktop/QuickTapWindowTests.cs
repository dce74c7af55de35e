using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>A key pressed and let go between two frames, sent as real X input in one go, still
/// reads as pressed (and released) in the next frame; a held key let go and pressed again between
/// two frames reads as a new press.</summary>
[Collection(WindowCollection.Name)]
public class QuickTapWindowTests
{
    readonly WindowFixture _window;

    public QuickTapWindowTests(WindowFixture window) => _window = window;

    readonly record struct KeyReading(bool Pressed, bool Released, bool Down);

    /// <summary>One window frame of an empty world; what it read of <paramref name="key"/>. The
    /// frame's end takes in what the display sent meanwhile.</summary>
    static KeyReading Frame(RaylibBackend backend, GameWorld world, Key key)
    {
        backend.BeginFrame(world.Input);
        var reading = new KeyReading(world.Input.WasPressed(key), world.Input.WasReleased(key), world.Input.IsDown(key));
        world.RunFrame(1f / 60f);
        backend.Renderer.Begin(Rgba.Black);
        backend.Renderer.End();
        backend.EndFrame(world.Audio);
        return reading;
    }

    /// <summary>What the frame after <paramref name="xdotool"/> read: the frame under way when it
    /// was sent ends first, and its end polls the display.</summary>
    static KeyReading After(RaylibBackend backend, GameWorld world, Key key, params string[] xdotool)
    {
        Frame(backend, world, key);
        Xdotool.Run(xdotool);
        Frame(backend, world, key);
        return Frame(backend, world, key);
    }

    [XInputWindowFact]
    public void A_tap_between_two_frames_is_pressed_and_released_and_a_quick_second_press_is_a_new_press()
    {
        _window.Run(backend =>
        {
            var world = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore() });
            try
            {
                Xdotool.Run("mousemove", "640", "360");
                Assert.Equal(new KeyReading(true, true, false), After(backend, world, Key.J, "key", "--delay", "0", "j"));
                Assert.Equal(new KeyReading(false, false, false), Frame(backend, world, Key.J));

                Assert.Equal(new KeyReading(true, false, true), After(backend, world, Key.K, "keydown", "k"));
                Assert.Equal(new KeyReading(false, false, true), Frame(backend, world, Key.K));
                Assert.Equal(new KeyReading(true, true, true), After(backend, world, Key.K, "keyup", "k", "keydown", "k"));
            }
            finally
            {
                Xdotool.Run("keyup", "k");
                Frame(backend, world, Key.K);
            }
        });
    }
}
