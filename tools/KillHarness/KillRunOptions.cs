namespace EmberQuest.Tools.KillHarness;

/// <summary>How many kills a run makes, in how many parallel lanes (one save file each), and
/// when in a save loop's life a kill lands.</summary>
public sealed record KillRunOptions
{
    public int Kills { get; init; } = 1000;
    public int Lanes { get; init; } = 4;
    public int Seed { get; init; } = 1;
    /// <summary>The folder the lanes' save files go in (one sub-folder a lane).</summary>
    public required string Folder { get; init; }
    /// <summary>A kill after the loop is ready comes up to this long after it.</summary>
    public int MaxDelayAfterReadyMs { get; init; } = 40;
    /// <summary>This share of kills lands during start-up, while the file is being opened.</summary>
    public double StartupKillShare { get; init; } = 0.1;
    /// <summary>A start-up kill comes up to this long after the process started.</summary>
    public int MaxStartupDelayMs { get; init; } = 400;
    /// <summary>This share of kills lands while the loop repairs a damaged save: the harness
    /// damages the file (its backup holds the last state) and kills the loop soon after it
    /// begins to open it.</summary>
    public double RepairKillShare { get; init; } = 0.1;
    /// <summary>A repair kill comes up to this long after the loop said it is opening the file.</summary>
    public int MaxRepairDelayMs { get; init; } = 150;
    /// <summary>A loop that has not said it is ready by then counts as a fault.</summary>
    public int ReadyTimeoutMs { get; init; } = 60_000;
}
