using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>A key or the left mouse button pressed and let go between two frames, sent as real X
/// input in one go, still reads as pressed (and released) in the next frame; a held key let go and
/// pressed again between two frames reads as a new press.</summary>
[Collection(WindowCollection.Name)]
public class QuickTapWindowTests
{
    readonly WindowFixture _window;

    public QuickTapWindowTests(WindowFixture window) => _window = window;

    readonly record struct KeyReading(bool Pressed, bool Released, bool Down);

    /// <summary>One window frame of an empty world; what it read of <paramref name="key"/> (or,
    /// for <see cref="Key.None"/>, of the mouse). The frame's end takes in what the display sent
    /// meanwhile.</summary>
    static KeyReading Frame(RaylibBackend backend, GameWorld world, Key key)
    {
        backend.BeginFrame(world.Input);
        var mouse = world.Input.Pointers.FirstOrDefault(p => p.Id == 0);
        var reading = key == Key.None
            ? new KeyReading(mouse.Pressed, mouse.Released, mouse.Down)
            : new KeyReading(world.Input.WasPressed(key), world.Input.WasReleased(key), world.Input.IsDown(key));
        world.RunFrame(1f / 60f);
        backend.Renderer.Begin(Rgba.Black);
        backend.Renderer.End();
        backend.EndFrame(world.Audio);
        return reading;
    }

    /// <summary>Frames at most for <paramref name="xdotool"/>'s input to reach the window: the
    /// display hands it on in its own time, and the window's frames here take a millisecond.</summary>
    const int MaxFramesToArrive = 3000;

    /// <summary>What the first frame to see <paramref name="xdotool"/>'s input (a press or a
    /// release) read of <paramref name="key"/>.</summary>
    static KeyReading After(RaylibBackend backend, GameWorld world, Key key, params string[] xdotool)
    {
        Frame(backend, world, key);
        Xdotool.Run(xdotool);
        for (int i = 0; i < MaxFramesToArrive; i++)
        {
            var reading = Frame(backend, world, key);
            if (reading.Pressed || reading.Released) return reading;
        }
        return default;
    }

    [XInputWindowFact]
    public void A_tap_or_click_between_two_frames_is_pressed_and_released_and_a_quick_second_press_is_a_new_press()
    {
        _window.Run(backend =>
        {
            var world = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore() });
            try
            {
                Xdotool.Run("mousemove", "640", "360");
                Assert.Equal(new KeyReading(true, true, false), After(backend, world, Key.J, "key", "--delay", "0", "j"));
                Assert.Equal(new KeyReading(false, false, false), Frame(backend, world, Key.J));

                Assert.Equal(new KeyReading(true, true, false), After(backend, world, Key.None, "click", "1"));
                Assert.Equal(new KeyReading(false, false, false), Frame(backend, world, Key.None));
                // A slow click is one press and one release, in their own frames.
                Assert.Equal(new KeyReading(true, false, true), After(backend, world, Key.None, "mousedown", "1"));
                Assert.Equal(new KeyReading(false, true, false), After(backend, world, Key.None, "mouseup", "1"));
                Assert.Equal(new KeyReading(false, false, false), Frame(backend, world, Key.None));

                Assert.Equal(new KeyReading(true, false, true), After(backend, world, Key.K, "keydown", "k"));
                Assert.Equal(new KeyReading(false, false, true), Frame(backend, world, Key.K));
                Assert.Equal(new KeyReading(true, true, true), After(backend, world, Key.K, "keyup", "k", "keydown", "k"));
            }
            finally
            {
                Xdotool.Run("keyup", "k", "mouseup", "1");
                Frame(backend, world, Key.K);
            }
        });
    }
}
