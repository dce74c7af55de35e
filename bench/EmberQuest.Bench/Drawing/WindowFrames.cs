using System.Diagnostics;
using EmberQuest.Bench.Measuring;
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>
/// The busy dungeon in a real window (run it under Xvfb for the software renderer, with
/// LP_NUM_THREADS fixed): the whole frame (the world's step, its drawing, the present) timed by
/// wall clock and by this process's CPU time, against the 8.3 ms budget of a 1280×720 frame;
/// what one frame draws and from which textures; our renderer against a bare Raylib-cs loop
/// (<see cref="RendererOverhead"/>); the frame split into its parts (<see cref="FrameSplit"/>).
/// Options: <c>quick</c> (fewer rounds), <c>profile</c> (the bare replay's costliest draws),
/// <c>shots FOLDER</c> (the view and the window as PNG files, and the view drawn with and
/// without grouping by texture, which must be the same pixels).
/// </summary>
public static class WindowFrames
{
    public const double FrameGoalMs = 8.3;

    public static void Run(TextWriter output, IReadOnlyList<string> options)
    {
        bool quick = options.Contains("quick");
        int seconds = quick ? 3 : 20;
        // No waiting for a frame rate: every frame as fast as it goes.
        using var backend = new RaylibBackend(new RaylibBackendOptions { Title = "Ember Quest bench", VSync = false, Audio = false, FrameRateCap = -1 });
        backend.Renderer.Pictures = new AtlasPictureLocator();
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
        int uploads = backend.Renderer.Textures.UploadCount;
        for (int s = 0; s < seconds; s++)
        {
            var (w, c) = CpuAndWall.Batch(Frame, 60);
            wall.Add(w);
            cpu.Add(c);
        }
        double median = Stats.Median(wall);
        output.WriteLine($"Busy dungeon in a 1280×720 window (LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}): " +
                         $"median {median:0.00} ms a frame by the wall clock, {Stats.Median(cpu):0.00} ms of CPU (all threads) " +
                         $"(goal ≤ {FrameGoalMs} ms: {(median <= FrameGoalMs ? "met" : "NOT met")})");
        output.WriteLine($"  {Frames.BusyFrames.Census(world)}; texture uploads while measured: {backend.Renderer.Textures.UploadCount - uploads}");
        var recorder = new RecordingRenderer();
        world.Draw(recorder);
        FrameCensus.Describe(recorder, output);

        int shots = IndexOf(options, "shots");
        if (shots >= 0) Shots(backend, world, options[shots + 1], output);
        RendererOverhead.Run(backend, world, output, quick ? 6 : 20, options.Contains("profile"));
        var split = new FrameSplit(backend, world);
        for (int i = 0; i < 120; i++) split.Frame();
        split.Report(output);
    }

    static int IndexOf(IReadOnlyList<string> options, string name)
    {
        for (int i = 0; i + 1 < options.Count; i++)
            if (options[i] == name) return i;
        return -1;
    }

    /// <summary>The same frame drawn grouped and in the order asked for; both saved as the view
    /// and compared pixel by pixel, and the window's own pixels after the copy.</summary>
    static void Shots(RaylibBackend backend, GameWorld world, string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        string grouped = Path.Combine(folder, "busy-grouped.png"), ordered = Path.Combine(folder, "busy-ordered.png");
        world.Draw(backend.Renderer);
        backend.SaveScreenshot(grouped);
        backend.Present();
        var window = Raylib_cs.Raylib.LoadImageFromScreen();
        Raylib_cs.Raylib.ExportImage(window, Path.Combine(folder, "busy-window.png"));
        Raylib_cs.Raylib.UnloadImage(window);
        backend.Renderer.GroupsByTexture = false;
        world.Draw(backend.Renderer);
        backend.SaveScreenshot(ordered);
        backend.Present();
        backend.Renderer.GroupsByTexture = true;
        output.WriteLine($"  shots in {folder}: grouped and ordered views {(File.ReadAllBytes(grouped).AsSpan().SequenceEqual(File.ReadAllBytes(ordered)) ? "identical" : "DIFFER")}");
    }
}
