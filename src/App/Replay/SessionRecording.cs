using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.App.Replay;

/// <summary>
/// A run's recording, attached to its host: the input before every world frame and the answers
/// and frame after it go to the recorder; F8 (and the menu's entry) write a problem report of the
/// session so far. It writes to the file given with --record, or, for a player's run in a window,
/// to the session's recording beside the save, with a copy of the save as the session found it.
/// </summary>
public sealed class SessionRecording : IDisposable
{
    readonly InputRecorder _recorder;
    readonly string _path;
    readonly string? _startSave;
    readonly string? _savePath;
    readonly string? _logPath;
    GameHost? _host;

    SessionRecording(InputRecorder recorder, string path, string? startSave, string? savePath, string? logPath)
    {
        _recorder = recorder;
        _path = path;
        _startSave = startSave;
        _savePath = savePath;
        _logPath = logPath;
    }

    /// <summary>Starts recording to <paramref name="path"/>; null (logged) when the file cannot be
    /// made: the game plays on without a recording.</summary>
    /// <param name="startSave">The copy of the save the session started from, for reports.</param>
    public static SessionRecording? Start(string path, RecordingHeader header, GameLog log, string? startSave, string? savePath, string? logPath)
    {
        try
        {
            var writer = RecordingWriter.Create(path);
            return new SessionRecording(new InputRecorder(writer, header), path, startSave, savePath, logPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"No recording of this session: {path} cannot be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>Copies the save as the session finds it beside the save, for a later report; false
    /// (logged) when it cannot be copied.</summary>
    public static string? KeepStartSave(string savePath, GameLog log)
    {
        string target = Path.Combine(Path.GetDirectoryName(savePath) ?? ".", ReportFiles.SessionStartSave);
        try
        {
            if (File.Exists(savePath)) ReportFiles.CopySave(savePath, target);
            else if (File.Exists(target)) File.Delete(target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"The save as this session found it could not be kept for reports ({e.Message}).");
            return null;
        }
    }

    public InputRecorder Recorder => _recorder;

    /// <summary>Hooks the recorder into the host's frame (last of the hooks before the frame, so
    /// it sees the input as the game will) and offers reports through the device.</summary>
    public void Attach(GameHost host, GameWorld world)
    {
        _host = host;
        var before = host.BeforeFrame;
        host.BeforeFrame = w =>
        {
            before?.Invoke(w);
            _recorder.BeforeFrame(w.Input);
            if (w.Input.WasPressed(Key.F8)) ReportProblem(w);
        };
        var after = host.AfterFrame;
        host.AfterFrame = w =>
        {
            _recorder.AfterFrame(w.Input, host.FrameTime, w.NextFrame.LastRunCount);
            after?.Invoke(w);
        };
        world.Device.ReportProblem = () => ReportProblem(world);
    }

    /// <summary>Writes a problem report of the session so far into the reports folder beside the
    /// save; returns its folder, or null (logged) when it could not be written.</summary>
    public string? ReportProblem(GameWorld world)
    {
        if (_savePath == null) return null;
        if (world.FindActive<Database>() is { } record) record.DataSave();
        string? folder = ProblemReport.Write(Path.GetDirectoryName(_savePath) ?? ".", DateTime.Now, this, _savePath, _startSave, world.Device.SettingsFilePath, _logPath, _host, world.Log);
        if (folder != null) ReportNotice.Show(world, folder);
        return folder;
    }

    /// <summary>Copies the recording so far, with its end line, to <paramref name="target"/>.</summary>
    public void CopyRecordingTo(string target)
    {
        _recorder.Flush();
        var (frames, check) = _recorder.EndMark();
        File.Copy(_path, target, overwrite: true);
        using var end = new RecordingWriter(new StreamWriter(target, append: true));
        InputRecorder.WriteEnd(end, frames, check);
    }

    /// <summary>Ends the recording with its end line.</summary>
    public void Finish() => _recorder.Finish();

    public void Dispose() => _recorder.Dispose();
}
