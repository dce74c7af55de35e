using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Ads;

/// <summary>
/// The whole game on a memory store with the stand-in advertising service: <c>arrange</c> sets
/// record values before anything starts; the service is let answer its start-up requests, then
/// the start button brings the player through the loading screen into the village.
/// </summary>
internal sealed class AdsGame
{
    /// <summary>Longer than every loading screen's delay.</summary>
    const float LoadingSeconds = 1.2f;
    /// <summary>Frames for a talk press to be seen: its contact is reported anew, then continues.</summary>
    const int TalkFrames = 4;

    /// <param name="startAtOnce">Press start before the first frame, before anything has
    /// started and long before the service has answered.</param>
    public AdsGame(Action<Database>? arrange = null, bool korean = false, bool startAtOnce = false)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 3, Store = Store, Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(World);
        World.Scenes.Begin(GameContent.FirstScene);
        arrange?.Invoke(Db);
        if (!startAtOnce)
        {
            Frames(1);
            FramesUntil(() => Ads.IsInitialised && Ads.rewardAd != null);
            if (Db.Package_Ads == 0) FramesUntil(() => Ads.interstitialAd != null && Ads.bannerAd is StandInBanner { IsLoaded: true });
        }
        GameManager.Instance!.StartButton();
        Seconds(LoadingSeconds);
        if (SceneName != VillageScene.Name) throw new InvalidOperationException("The village did not load.");
    }

    public MemoryStore Store { get; } = new();
    public GameWorld World { get; }
    public Database Db => Database.Instance!;
    public EmberQuest.Game.Ads Ads => EmberQuest.Game.Ads.Instance!;
    public AdsButton Lock => AdsButton.Instance!;
    public StandInAdScreen Screen => Object(StandInAdScreenBuilder.CanvasName).Get<StandInAdScreen>()!;
    public string SceneName => World.Scenes.Active.Name;

    public SceneObject Object(string name) =>
        World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named {name}.");

    public UiButton Button(string name) => Object(name).Get<UiButton>()!;

    public void Frames(int count) => World.Frames(count);
    public void Seconds(float seconds) => World.Seconds(seconds);
    public void FramesUntil(Func<bool> done) => FrameWait.Until(World, done, AdsScene.CallbackFrameCap);

    /// <summary>Walks into the cash-shop stall's zone, holds talk, lets go; returns its panel.</summary>
    public SceneObject TalkToCashShop()
    {
        var stall = Object("CashShop");
        var player = Object("Player(Clone)");
        player.Position = new Vector3(stall.Position.X, VillageLayout.ArrivalY, 0f);
        var body = player.Get<RigidBody>()!;
        body.Lock = BodyLock.HeightAndRotation;
        body.Velocity = Vector2.Zero;
        Frames(3);
        UIButtonManager.Instance!.TalkDown();
        Frames(TalkFrames);
        UIButtonManager.Instance!.TalkUp();
        return stall.GetChild(0);
    }

    /// <summary>From the village to the lobby, into the first map, and back to a fresh lobby.</summary>
    public void HuntAndReturn()
    {
        if (SceneName == VillageScene.Name)
        {
            World.FindActive<FieldPortal>()!.Lobby();
            Seconds(LoadingSeconds);
        }
        FieldManager.Instance!.Map1();
        Frames(2);
        FieldManager.Instance!.VillageReturn();
        Seconds(LoadingSeconds);
        if (SceneName != FieldScene.Name) throw new InvalidOperationException("The lobby did not load.");
    }
}
