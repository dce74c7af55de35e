using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>
/// A small world holding the record and the advertising object (<see cref="EmberQuest.Game.Ads"/>
/// with its button lock): on the given service, or, without one, exactly as the game builds it
/// with the stand-in service and its screen. Nothing has started until the first frame.
/// </summary>
internal sealed class AdsScene
{
    /// <summary>Frames a posted callback gets to arrive from the service's thread before a test gives up.</summary>
    public const int CallbackFrameCap = 20_000;

    readonly List<string> _lines = new();

    public AdsScene(IAdService? service = null, bool korean = false)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 1, Store = Store, Device = device });
        World.OnComponentFault = (c, e) => throw new InvalidOperationException($"{c.GetType().Name} failed", e);
        World.Scenes.Register("T", scene =>
        {
            scene.Create("Database").Add<Database>();
            if (service == null)
            {
                var keeper = scene.Create("Keeper");
                Ads = AdsSetup.Build(scene.World, keeper);
                Screen = keeper.FindDescendant(StandInAdScreenBuilder.CanvasName)!.Get<StandInAdScreen>()!;
            }
            else
            {
                var obj = scene.Create(AdsSetup.ObjectName);
                obj.Add<AdsButton>();
                Ads = obj.Add<EmberQuest.Game.Ads>(a => a.service = service);
            }
        });
        World.Scenes.Begin("T");
    }

    public MemoryStore Store { get; } = new();
    public GameWorld World { get; }
    public EmberQuest.Game.Ads Ads { get; private set; } = null!;
    public AdsButton Lock => Ads.Object.Get<AdsButton>()!;
    /// <summary>The stand-in's screen (absent on a manual service).</summary>
    public StandInAdScreen? Screen { get; private set; }
    public StandInAdService? StandIn => Screen?.service;
    public Database Db => Database.Instance!;

    public SceneObject Object(string name) =>
        World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named {name}.");

    public void Frames(int count) => World.Frames(count);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <see cref="CallbackFrameCap"/>.</summary>
    public void FramesUntil(Func<bool> done) => FrameWait.Until(World, done, CallbackFrameCap);

    /// <summary>Starts a load on the service and runs frames until its advertisement has come back.</summary>
    public T Loaded<T>(Action<Action<T?, AdLoadError?>> load) where T : class
    {
        T? ad = null;
        load((a, _) => World.NextFrame.Post(() => ad = a));
        FramesUntil(() => ad != null);
        return ad!;
    }

    /// <summary>Every log line written so far.</summary>
    public IReadOnlyList<string> LogSoFar()
    {
        _lines.AddRange(World.Log.TakeUnread());
        return _lines;
    }

    public bool Logged(string line) => LogSoFar().Contains(line);
}
