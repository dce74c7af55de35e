using EmberQuest.Bench.Scenes;
using EmberQuest.Engine;

namespace EmberQuest.Bench.Frames;

/// <summary>
/// Every draw call of the busy dungeon's frames, one line each, into a file: two builds' files
/// compared line by line show whether a change of the drawing path draws the same.
/// </summary>
public static class DrawDump
{
    public static void Run(string path, int frames)
    {
        var recorder = new RecordingRenderer();
        var scene = new BusyDungeon(recorder);
        scene.Seconds(BusyDungeon.SettlingSeconds);
        using var output = new StreamWriter(path);
        for (int i = 0; i < frames; i++)
        {
            scene.Frame();
            foreach (var call in recorder.Calls) output.WriteLine(call.ToString());
        }
    }
}
