/*
 * Presses Escape on the window from outside the game, through XKeyboard, and polls frames on the
 * window's thread until the key shows up as input, checking after each frame that it was not taken
 * as a request to close.
 */
using EmberQuest.Engine;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class EscapeWindowTests
{
    readonly WindowFixture _window;

    public EscapeWindowTests(WindowFixture window) => _window = window;

    [KeyboardWindowFact]
    public void A_real_escape_key_reaches_the_game_and_does_not_close_the_window()
    {
        _window.Run(backend =>
        {
            var input = new InputState();
            var at = Raylib_cs.Raylib.GetWindowPosition();
            // The window's middle in desktop coordinates: its position plus half its size.
            int x = (int)at.X + Raylib_cs.Raylib.GetScreenWidth() / 2, y = (int)at.Y + Raylib_cs.Raylib.GetScreenHeight() / 2;
            bool seen = false;
            XKeyboard.Key(x, y, XKeyboard.EscapeSym, down: true);
            try
            {
                // The key arrives with one of the next polls.
                for (int i = 0; i < 30 && !seen; i++)
                {
                    backend.BeginFrame(input);
                    seen = input.IsDown(Key.Escape);
                    backend.Renderer.Begin(Rgba.Black);
                    backend.Renderer.End();
                    backend.EndFrame(new AudioMixer());
                    Assert.False(backend.CloseRequested);
                }
            }
            finally
            {
                // Released even when an assertion fails, then polled once more, so that the shared
                // window does not go into the next test with Escape held.
                XKeyboard.Key(x, y, XKeyboard.EscapeSym, down: false);
                backend.BeginFrame(input);
            }
            Assert.True(seen, "the Escape key never reached the window");
            Assert.False(backend.CloseRequested);
        });
    }
}
