namespace EmberQuest.Engine;

/// <summary>Attaching the standard sinks to a <see cref="GameLog"/>.</summary>
public static class GameLogSinks
{
    /// <summary>Appends the log to the file at <paramref name="path"/> (typically
    /// <see cref="DataFolder.LogFilePath"/>), starting with the lines the log kept from before
    /// (see <see cref="GameLog.AddLateSink"/>), stamped with the times they were written, and the
    /// detail lines the console does not get. Returns the sink so the host can close it at exit;
    /// when the file cannot be opened, says so in the log and returns the silent sink.</summary>
    public static FileLogSink AttachFile(this GameLog log, string path, bool stampTimes = true)
    {
        var sink = FileLogSink.Open(path, stampTimes);
        if (sink.IsOpen) log.AddLateSink(sink.Write, sink.Write, takesDetail: true);
        else log.Write($"Log file '{path}' cannot be opened: {sink.LastError}");
        return sink;
    }

    /// <summary>Copies the log to standard error (or <paramref name="writer"/>), starting with the
    /// lines the log kept from before.</summary>
    public static StandardErrorLogSink AttachStandardError(this GameLog log, TextWriter? writer = null)
    {
        var sink = new StandardErrorLogSink(writer);
        log.AddLateSink(sink.Write, (line, _) => sink.Write(line));
        return sink;
    }
}
