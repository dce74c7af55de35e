using System.Numerics;
using EmberQuest.App.Replay;
using EmberQuest.Bench.Measuring;
using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;

namespace EmberQuest.Bench.Frames;

/// <summary>
/// What recording a session costs a frame: the busy dungeon's headless frame with its input
/// recorded (input that changes every frame: the pointer moving, a key held and let go, the stick,
/// each frame of another length, so that every frame writes lines), against the same frame
/// unrecorded, in interleaved rounds of one process.
/// </summary>
public static class RecordingCost
{
    const int BatchFrames = 60;

    public static void Run(TextWriter output, int seconds = 60)
    {
        var plain = new BusyDungeon();
        plain.Seconds(BusyDungeon.SettlingSeconds);
        var recorded = new BusyDungeon();
        recorded.Seconds(BusyDungeon.SettlingSeconds);
        using var recorder = new InputRecorder(new RecordingWriter(new StreamWriter(Stream.Null)), new RecordingHeader("bench", 1, "en", false));
        int frame = 0;
        // The same changing input for both scenes, so only the recording differs.
        InputState Hands(BusyDungeon scene)
        {
            var input = scene.World.Input;
            frame++;
            input.SetPointer(0, new Vector2(frame % 1280, 300.5f), false);
            input.SetKey(Key.F9, frame % 30 < 15);
            input.LeftStick = new Vector2((frame % 7) / 700f, 0f);
            return input;
        }
        void Recorded()
        {
            var input = Hands(recorded);
            recorder.BeforeFrame(input);
            recorded.Frame();
            recorder.AfterFrame(input, BusyDungeon.FrameTime + (frame % 3) * 1e-6f, 0);
        }
        void Plain()
        {
            Hands(plain);
            plain.Frame();
        }
        var c = Interleaved.Compare("recorded", Recorded, "plain", Plain, BatchFrames, seconds, warmupRounds: 2);
        output.WriteLine($"Busy dungeon, headless: recorded median {c.A.Median:0.000} ms a frame, plain {c.B.Median:0.000} ms: " +
                         $"{c.RatioOfMedians:0.000} × ({recorder.Frames} frames recorded)");
    }
}
