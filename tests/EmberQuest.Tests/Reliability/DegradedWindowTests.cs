/*
 * Runs frames in a real window through the shared WindowFixture and checks how the engine copes
 * with missing devices, a small window and a missing font. Each test hands its work to the
 * fixture's Run, which passes in the backend, then judges the result by log lines, window size,
 * measured text or captured pixels. The window and its log belong to the fixture, so a test that
 * resizes the window has to put it back.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Tests.Backend;
using Raylib_cs;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>The window goes on, with one log line each, without a sound device, a gamepad or a
/// Korean font, and in a window smaller than the game's view.</summary>
[Collection(WindowCollection.Name)]
public class DegradedWindowTests
{
    readonly WindowFixture _window;

    public DegradedWindowTests(WindowFixture window) => _window = window;

    /// <summary>
    /// Counts over the whole log under its lock, so an expected 1 also rules out a repeat in a
    /// later frame.
    /// </summary>
    int LogLines(string part)
    {
        lock (_window.Log) return _window.Log.Count(l => l.Contains(part));
    }

    static void OneFrame(RaylibBackend backend)
    {
        backend.BeginFrame(new InputState());
        backend.Renderer.Begin(Rgba.Black);
        backend.Renderer.End();
        backend.EndFrame(new AudioMixer());
    }

    [WindowFact]
    public void Without_sound_or_gamepad_each_is_said_once_and_frames_go_on()
    {
        _window.Run(backend =>
        {
            for (int i = 0; i < 5; i++) OneFrame(backend);
            // Checked only where the machine lacks the device; with one present, the five frames
            // simply have to run.
            if (!backend.IsAudible) Assert.Equal(1, LogLines("No audio device"));
            if (!Raylib.IsGamepadAvailable(0)) Assert.Equal(1, LogLines("No gamepad found"));
        });
    }

    [WindowFact]
    public void A_window_smaller_than_the_view_is_said_once_and_the_view_is_letterboxed_into_it()
    {
        _window.Run(backend =>
        {
            try
            {
                Raylib.SetWindowSize(640, 300);
                for (int i = 0; i < 3; i++) OneFrame(backend);
                Assert.Equal((640, 300), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                var box = backend.CurrentLetterbox();
                // The tighter axis sets the scale: 640/1280 is 0.5 but 300/720 is about 0.417, so
                // the height decides.
                Assert.Equal(300f / 720f, box.Scale, 3);
                Assert.Equal(1, LogLines("smaller than the game's 1280×720 view"));
            }
            finally
            {
                // Runs even after a failed assertion, so that later users of the window find it at
                // full size.
                Raylib.SetWindowSize(IRenderer.ReferenceWidth, IRenderer.ReferenceHeight);
                OneFrame(backend);
                OneFrame(backend);
            }
        });
    }

    [WindowFact]
    public void Without_a_korean_font_hangul_is_drawn_as_visible_marks_not_blanks()
    {
        var lines = new List<string>();
        FontFace? fallback = null;
        _window.Run(_ => fallback = FontFace.Load(null, CodepointSet.From(new[] { "가나다" }), lines.Add));
        try
        {
            Assert.True(fallback!.IsBuiltIn);
            Assert.Single(lines, l => l.Contains("Korean text shows as '?'"));
            Assert.Equal(fallback.Measure("???", 40), fallback.Measure("가나다", 40), 2);

            // Drawn straight, outside the renderer's queue: into the view's target, which the screenshot reads.
            var shot = _window.DrawAndCapture(Rgba.Black, r =>
            {
                r.End();
                r.DrawsToWindow = false;
                r.Begin(Rgba.Black);
                fallback.Draw("가나다", new Vector2(100, 100), 40, Color.White);
            });

            // Fewer than 40 near-white pixels would mean blanks; the upper bound rules out a large
            // filled area.
            Assert.InRange(shot.CountNear(100, 100, 100 + (int)fallback.Measure("가나다", 40) + 4, 150, (255, 255, 255), 60), 40, 4000);
        }
        finally
        {
            _window.Run(_ => fallback?.Dispose());
        }
    }
}
