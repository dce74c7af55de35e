using System.Diagnostics;
using EmberQuest.Game;
using EmberQuest.Tests.App;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>
/// One run of the game in its window, playing into a sound server of its own, its sink recorded
/// as it plays: title, village (music muted and let go, an effect heard, then effects muted and
/// an effect played), the field's lobby, hunting map 1. Each moment is placed in the recording by
/// the script's reading printed just before it. Played once, when first asked for.
/// </summary>
public sealed class SoundSession : IDisposable
{
    public const int Rate = SinkRecorder.Rate;

    /// <summary>The marks: the reading lines, in the order the script prints them.</summary>
    public const int TitleEnd = 0, VillageEnd = 1, MusicMuted = 2, MusicBack = 3, EffectHeard = 4, EffectMuted = 5, LobbyEnd = 6, MapEnd = 7;

    static readonly string Script = string.Join('\n',
        "wait 10",           // the clips are made in the background meanwhile
        "scene",             // the title's music before this
        "click Start",
        "wait 4",
        "scene",             // the village's music before this
        "set bmute 1",
        "get bmute",         // the music muted from the next frame
        "wait 2",
        "set bmute 0",
        "get bmute",         // the music let go
        "wait 2",
        "get smute",         // an effect over the music
        "call Sfx.PlayLvUp",
        "wait 2",
        "set smute 1",
        "get smute",         // a muted effect over the music
        "call Sfx.PlayLvUp",
        "wait 2",
        "call FieldPortal.Lobby",
        "wait 3",
        "scene",             // the lobby's music before this
        "call FieldManager.Map1",
        "wait 3",
        "scene",             // the hunting map's music before this
        "");

    readonly TempFolder _temp = new();
    readonly Lazy<(float[] Recording, List<int> Marks, string Log)> _run;

    public SoundSession() => _run = new(Play);

    public float[] Recording => _run.Value.Recording;
    public string Log => _run.Value.Log;

    /// <summary>A stretch of the recording, in seconds from a mark.</summary>
    public float[] At(int mark, float from, float to) =>
        Recording.AsSpan((int)(Mark(mark) + from * Rate), (int)((to - from) * Rate)).ToArray();

    /// <summary>The recording's sample when the mark's reading was printed.</summary>
    public int Mark(int mark) => _run.Value.Marks[mark];

    static readonly Lazy<MusicMatch> s_village = new(() => new MusicMatch(MusicLibrary.Render(MusicLibrary.Village).ToFloats()));
    static readonly Lazy<MusicMatch> s_lobby = new(() => new MusicMatch(MusicLibrary.Render(MusicLibrary.Lobby).ToFloats()));
    public static MusicMatch Village => s_village.Value;
    public static MusicMatch Lobby => s_lobby.Value;

    (float[], List<int>, string) Play()
    {
        string script = _temp.File("sound.txt");
        File.WriteAllText(script, Script);
        using var server = PulseServer.Start();
        using var recorder = new SinkRecorder(server);
        var marks = new List<int>();
        var errors = new System.Text.StringBuilder();
        var start = GameProcess.StartInfo(new[] { "--lang", "en", "--seed", "5", "--save", _temp.File("save", "save.db"), "--script", script }, server.Environment);
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lock (marks) marks.Add(recorder.SamplesSoFar); };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        bool ended = game.WaitForExit(TimeSpan.FromMinutes(3));
        if (!ended) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        var recording = recorder.Stop();
        string log = errors.ToString();
        Assert.True(ended && game.ExitCode == 0, $"the game ran the script (exit code {(ended ? game.ExitCode : -1)})\n{log}");
        Assert.True(marks.Count == MapEnd + 1, $"every reading was printed ({marks.Count})\n{log}");
        Assert.DoesNotContain("No audio device", log);
        return (recording, marks, log);
    }

    public void Dispose() => _temp.Dispose();
}
