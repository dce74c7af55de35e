using EmberQuest.App.Scenario;
using EmberQuest.Engine;

namespace EmberQuest.App.Replay;

/// <summary>
/// What a script runner does with a recording's own lines. The header checks the version (a
/// recording of another version is refused before any frame runs) and from then on the answers of
/// other threads (the advertising service's) run only in the frames the recording says they ran
/// in (<c>posted N</c>: wait for N of them, run them in the next frame). The end line checks that
/// as many frames were played as were recorded and that no line was changed; a recording without
/// it was cut off. Those two are said as warnings naming the line, and the replay still plays.
/// </summary>
public sealed class RecordingPlayback
{
    /// <summary>How long a replay waits for an answer the recording says came (a worker that
    /// never answers must not hang the replay).</summary>
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    readonly GameWorld _world;
    readonly TextWriter _err;
    readonly string _scriptText;
    int _allowance;
    int _framesPlayed;
    bool _ended;
    int _lastLine;

    public RecordingPlayback(GameWorld world, TextWriter errors, string scriptText)
    {
        _world = world;
        _err = errors;
        _scriptText = scriptText;
    }

    /// <summary>True once the script showed itself a recording.</summary>
    public bool Active { get; private set; }

    /// <summary>The game's own version, which a recording must have been made by.</summary>
    public static string GameVersion => AppVersionText.ForThisProcess();

    /// <summary>Why a recording made by another version of the game is not played.</summary>
    public static string VersionRefusal(string recordedVersion) =>
        $"this recording was made by version {recordedVersion} of the game; this is version {GameVersion}, whose frames would not play the same, so it is not played";

    /// <param name="first">Whether this is the script's first command.</param>
    public void Header(ScriptLine line, bool first)
    {
        if (Active || !first) throw new ScriptError(line.Number, "'recording' belongs on a recording's first line");
        var header = RecordingHeader.Parse(line);
        if (header.Version != GameVersion)
            throw new ScriptError(line.Number, VersionRefusal(header.Version));
        Active = true;
        _world.NextFrame.Allowance = 0;
    }

    public void Posted(ScriptLine line)
    {
        Need.Count(line, 2);
        int count = Need.WholeNumber(line, 1, min: 1);
        if (!Active) throw new ScriptError(line.Number, "'posted' belongs in a recording");
        if (!_world.NextFrame.WaitForPending(count, AnswerTimeout))
            throw new ScriptError(line.Number, $"the recording says {count} answer(s) of the game's services came before this frame; only {_world.NextFrame.Pending} came");
        _allowance = count;
    }

    /// <summary>Runs a recording's frames: the answers it let through in the first of them only.</summary>
    public void Frames(IFrameDriver driver, int count, float? frameTime, int lineNumber)
    {
        _lastLine = lineNumber;
        if (!Active || count == 0) { driver.RunFrames(count, frameTime); return; }
        if (_allowance > 0)
        {
            _world.NextFrame.Allowance = _allowance;
            _allowance = 0;
            driver.RunFrames(1, frameTime);
            _world.NextFrame.Allowance = 0;
            count--;
            _framesPlayed++;
        }
        driver.RunFrames(count, frameTime);
        _framesPlayed += count;
    }

    public void End(ScriptLine line)
    {
        Need.Count(line, 3);
        if (!Active) throw new ScriptError(line.Number, "'end' belongs in a recording");
        _ended = true;
        int frames = Need.WholeNumber(line, 1, min: 0);
        if (!ulong.TryParse(line[2], System.Globalization.NumberStyles.HexNumber, null, out ulong check))
            throw new ScriptError(line.Number, $"bad check '{line[2]}'");
        if (CheckBefore(line.Number) != check)
            _err.WriteLine($"WARNING line {line.Number}: the recording was changed after it was made (its check does not match); it was played as it is now");
        if (frames != _framesPlayed)
            _err.WriteLine($"WARNING line {line.Number}: the recording had {frames} frames; {_framesPlayed} were played");
    }

    /// <summary>Said once the script has run to its last line.</summary>
    public void Finished()
    {
        if (!Active) return;
        _world.NextFrame.Allowance = null;
        if (!_ended)
            _err.WriteLine($"WARNING line {_lastLine}: the recording stops here without its end line: it was cut off, and was played up to there");
    }

    /// <summary>The check of every raw line before line <paramref name="number"/> (1-based).</summary>
    ulong CheckBefore(int number)
    {
        int at = 0;
        for (int n = 1; n < number && at < _scriptText.Length; n++)
        {
            int end = _scriptText.IndexOf('\n', at);
            at = end < 0 ? _scriptText.Length : end + 1;
        }
        return RecordingWriter.Fold(RecordingWriter.CheckStart, _scriptText.AsSpan(0, at));
    }
}
