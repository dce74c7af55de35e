namespace EmberQuest.Tools.Monkey;

/// <summary>What one session played and found.</summary>
public sealed class SessionReport
{
    public required int Seed { get; init; }
    public long Frames { get; set; }
    public double GameSeconds { get; set; }
    public int Restarts { get; set; }
    public int SceneChanges { get; set; }
    public long LogLines { get; set; }
    /// <summary>Log lines by their text (numbers blanked), for seeing what the game complained of.</summary>
    public Dictionary<string, long> LogKinds { get; } = new(StringComparer.Ordinal);
    public int PeakObjects { get; set; }
    public int WarmObjectsPeak { get; set; }
    public long WarmHeapPeakBytes { get; set; }
    public long PeakHeapBytes { get; set; }
    /// <summary>What play did to the record: frames where coins went down (purchases) or up
    /// (pickups, sales), levels gained, deaths, kills (the hunting quest's counter).</summary>
    public int CoinSpends { get; set; }
    public int CoinGains { get; set; }
    public int CashSpends { get; set; }
    public int LevelsGained { get; set; }
    public int Deaths { get; set; }
    public int Kills { get; set; }
    public int ExpGains { get; set; }
    public Dictionary<string, int> ScenesSeen { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, long> Actions { get; set; } = new(StringComparer.Ordinal);
    public Dictionary<string, long> ButtonsTapped { get; set; } = new(StringComparer.Ordinal);
    /// <summary>The first fault; the session stops there.</summary>
    public MonkeyFault? Fault { get; set; }
    /// <summary>Taken every second of game time: a hash of the state (see <see cref="StateHash"/>).</summary>
    public List<ulong> SecondHashes { get; } = new();
    public ulong FinalRecordHash { get; set; }
}
