/*
 * Totals the sessions of a run for the closing printout and the exit code. The properties work
 * from Sessions on each read and keep nothing. ToString merges the sessions' dictionaries by key,
 * adding up the counts.
 */
namespace EmberQuest.Tools.Monkey;

/// <summary>What all the sessions of a run played and found.</summary>
public sealed record RunReport(IReadOnlyList<SessionReport> Sessions, TimeSpan Elapsed)
{
    /// <summary>
    /// Summed over sessions, so parallel play can exceed Elapsed: four sessions of 540,000 frames
    /// give 10 h.
    /// </summary>
    public double FrameHours => Sessions.Sum(s => s.Frames) / (double)MonkeySession.FramesPerSecond / 3600;
    public double GameHours => Sessions.Sum(s => s.GameSeconds) / 3600;
    /// <summary>
    /// A session stops at its first fault, so this yields at most one per session, in seed order.
    /// </summary>
    public IEnumerable<MonkeyFault> Faults => Sessions.Where(s => s.Fault != null).Select(s => s.Fault!);
    public bool Passed => !Faults.Any();

    public override string ToString()
    {
        var scenes = Sessions.SelectMany(s => s.ScenesSeen).GroupBy(p => p.Key).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Key} {g.Sum(p => p.Value)}");
        var actions = Sessions.SelectMany(s => s.Actions).GroupBy(p => p.Key).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => $"{g.Key} {g.Sum(p => p.Value)}");
        // Most tapped first; the ordinal tie-break keeps the order the same for equal counts.
        var buttons = Sessions.SelectMany(s => s.ButtonsTapped).GroupBy(p => p.Key).Select(g => (g.Key, Count: g.Sum(p => p.Value)))
            .OrderByDescending(p => p.Count).ThenBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Count}");
        // Only the 20 most frequent kinds. A session takes no new kinds after 200, so these counts
        // can fall short of its LogLines.
        var logs = Sessions.SelectMany(s => s.LogKinds).GroupBy(p => p.Key).Select(g => (g.Key, Count: g.Sum(p => p.Value)))
            .OrderByDescending(p => p.Count).Take(20).Select(p => $"  {p.Count} x {p.Key}");
        return $"{Sessions.Count} session(s): {FrameHours:0.00} h of frames, {GameHours:0.00} h of game time in {Elapsed.TotalMinutes:0.0} min; " +
               $"{Sessions.Sum(s => s.Restarts)} restarts; {Faults.Count()} fault(s)\n" +
               $"scenes entered: {string.Join(", ", scenes)}\nactions: {string.Join(", ", actions)}\nbuttons tapped: {string.Join(", ", buttons)}\nlog lines:\n{string.Join("\n", logs)}";
    }
}
