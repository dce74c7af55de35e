namespace EmberQuest.Engine;

/// <summary>What happened to the save at start-up when it was not simply opened: the kind (what
/// the title screen says), why, where the damaged file was set aside and which backup was used.</summary>
public sealed record SaveStartNotice(SaveNoticeKind Kind, string Reason)
{
    /// <summary>The reason on one line (SQLite's integrity report spans several).</summary>
    public string Reason { get; init; } = string.Join(" / ", Reason.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    public string? SetAsidePath { get; init; }
    public string? BackupPath { get; init; }
    /// <summary>For <see cref="SaveNoticeKind.NotSaving"/>: what the session is played from.</summary>
    public string PlayedFrom { get; init; } = "the beginning";
    /// <summary>For <see cref="SaveNoticeKind.NotSaving"/>: why (what the title screen names).</summary>
    public NotSavingCause Cause { get; init; } = NotSavingCause.Unusable;

    /// <summary>The one log line that tells it all.</summary>
    public string LogLine() => Kind switch
    {
        SaveNoticeKind.RestoredFromBackup => $"The save file could not be used ({Reason}); it was kept as {SetAsidePath} and the backup {BackupPath} was loaded.",
        SaveNoticeKind.StartedFresh => $"The save file could not be used ({Reason}); it was kept as {SetAsidePath} and, with no good backup, the game starts from the beginning.",
        SaveNoticeKind.CopiedWritable => $"The save file could not be written ({Reason}); it was kept as {SetAsidePath} and a writable copy of it is used.",
        _ => $"Nothing can be saved this session ({Reason}); the game goes on from {PlayedFrom}.",
    };
}
