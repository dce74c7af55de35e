using System.Diagnostics;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;

namespace EmberQuest.Bench.Drawing;

/// <summary>
/// Where a window frame's time goes: the frame drawn as usual but with the driver waited for
/// after each phase (the world's step, the frame's start, the clear and the backdrop's layers, the world's sprites and
/// world canvases, the interface, the present). The clear waits for the first drawing and leaves
/// out what the backdrop covers, so it is counted with the backdrop; "begin" is the frame's start. Waiting
/// costs the overlap of the phases, so the parts add up to more than a whole frame; they show
/// the proportions.
/// </summary>
public sealed class FrameSplit
{
    public static readonly string[] Phases = ["step", "begin", "clear and backdrop", "world", "interface", "present"];

    readonly RaylibBackend _backend;
    readonly GameWorld _world;
    readonly double[] _sums = new double[Phases.Length];
    long _mark;
    int _frames;

    public FrameSplit(RaylibBackend backend, GameWorld world)
    {
        _backend = backend;
        _world = world;
    }

    void Lap(int phase, bool flush = true)
    {
        if (flush) _backend.Renderer.Flush();
        GlFinish.Now();
        long now = Stopwatch.GetTimestamp();
        _sums[phase] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    public void Frame()
    {
        GlFinish.Now();
        _mark = Stopwatch.GetTimestamp();
        _backend.BeginFrame(_world.Input);
        _world.RunFrame(Scenes.BusyDungeon.FrameTime);
        Lap(0);
        var renderer = new PhaseRenderer(_backend.Renderer, () => Lap(2));
        var camera = _world.Drawing.ActiveCamera;
        renderer.Begin(camera?.Background ?? Rgba.Black);
        Lap(1, flush: false);
        if (camera != null)
        {
            renderer.StartWorld();
            _world.Drawing.DrawWorld(renderer, camera.View);
        }
        Lap(3);
        _world.Ui.Draw(renderer);
        renderer.End();
        Lap(4);
        _world.Audio.Advance(AudioMixer.SampleRate / 60);
        _backend.Present();
        Lap(5);
        _frames++;
    }

    public void Report(TextWriter output)
    {
        double total = _sums.Sum();
        output.Write($"  split of a frame (driver waited for after each part, {_frames} frames, {total / _frames:0.00} ms in all):");
        for (int i = 0; i < Phases.Length; i++) output.Write($" {Phases[i]} {_sums[i] / _frames:0.00}");
        output.WriteLine(" ms");
    }
}
