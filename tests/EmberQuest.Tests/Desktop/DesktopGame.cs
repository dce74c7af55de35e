using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Desktop;

/// <summary>A headless world with the record, a player, the controls and the desktop settings
/// under a GameManager object, the settings kept at <see cref="SettingsPath"/> (null: not kept).
/// One frame has run. A fault in a hook fails the test.</summary>
internal sealed class DesktopGame
{
    public const float FrameTime = 1f / 60f;

    public DesktopGame(string? settingsPath)
    {
        SettingsPath = settingsPath;
        var device = new DeviceInfo { Language = GameLanguage.English, SettingsFilePath = settingsPath };
        World = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore(), Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameLayers.Configure(World.Physics);
        GamepadPanels.Configure(World);
        World.Scenes.Register("T", s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            var player = new SceneObject("Player(Clone)") { Tag = "Player", Layer = GameLayers.Player };
            player.Add<RigidBody>(b => b.GravityScale = 0f);
            player.Add<BoxCollider>(c => { c.Size = new Vector2(1f, 2f); c.IsTrigger = true; });
            player.Add<PlayerMove>(m => m.jumpCount = 1);
            s.Add(player);
            var manager = new SceneObject("GameManager");
            Canvas = ControlsSetup.Build(World, manager);
            Settings = manager.Add<DesktopSettings>();
            s.Add(manager);
        });
        World.Scenes.Begin("T");
        Frames(1);
    }

    public string? SettingsPath { get; }
    public GameWorld World { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public DesktopSettings Settings { get; private set; } = null!;
    public DesktopControls Controls => Canvas.Get<DesktopControls>()!;
    public PlayerMove Move => PlayerMove.Instance!;

    public UiButton Button(string name) => Canvas.FindDescendant(name)!.Get<UiButton>()!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    public void Key(Key key, bool down)
    {
        World.Input.SetKey(key, down);
        Frames(1);
    }

    /// <summary>A fresh folder under the system's temporary folder, removed by the caller.</summary>
    public static string TemporaryFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"emberquest-settings-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
