using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tools.Monkey;

/// <summary>
/// One seeded session of monkey play, headless, at the fixed frame time of the headless runner
/// (1/60 s; the game's time scale is left to the game). The record starts from a seeded saved
/// game (<see cref="StartRecords"/>); when the game quits (its menu's quit), the record is saved
/// as the application saves it and the game is started again on the same store, as a player
/// would. After every frame the rules of <see cref="InvariantCheck"/> are checked, and no
/// component may throw; after the warm-up the live objects and the managed heap must stay
/// within bounds of their warm-up peaks. The first broken rule ends the session with its seed
/// and frame, and the same seed plays the same frames again.
/// </summary>
public sealed class MonkeySession
{
    public const float FrameSeconds = 1f / 60f;
    public const int FramesPerSecond = 60;
    public const double WarmUpSeconds = 10 * 60;
    /// <summary>Live objects are counted this often (frames).</summary>
    const int ObjectCountEvery = 60;
    /// <summary>On average the window is closed and the game started again every 20 minutes of play.</summary>
    const double CloseChancePerFrame = 1.0 / (20 * 60 * FramesPerSecond);
    /// <summary>Every this many frames the world is drawn (to a renderer that keeps nothing).</summary>
    const int DrawEvery = 2;
    /// <summary>The heap is weighed this often (frames): every half hour of play.</summary>
    const int HeapEvery = 30 * 60 * FramesPerSecond;
    /// <summary>After the warm-up, live objects stay below max(twice the warm-up peak, the peak plus this).</summary>
    const int ObjectHeadroom = 500;
    /// <summary>After the warm-up, the heap stays below twice the warm-up peak plus this.</summary>
    const long HeapHeadroomBytes = 64L << 20;

    readonly int _seed;
    readonly double _seconds;
    readonly bool _hashSeconds;
    readonly MemoryStore _store = new();
    readonly NullRenderer _renderer = new();
    readonly MonkeyHands _hands;
    readonly InvariantCheck _check = new();
    readonly Random _setup;
    GameWorld _world = null!;
    Database _record = null!;
    Player? _player;
    string? _componentFault;
    /// <summary>Per scene: frames counted in it and its live-object peak over its warm-up.</summary>
    readonly Dictionary<string, (long frames, int peak)> _sceneObjects = new(StringComparer.Ordinal);

    /// <param name="seconds">Play to run, in seconds of frames.</param>
    /// <param name="hashSeconds">Keep a state hash for every second of play.</param>
    public MonkeySession(int seed, double seconds, bool hashSeconds = false)
    {
        _seed = seed;
        _seconds = seconds;
        _hashSeconds = hashSeconds;
        _setup = new Random(seed);
        _hands = new MonkeyHands(_setup.Next());
    }

    /// <summary>Called after every frame (a tool's progress line); frame count and the world.</summary>
    public Action<long, GameWorld>? AfterFrame { get; init; }

    /// <summary>Called each time the heap is weighed (at the end of the warm-up, then every half
    /// hour of play): the game seconds played and the managed heap after a full collection.</summary>
    public Action<double, long>? HeapWeighed { get; init; }

    public SessionReport Run()
    {
        var report = new SessionReport { Seed = _seed };
        StartRecords.Fill(_store, _setup);
        bool korean = _setup.Next(2) == 0;
        Start(_setup.Next(), korean, report);
        long target = (long)Math.Ceiling(_seconds * FramesPerSecond);
        long warmUpFrames = (long)(WarmUpSeconds * FramesPerSecond);
        string scene = _world.Scenes.Active.Name;

        for (long frame = 1; frame <= target; frame++)
        {
            _hands.Act(_world);
            double timeBefore = _world.Clock.Time;
            try
            {
                _world.RunFrame(FrameSeconds);
                // Drawing walks every sprite and widget as a window would, into nothing.
                if (frame % DrawEvery == 0) _world.Draw(_renderer);
            }
            catch (Exception e)
            {
                _componentFault ??= $"the frame threw {e.GetType().Name}: {e.Message}";
            }
            report.Frames = frame;
            report.GameSeconds += _world.Clock.Time - timeBefore;

            string? fault = _componentFault ?? _check.Check(_record, _player);
            if (fault == null && frame % ObjectCountEvery == 0) fault = CountObjects(report);
            if (fault == null && (frame == warmUpFrames || (frame > warmUpFrames && frame % HeapEvery == 0)))
            {
                fault = WeighHeap(report, frame > warmUpFrames, out long heap);
                HeapWeighed?.Invoke(report.GameSeconds, heap);
            }
            if (fault != null)
            {
                report.Fault = new MonkeyFault(_seed, frame, report.GameSeconds, _world.Scenes.Active.Name, fault);
                break;
            }

            Tally(report);
            if (_world.Scenes.Active.Name != scene)
            {
                scene = _world.Scenes.Active.Name;
                report.SceneChanges++;
                report.ScenesSeen[scene] = report.ScenesSeen.GetValueOrDefault(scene) + 1;
            }
            if (_hashSeconds && frame % FramesPerSecond == 0) report.SecondHashes.Add(StateHash.Of(_world, _record));
            AfterFrame?.Invoke(frame, _world);

            // The game quits from its menu, or the player closes the window now and then: the record
            // is saved as the application saves it, and the next start must load it exactly.
            if (_world.QuitRequested || _setup.NextDouble() < CloseChancePerFrame)
            {
                GameBootstrap.SaveOnQuit(_world);
                var before = Snapshot();
                report.Restarts++;
                Start(_setup.Next(), korean, report);
                scene = _world.Scenes.Active.Name;
                if (Snapshot() is var after && DifferingField(before, after) is { } field)
                {
                    report.Fault = new MonkeyFault(_seed, frame, report.GameSeconds, scene, $"after a restart {field}");
                    break;
                }
            }
        }
        report.FinalRecordHash = StateHash.OfRecord(_record);
        report.Actions = new Dictionary<string, long>(_hands.Counts, StringComparer.Ordinal);
        report.ButtonsTapped = new Dictionary<string, long>(_hands.Tapped, StringComparer.Ordinal);
        return report;
    }

