/*
 * Checks that F12 pressed on the real display reaches the game's input while the window library
 * saves no capture of its own. The key goes down at the window's centre, frames run until the
 * input reports it, and the working folder's capture files are compared before and after.
 */
using EmberQuest.Engine;
using EmberQuest.Tests.Backend;
using Xunit;

namespace EmberQuest.Tests.Desktop;

[Collection(WindowCollection.Name)]
public class RaylibCaptureKeysWindowTests
{
    const ulong F12Sym = 0xffc9;
    readonly WindowFixture _window;

    public RaylibCaptureKeysWindowTests(WindowFixture window) => _window = window;

    static string[] Captures() =>
        Directory.GetFiles(Directory.GetCurrentDirectory(), "screenshot*.png")
            .Concat(Directory.GetFiles(Directory.GetCurrentDirectory(), "screenrec*.gif")).ToArray();

    [KeyboardWindowFact]
    public void A_real_F12_reaches_the_game_and_the_window_library_writes_no_picture_of_its_own_into_the_working_folder()
    {
        // Captures already in the folder are noted first, so they are neither counted as new nor
        // deleted below.
        var before = Captures();
        _window.Run(backend =>
        {
            var input = new InputState();
            var at = Raylib_cs.Raylib.GetWindowPosition();
            int x = (int)at.X + Raylib_cs.Raylib.GetScreenWidth() / 2, y = (int)at.Y + Raylib_cs.Raylib.GetScreenHeight() / 2;
            bool seen = false;
            XKeyboard.Key(x, y, F12Sym, down: true);
            try
            {
                // The key arrives through the display in its own time, so up to 30 frames are
                // allowed, stopping once it is seen.
                for (int i = 0; i < 30 && !seen; i++)
                {
                    backend.BeginFrame(input);
                    seen = input.IsDown(Key.F12);
                    backend.Renderer.Begin(Rgba.Black);
                    backend.Renderer.End();
                    backend.EndFrame(new AudioMixer());
                }
                // The library looks at the key when a frame ends: one more frame with it held.
                backend.BeginFrame(input);
                backend.EndFrame(new AudioMixer());
            }
            finally
            {
                // Released even when a frame throws, since the key would otherwise stay down on
                // the display; the frame after it takes in the release.
                XKeyboard.Key(x, y, F12Sym, down: false);
                backend.BeginFrame(input);
                backend.EndFrame(new AudioMixer());
            }
            Assert.True(seen, "the F12 key never reached the window");
        });
        var written = Captures().Except(before).ToArray();
        // Deleted before the assertion, so a failing run leaves no pictures behind.
        foreach (var file in written) File.Delete(file);
        Assert.Empty(written);
    }
}
