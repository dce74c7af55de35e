using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Village;

/// <summary>
/// The whole game started from the title and brought into the village by the start button,
/// through its loading screen, with the real player. Positions are in the world unless named local.
/// </summary>
internal sealed class VillageGame
{
    public const float FrameTime = 1f / 60f;
    /// <summary>Longer than every loading screen's delay.</summary>
    public const float LoadingTime = 1.1f;

    /// <param name="helpSeen">A returning player who has closed the first-time help once (so it
    /// does not cover the village); false plays a new player's first start.</param>
    public VillageGame(bool korean = false, bool helpSeen = true)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 7, Store = new MemoryStore(), Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(World);
        World.Scenes.Begin(TitleScene.Name);
        Frames(2);
        if (helpSeen) Database.Instance!.tutorial = Tutorial.Seen;
        Player = World.Find("Player(Clone)") ?? throw new InvalidOperationException("No player.");
        GameManager.Instance!.StartButton();
        Seconds(LoadingTime);
    }

    public GameWorld World { get; }
    public SceneObject Player { get; }
    public RigidBody Body => Player.Get<RigidBody>()!;
    public PlayerMove Move => PlayerMove.Instance!;
    public UIButtonManager Buttons => UIButtonManager.Instance!;
    public Bgm Music => Bgm.Instance!;
    public string SceneName => World.Scenes.Active.Name;

    public SceneObject Object(string name) =>
        World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named {name}.");

    public bool AttackShown => Buttons.attackButton!.ActiveSelf;
    public bool TalkShown => Buttons.talkButton!.ActiveSelf;

    /// <summary>Puts the player at (x, y) hanging still, as a loading screen would, and lets
    /// the physics report what the player now stands in.</summary>
    public void PlaceAt(float x, float y = VillageLayout.ArrivalY)
    {
        Player.Position = new Vector3(x, y, 0f);
        Body.Lock = BodyLock.HeightAndRotation;
        Body.Velocity = Vector2.Zero;
        Frames(3);
    }

    /// <summary>Lets the player fall, as the first ground contact would.</summary>
    public void Release() => Body.Lock = BodyLock.RotationOnly;

    public float Y => Player.Position.Y;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));
}
