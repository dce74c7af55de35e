/*
 * Runs GameLog and its two kinds of sink against real files and in-memory writers, then compares
 * the text that came out. Most tests attach a sink to a log and write through the log; a few open
 * FileLogSink directly to look at stamping, threads and rollover without a log in between. Paths
 * come from a TempFolder, and xUnit builds a new instance for each test, so no test sees another's
 * log file. LinesOf reads a file back afresh at each call, which lets a test look while the sink
 * is still open.
 */
using EmberQuest.Engine;
using EmberQuest.Tests.Engine.Storage;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public sealed class LogSinkTests : IDisposable
{
    readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Empty entries are dropped, so "a\nb\n" gives two lines; a stray blank line would go
    /// unnoticed here.
    /// </summary>
    static string[] LinesOf(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void FileSinkCreatesTheFolderAndAppendsToEarlierRuns()
    {
        var path = _temp.File("data", "EmberQuest", "ember.log");
        var log = new GameLog();
        // The sink is closed before the second log opens the same path, and that log is a new
        // object, so "first run" can only come from the file.
        using (log.AttachFile(path, stampTimes: false)) log.Write("first run");

        var secondRun = new GameLog();
        using (secondRun.AttachFile(path, stampTimes: false))
        {
            secondRun.Write("second run");
            // Flushed line by line: readable before the sink closes.
            Assert.Equal(new[] { "first run", "second run" }, LinesOf(path));
        }
    }

    [Fact]
    public void EarlyLinesReachTheSinksAttachedLaterInOrder()
    {
        var path = _temp.File("ember.log");
        var log = new GameLog(keepEarlyLines: true);
        log.Write("before the window");
        log.Write("window open");
        var errors = new StringWriter();
        log.AttachStandardError(errors);
        // Goes straight to the error writer but must also be kept, because the file sink attached
        // next has to receive it after the two earlier lines.
        log.Write("between the sinks");
        using (log.AttachFile(path, stampTimes: false))
        {
            // Called only once the file is attached, or the file would miss the early lines.
            // "playing" then falls between this call and the attaching of the late writer, so that
            // writer gets "last" alone.
            log.StopKeepingEarlyLines();
            log.Write("playing");
            var late = new StringWriter();
            log.AttachStandardError(late);
            log.Write("last");

            string[] all = ["before the window", "window open", "between the sinks", "playing", "last"];
            Assert.Equal(all, LinesOf(path));
            Assert.Equal(all, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // Once told to stop, the log keeps nothing more for a sink attached after.
            Assert.Equal("last\n", late.ToString());
            Assert.False(log.KeepsEarlyLines);
        }
    }

    [Fact]
    public void DetailLinesReachOnlyTheFileEarlyOrLateNeverTheConsoleNorAScriptsReading()
    {
        var path = _temp.File("ember.log");
        var log = new GameLog(keepEarlyLines: true);
        log.Write("opening the window");
        log.WriteDetail("raylib warning: early");
        var errors = new StringWriter();
        log.AttachStandardError(errors);
        // The early detail line is replayed to the file in its place between ordinary lines,
        // though the error writer attached before it was not given it.
        using (log.AttachFile(path, stampTimes: false))
        {
            log.StopKeepingEarlyLines();
            log.WriteDetail("libasound parse_card: late");
            log.Write("playing");

            Assert.Equal(new[] { "opening the window", "raylib warning: early", "libasound parse_card: late", "playing" }, LinesOf(path));
            Assert.Equal("opening the window\nplaying\n", errors.ToString());
            Assert.Equal(new[] { "opening the window", "playing" }, log.TakeUnread());
        }
    }

    [Fact]
    public void StampedLinesEndWithTheMessage()
    {
        var path = _temp.File("ember.log");
        using (var sink = FileLogSink.Open(path)) sink.Write("보스등장: 4분59초");
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} 보스등장: 4분59초$", Assert.Single(LinesOf(path)));
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        const int Threads = 8, LinesPerThread = 500;
        var path = _temp.File("ember.log");
        using (var sink = FileLogSink.Open(path, stampTimes: false))
        {
            // Parallel.For returns only when all eight loops are done, so the sink is not disposed
            // under a running writer.
            Parallel.For(0, Threads, t =>
            {
                for (int i = 0; i < LinesPerThread; i++) sink.Write($"thread {t} line {i} " + new string('x', 40));
            });
        }
        var lines = LinesOf(path);
        // The count of 4000 catches lost lines, the pattern catches mixed ones and Distinct
        // catches repeats. The pattern allows one digit for the thread, so Threads can't exceed
        // 10.
        Assert.Equal(Threads * LinesPerThread, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^thread \d line \d+ x{40}$", line));
        Assert.Equal(Threads * LinesPerThread, lines.Distinct().Count());
    }

    [Fact]
    public void UnusableLogFileIsReportedInTheLogAndNeverThrows()
    {
        var folderInTheWay = _temp.File("ember.log");
        Directory.CreateDirectory(folderInTheWay);
        var log = new GameLog();

        var sink = log.AttachFile(folderInTheWay);
        log.Write("still running");
        // Writing to a sink that never opened, and again after Dispose, must do nothing harmful;
        // an exception would fail the test.
        sink.Write("direct write");
        sink.Dispose();
        sink.Write("after closing");

        Assert.False(sink.IsOpen);
        Assert.NotNull(sink.LastError);
        Assert.Contains(log.Unread, line => line.Contains("cannot be opened"));
    }

    [Fact]
    public void LargeLogIsMovedAsideWhenOpened()
    {
        var path = _temp.File("ember.log");
        // One byte over the limit is enough to trigger the move. The same length is expected of
        // ember.old.log, which shows that the old content was not cut.
        using (var big = File.Create(path)) big.SetLength(FileLogSink.RolloverBytes + 1);

        using (var sink = FileLogSink.Open(path, stampTimes: false)) sink.Write("fresh");

        Assert.Equal(new[] { "fresh" }, LinesOf(path));
        Assert.Equal(FileLogSink.RolloverBytes + 1, new FileInfo(_temp.File("ember.old.log")).Length);
    }

    [Fact]
    public void StandardErrorSinkWritesLinesAndSurvivesAClosedWriter()
    {
        var writer = new StringWriter();
        var log = new GameLog();
        var sink = log.AttachStandardError(writer);

        log.Write("one");
        log.Write("two");
        // The expected text has "\n" on every platform, so the sink can't rely on the writer's
        // default line ending.
        Assert.Equal("one\ntwo\n", writer.ToString());

        writer.Dispose();
        // A disposed StringWriter throws when written to. There is no assertion after this: the
        // test passes if the sink keeps that exception to itself.
        sink.Write("three");
    }
}
