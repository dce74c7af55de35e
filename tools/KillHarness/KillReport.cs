namespace EmberQuest.Tools.KillHarness;

/// <summary>What a run found. After every kill the file held either the last state the loop had
/// reported saved (<see cref="HeldOldState"/>) or the one it was saving
/// (<see cref="HeldNewState"/>, the save had reached the disk but not the report); anything else
/// is a fault: a mixture, an unreadable file, a failed save, a new game after a repair.</summary>
public sealed class KillReport
{
    public int Kills { get; set; }
    public int StartupKills { get; set; }
    /// <summary>Kills while a damaged save was being repaired (the file damaged before the loop started).</summary>
    public int RepairKills { get; set; }
    /// <summary>Of those, the kills that came before the repair was done: the next open finished it.</summary>
    public int RepairsFinishedAfterTheKill { get; set; }
    /// <summary>Of those, the kills that left no save file in place (set aside, the backup not yet renamed in).</summary>
    public int RepairKillsWithNoSaveInPlace { get; set; }
    public int HeldOldState { get; set; }
    public int HeldNewState { get; set; }
    public long SavesReported { get; set; }
    public List<string> Faults { get; } = new();
    public TimeSpan Elapsed { get; set; }

    public bool Passed => Faults.Count == 0 && Kills == HeldOldState + HeldNewState;

    public void Add(KillReport lane)
    {
        Kills += lane.Kills;
        StartupKills += lane.StartupKills;
        RepairKills += lane.RepairKills;
        RepairsFinishedAfterTheKill += lane.RepairsFinishedAfterTheKill;
        RepairKillsWithNoSaveInPlace += lane.RepairKillsWithNoSaveInPlace;
        HeldOldState += lane.HeldOldState;
        HeldNewState += lane.HeldNewState;
        SavesReported += lane.SavesReported;
        Faults.AddRange(lane.Faults);
    }

    public override string ToString() =>
        $"{Kills} kills ({StartupKills} during start-up, {RepairKills} during the repair of a damaged save, {RepairsFinishedAfterTheKill} of them before it was done, {RepairKillsWithNoSaveInPlace} with no save file in place), {SavesReported} saves reported; " +
        $"after a kill the file held the last reported state {HeldOldState} times and the state being saved {HeldNewState} times; " +
        $"{Faults.Count} fault(s); {Elapsed.TotalSeconds:0.0} s";
}
