using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using FirstTimeHelp = EmberQuest.Game.Tutorial;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>
/// The whole game on its title screen, on a store that outlives it, so that a test can start,
/// quit and start again as a player would. A fault in a hook fails the test.
/// </summary>
internal sealed class TitleGame
{
    /// <summary>Longer than the village's loading screen (1 s).</summary>
    public const float LoadingTime = 1.1f;

    public TitleGame(MemoryStore? store = null, bool korean = false, bool developer = false, Action<MemoryStore>? saved = null)
    {
        Store = store ?? new MemoryStore();
        if (saved != null)
        {
            saved(Store);
            Store.Commit();
        }
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English, DeveloperMode = developer };
        World = new GameWorld(new WorldOptions { Seed = 4, Store = Store, Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameContent.Install(World);
        World.Scenes.Begin(TitleScene.Name);
        Frames(2);
    }

    public MemoryStore Store { get; }
    public GameWorld World { get; }
    public Database Db => Database.Instance!;
    public FirstTimeHelp Help => FirstTimeHelp.Instance!;
    public TutorialPager Pager => Object(TutorialNames.Panel).Get<TutorialPager>()!;
    public string SceneName => World.Scenes.Active.Name;

    public SceneObject Object(string name) =>
        World.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"No object named {name}.");

    public bool Shown(string name) => Object(name).ActiveInHierarchy;

    /// <summary>Clicks the button on <paramref name="name"/>; false when it is hidden or unusable.</summary>
    public bool Click(string name) => Object(name).Get<UiButton>()!.SimulateClick();

    /// <summary>The title's start button, then the loading screen into the village.</summary>
    public void Start()
    {
        if (!Click("TitleCanvas/Main/Start")) throw new InvalidOperationException("The start button did not take the click.");
        Seconds(LoadingTime);
    }

    /// <summary>Quits and starts the game again on the same store (what was committed survives).</summary>
    public TitleGame Restart() => new(Store);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(TestWorld.Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));
}
