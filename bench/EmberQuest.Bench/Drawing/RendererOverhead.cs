using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>
/// Our renderer's cost against a bare Raylib-cs loop drawing the same frame: one frame of the
/// busy dungeon is recorded, then drawn again and again through our renderer (the world's and
/// the interface's drawing walk, the renderer, the view's copy into the window, the present)
/// and replayed by <see cref="BareReplay"/>, in alternating rounds in one process.
/// </summary>
public static class RendererOverhead
{
    public const double Goal = 1.15;

    public static void Run(RaylibBackend backend, GameWorld world, TextWriter output, int rounds, bool profile = false)
    {
        var recorder = new RecordingRenderer();
        world.Draw(recorder);
        var naive = new BareReplay(recorder, backend.Renderer);
        void Ours()
        {
            world.Draw(backend.Renderer);
            backend.Present();
        }
        Ours();
        var bare = BareReplay.FromSentQuads(backend.Renderer, recorder.ClearColor);
        FrameCensus.DescribeSent(backend.Renderer, output);
        if (profile) bare.Profile(output);
        string line = CpuAndWall.Compare("ours", Ours, "bare Raylib-cs", bare.Frame, perBatch: 30, rounds, out double ratio);
        output.WriteLine($"  renderer overhead: {line} (goal ≤ {Goal}: {(ratio <= Goal ? "met" : "NOT met")}); the bare loop sends the quads ours sent");
        string naiveLine = CpuAndWall.Compare("ours", Ours, "bare Raylib-cs drawing the game's calls as asked", naive.Frame, perBatch: 30, Math.Max(2, rounds / 3), out _);
        output.WriteLine($"  against a bare loop drawing every picture whole, all blended: {naiveLine}");
        var counts = backend.Renderer.LastFrame;
        output.WriteLine($"  our frame sends {counts.Quads} quads from {counts.TexturesUsed} textures with {counts.TextureSwitches} texture switches " +
                         $"(goal ≤ textures + 2 = {counts.TexturesUsed + 2}: {(counts.TextureSwitches <= counts.TexturesUsed + 2 ? "met" : "NOT met")}); " +
                         $"the bare loop {bare.Quads} quads");
        backend.Renderer.GroupsByTexture = false;
        Ours();
        var ungrouped = backend.Renderer.LastFrame;
        backend.Renderer.GroupsByTexture = true;
        output.WriteLine($"  in the order asked for, without grouping: {ungrouped.TextureSwitches} texture switches");
    }
}
