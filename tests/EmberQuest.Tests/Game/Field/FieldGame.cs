using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Tests.Game.Field;

/// <summary>The whole game on a memory store, brought from the title straight through the field's
/// loading screen into the lobby of "Field". <c>arrange</c> sets record values before the start.
/// A fault in a hook fails the test.</summary>
internal sealed class FieldGame
{
    public const float FrameTime = 1f / 60f;
    /// <summary>Long enough for the field's loading screen (0.8 s) to hand over.</summary>
    public const float LoadingSeconds = 1.2f;

    public FieldGame(Action<Database>? arrange = null, bool korean = false)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 1, Store = Store, Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(World);
        World.Scenes.Begin(GameContent.FirstScene);
        // A returning player: the first-time help, closed once, does not cover the field.
        Db.tutorial = Tutorial.Seen;
        arrange?.Invoke(Db);
        Frames(1);
        var manager = GameManager.Instance!;
        manager.sceneAfterTitle = LoadingScenes.ToField;
        manager.StartButton();
        Seconds(LoadingSeconds);
        if (World.Scenes.Active.Name != FieldScene.Name) throw new InvalidOperationException("The field did not load.");
    }

    public MemoryStore Store { get; } = new();
    public GameWorld World { get; }
    public Database Db => Database.Instance!;
    public FieldManager Manager => FieldManager.Instance!;
    public SceneObject Player => World.Find(FieldManager.PlayerName)!;
    public PlayerMove Move => PlayerMove.Instance!;

    public SceneObject Object(string name) =>
        World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named {name}.");

    /// <summary>The button of that name (the map buttons share their names with the maps).</summary>
    public UiButton Button(string name) =>
        World.Scenes.Active.Everything().Where(o => o.Name == name).Select(o => o.Get<UiButton>()).First(b => b != null)!;

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>The player stands where it was put: exactly across, and settled on the floor
    /// within a hair of the arrival height.</summary>
    public void AssertPlayerAt(Vector3 arrival)
    {
        var at = Player.LocalPosition;
        Xunit.Assert.Equal(arrival.X, at.X);
        Xunit.Assert.Equal(arrival.Y, at.Y, 0.01f);
    }

    /// <summary>A real pointer press and release at the middle of the button's place.</summary>
    public void Tap(UiButton button)
    {
        var r = button.Get<UiRect>()!.ScreenRect;
        var middle = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        World.Input.SetPointer(0, middle, true);
        Frames(1);
        World.Input.SetPointer(0, middle, false);
        Frames(1);
    }
}