    int[] Snapshot() => Database.Fields.Select(f => f.Read(_record)).ToArray();

    static string? DifferingField(int[] saved, int[] loaded)
    {
        for (int i = 0; i < saved.Length; i++)
            if (saved[i] != loaded[i]) return $"{Database.Fields[i].Key} came back as {loaded[i]}, saved as {saved[i]}";
        return null;
    }

    int _lastCoin, _lastLevel, _lastKills, _lastExp, _lastCash;
    bool _lastDead;

    void Tally(SessionReport report)
    {
        int coin = _record.Coin, level = _record.Level, kills = _record.Quest1, exp = _record.Exp;
        if (exp > _lastExp && level == _lastLevel) report.ExpGains++;
        _lastExp = exp;
        if (_record.Cash < _lastCash) report.CashSpends++;
        _lastCash = _record.Cash;
        bool dead = _world.FindActive<PlayerMove>()?.die ?? false;
        if (coin < _lastCoin) report.CoinSpends++;
        if (coin > _lastCoin) report.CoinGains++;
        if (level > _lastLevel) report.LevelsGained += level - _lastLevel;
        if (kills > _lastKills) report.Kills += kills - _lastKills;
        if (dead && !_lastDead) report.Deaths++;
        (_lastCoin, _lastLevel, _lastKills, _lastDead) = (coin, level, kills, dead);
    }

    /// <summary>A new run of the game on the session's store, on the title screen.</summary>
    void Start(int worldSeed, bool korean, SessionReport report)
    {
        var log = new GameLog();
        log.AddSink(line =>
        {
            report.LogLines++;
            string kind = System.Text.RegularExpressions.Regex.Replace(line, "[0-9]+", "#");
            if (kind.Length > 120) kind = kind[..120];
            if (report.LogKinds.Count < 200 || report.LogKinds.ContainsKey(kind))
                report.LogKinds[kind] = report.LogKinds.GetValueOrDefault(kind) + 1;
        });
        var device = new DeviceInfo
        {
            // No browser or store page opens from a monkey's taps.
            LaunchProcess = _ => true,
        };
        device.Language = korean ? GameLanguage.Korean : GameLanguage.English;
        _world = new GameWorld(new WorldOptions { Seed = worldSeed, Store = _store, Device = device, Log = log });
        _world.OnComponentFault = (c, e) => _componentFault ??= $"{c.GetType().Name} threw {e.GetType().Name}: {e.Message}";
        DefaultScenes.Register(_world);
        _world.Scenes.Begin(TitleScene.Name);
        _record = _world.FindActive<Database>() ?? throw new InvalidOperationException("The title has no record.");
        _player = _world.FindActive<Player>();
        (_lastCoin, _lastLevel, _lastKills, _lastDead, _lastExp, _lastCash) = (_record.Coin, _record.Level, _record.Quest1, false, _record.Exp, _record.Cash);
        _hands.Reset();
        _check.Reset();
    }

    /// <summary>Live objects, against the peak of the scene's own warm-up (its first
    /// <see cref="WarmUpSeconds"/> of play): each place holds a different number of objects, and
    /// what must not happen is that one place keeps growing.</summary>
    string? CountObjects(SessionReport report)
    {
        int count = 0;
        foreach (var scene in _world.Scenes.Loaded) count += scene.Everything().Count();
        report.PeakObjects = Math.Max(report.PeakObjects, count);
        string name = _world.Scenes.Active.Name;
        var (frames, peak) = _sceneObjects.GetValueOrDefault(name);
        frames += ObjectCountEvery;
        if (frames <= WarmUpSeconds * FramesPerSecond)
        {
            _sceneObjects[name] = (frames, Math.Max(peak, count));
            report.WarmObjectsPeak = Math.Max(report.WarmObjectsPeak, count);
            return null;
        }
        _sceneObjects[name] = (frames, peak);
        int ceiling = Math.Max(2 * peak, peak + ObjectHeadroom);
        return count > ceiling ? $"{count} live objects in {name}, above {ceiling} (its warm-up peak {peak})" : null;
    }

    static string? WeighHeap(SessionReport report, bool warm, out long heap)
    {
        heap = GC.GetTotalMemory(forceFullCollection: true);
        report.PeakHeapBytes = Math.Max(report.PeakHeapBytes, heap);
        if (!warm)
        {
            report.WarmHeapPeakBytes = Math.Max(report.WarmHeapPeakBytes, heap);
            return null;
        }
        long ceiling = 2 * report.WarmHeapPeakBytes + HeapHeadroomBytes;
        return heap > ceiling ? $"managed heap {heap >> 20} MiB, above {ceiling >> 20} MiB (warm-up peak {report.WarmHeapPeakBytes >> 20} MiB)" : null;
    }
}
