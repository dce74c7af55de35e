using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

/// <summary>
/// The whole game, headless, on a device whose platform and language are chosen and whose link
/// opener only records the addresses. <see cref="EnterVillage"/> leaves the title screen. Presses
/// go through the pointer at a part's centre, so a covered or hidden button is refused as it
/// would be under a finger. A fault in a hook fails the test.
/// </summary>
internal sealed class MenuGame
{
    public MenuGame(Action<MemoryStore>? saved = null, PlatformKind platform = PlatformKind.Linux, bool korean = false)
    {
        Store = new MemoryStore();
        // A returning player who has closed the first-time help once (it would cover the menu).
        Store.Write("tutorial", Tutorial.Seen);
        saved?.Invoke(Store);
        Store.Commit();
        Device = new DeviceInfo
        {
            Platform = platform,
            Language = korean ? GameLanguage.Korean : GameLanguage.English,
            LaunchProcess = info =>
            {
                Links.Add(info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName);
                return true;
            },
        };
        World = new GameWorld(new WorldOptions { Seed = 3, Store = Store, Device = Device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(World);
        World.Scenes.Begin(TitleScene.Name);
        Frames(2);
        Settings = World.Find("GameManager")!.Get<DesktopSettings>()!;
        Settings.Changed += () => Applied++;
    }

    public MemoryStore Store { get; }
    public DeviceInfo Device { get; }
    public GameWorld World { get; }
    public DesktopSettings Settings { get; }
    public List<string> Links { get; } = new();
    /// <summary>How many times the desktop settings were applied.</summary>
    public int Applied { get; private set; }
    public Database Db => Database.Instance!;

    public MenuGame EnterVillage()
    {
        Tap("Start");
        for (int i = 0; i < 300 && World.Scenes.Active.Name != VillageScene.Name; i++) Frames(1);
        Assert.Equal(VillageScene.Name, World.Scenes.Active.Name);
        Frames(2);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(1f / 60f);
    }

    public SceneObject Part(string name) => World.Find(name, includeInactive: true) ?? throw new InvalidOperationException(name + " is missing");

    public bool Shown(string name) => Part(name).ActiveInHierarchy;

    public T Get<T>(string name) where T : Component => Part(name).Get<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    public Vector2 Centre(string name)
    {
        var r = Get<UiRect>(name).ScreenRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>Puts the mouse down at the part's centre (or the point given) and lifts it a frame later.</summary>
    public void Tap(string name) => TapAt(Centre(name));

    public void TapAt(Vector2 screen)
    {
        World.Input.SetPointer(0, screen, true);
        Frames(1);
        World.Input.SetPointer(0, screen, false);
        Frames(1);
    }

    /// <summary>Whether a finger at the button's centre would press it now.</summary>
    public bool Reaches(string name) => PointerReach.Reaches(Get<UiButton>(name));

    public void Press(Key key)
    {
        World.Input.SetKey(key, true);
        Frames(1);
        World.Input.SetKey(key, false);
        Frames(1);
    }

    public void OpenMenu()
    {
        Tap(MenuNames.OpenButton);
        Assert.True(Shown(MenuNames.MenuCanvas));
    }

    public void OpenSettings()
    {
        OpenMenu();
        Tap(MenuNames.SettingsTile);
        Assert.True(Shown(MenuNames.SettingsCanvas));
    }

    public KeyBindingsPanel OpenKeys()
    {
        OpenSettings();
        Tap(MenuNames.KeysButton);
        Assert.True(Shown(MenuNames.KeysCanvas));
        return Get<KeyBindingsPanel>(MenuNames.Root);
    }
}
