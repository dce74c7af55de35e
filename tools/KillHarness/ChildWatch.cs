/*
 * Turns the output lines of a save loop's process into signals and results for the kill run. The
 * process's output callbacks feed it line by line, while KillRun waits on Opening or Ready to time
 * its kill and reads the last saved state and any failure after the process has exited.
 */
using System.Globalization;

namespace EmberQuest.Tools.KillHarness;

/// <summary>What a save loop said on its way: opening, ready, the last state saved, a failure.</summary>
internal sealed class ChildWatch
{
    readonly object _gate = new();
    readonly System.Text.StringBuilder _errors = new();

    public ManualResetEventSlim Opening { get; } = new();
    public ManualResetEventSlim Ready { get; } = new();
    /// <summary>
    /// Null when no save was reported; the kill run then falls back to the state the loop started
    /// from.
    /// </summary>
    public long? LastSaved { get; private set; }
    public string? Failure { get; private set; }
    public string Errors { get { lock (_gate) return _errors.ToString(); } }

    public void Line(string? line)
    {
        if (line == null) return;
        lock (_gate)
        {
            if (line == SaveLoop.OpeningLine) Opening.Set();
            else if (line == SaveLoop.ReadyLine) Ready.Set();
            else if (line.StartsWith(SaveLoop.SavedPrefix, StringComparison.Ordinal)
                     && long.TryParse(line.AsSpan(SaveLoop.SavedPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long saved))
                LastSaved = saved;
            else if (line.StartsWith(SaveLoop.FailedPrefix, StringComparison.Ordinal))
                Failure ??= line[SaveLoop.FailedPrefix.Length..];
        }
    }

    public void ErrorLine(string? line)
    {
        if (line == null) return;
        // The length is checked before appending, so a line arriving at 3,990 characters is still
        // kept whole and later ones are dropped.
        lock (_gate) if (_errors.Length < 4000) _errors.AppendLine(line);
    }
}
