using System.Text;

namespace EmberQuest.Engine;

/// <summary>
/// Appends log lines to a file, one flushed line at a time, from any thread. It never throws:
/// when the file cannot be opened or written the sink falls silent and keeps the reason in
/// <see cref="LastError"/>. A file grown past <see cref="RolloverBytes"/> is moved aside to
/// "<c>name.old.ext</c>" (replacing the previous one) when the sink opens it.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const long RolloverBytes = 4 * 1024 * 1024;
    const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    readonly object _gate = new();
    readonly bool _stampTimes;
    StreamWriter? _writer;

    FileLogSink(string path, bool stampTimes)
    {
        Path = path;
        _stampTimes = stampTimes;
    }

    public string Path { get; }
    public bool IsOpen { get { lock (_gate) return _writer != null; } }
    public string? LastError { get; private set; }

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder if needed and the
    /// file owner-only (mode 600); only a regular file is opened.</summary>
    /// <param name="stampTimes">Prefix each line with the local date and time.</param>
    public static FileLogSink Open(string path, bool stampTimes = true)
    {
        var sink = new FileLogSink(path, stampTimes);
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) OwnerOnlyFolder.Create(folder);
            // A pipe would hang the start and a device is not the player's file.
            if (!FileKind.IsRegularOrMissing(path)) throw new IOException($"{path} is not a regular file.");
            RollOverIfLarge(path);
            // Made the player's alone: the log names where the player's files are.
            var stream = OwnerOnlyFile.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            sink._writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e)
        {
            sink.LastError = e.Message;
        }
        return sink;
    }

    static void RollOverIfLarge(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= RolloverBytes) return;
        var old = System.IO.Path.ChangeExtension(path, ".old" + System.IO.Path.GetExtension(path));
        File.Move(path, old, overwrite: true);
    }

    public void Write(string line) => Write(line, DateTime.UtcNow);

    /// <summary>Writes a line stamped with the time it was written (UTC), which may be earlier
    /// than now: a log's early lines given to the file once it is open.</summary>
    public void Write(string line, DateTime writtenUtc)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                if (_stampTimes)
                {
                    _writer.Write(writtenUtc.ToLocalTime().ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
                    _writer.Write(' ');
                }
                _writer.Write(line);
                _writer.Write('\n');
                _writer.Flush();
            }
            catch (Exception e)
            {
                LastError = e.Message;
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseWriter();
    }

    void CloseWriter()
    {
        try { _writer?.Dispose(); } catch { /* the file is gone or full: nothing more to do */ }
        _writer = null;
    }
}
