using System.Diagnostics;
using EmberQuest.Bench.Measuring;
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>
/// The busy dungeon in a real window (run it under Xvfb for the software renderer, with
/// LP_NUM_THREADS fixed): the whole frame (the world's step, its drawing, the present) timed by
/// wall clock and by this process's CPU time, against the 8.3 ms budget of a 1280×720 frame.
/// </summary>
public static class WindowFrames
{
    public const double FrameGoalMs = 8.3;

    public static void Run(TextWriter output, int seconds = 20)
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions { Title = "Ember Quest bench", VSync = false, Audio = false });
        backend.Renderer.Pictures = new AtlasPictureLocator();
        Raylib_cs.Raylib.SetTargetFPS(0);   // no waiting for a frame rate: every frame as fast as it goes
        var scene = new BusyDungeon(backend.Renderer, textMetrics: new RendererTextMetrics(backend.Renderer));
        var world = scene.World;
        void Frame()
        {
            backend.BeginFrame(world.Input);
            world.RunFrame(BusyDungeon.FrameTime);
            world.Draw(backend.Renderer);
            backend.EndFrame(world.Audio);
        }
        for (int i = 0; i < 60 * 10; i++) Frame();
        var wall = new List<double>();
        var cpu = new List<double>();
        var process = Process.GetCurrentProcess();
        for (int s = 0; s < (Environment.GetEnvironmentVariable("QUICK") != null ? 2 : seconds); s++)
        {
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            wall.Add(Interleaved.Batch(Frame, 60));
            process.Refresh();
            cpu.Add((process.TotalProcessorTime - cpuBefore).TotalMilliseconds / 60);
        }
        double median = Stats.Median(wall);
        output.WriteLine($"Busy dungeon in a 1280×720 window (LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}): " +
                         $"median {median:0.00} ms a frame by the wall clock, {Stats.Median(cpu):0.00} ms of CPU (all threads) " +
                         $"(goal ≤ {FrameGoalMs} ms: {(median <= FrameGoalMs ? "met" : "NOT met")})");
        output.WriteLine($"  {Frames.BusyFrames.Census(world)}");
        var recorder = new RecordingRenderer();
        world.Draw(recorder);
        var calls = recorder.Calls;
        int pictures = calls.Count(c => c.Kind == DrawCallKind.Picture);
        int rects = calls.Count(c => c.Kind is DrawCallKind.FillRect or DrawCallKind.OutlineRect);
        var texts = calls.Where(c => c.Kind == DrawCallKind.Text).ToList();
        int glyphs = recorder.Texts().Sum(t => t.Count(ch => !char.IsWhiteSpace(ch)));
        output.WriteLine($"  one frame draws {pictures} pictures, {rects} rectangles and {texts.Count} texts of {glyphs} glyphs");
        FrameCensus.Describe(calls, output);
        int up = backend.Renderer.Textures.UploadCount;
        for (int i = 0; i < 60; i++) Frame();
        output.WriteLine($"  uploads in 60 frames: {backend.Renderer.Textures.UploadCount - up}");
        if (Environment.GetEnvironmentVariable("SHOT") is { } shot)
        {
            backend.SaveScreenshot(shot);
            world.Draw(backend.Renderer);
            backend.Present();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            Raylib_cs.Raylib.ExportImage(image, shot.Replace(".png", "-window.png"));
            Raylib_cs.Raylib.UnloadImage(image);
        }
        RendererOverhead.Run(backend, world, output, Environment.GetEnvironmentVariable("QUICK") != null ? 6 : 20);
        var split = new FrameSplit(backend, world);
        for (int i = 0; i < 120; i++) split.Frame();
        split.Report(output);
    }
}
