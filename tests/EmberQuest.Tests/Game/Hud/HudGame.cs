using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>A world whose first scene holds the record, the player and the built HUD.
/// <c>arrange</c> sets record values after the load and before the first frame (so the HUD's
/// start refresh sees them); <c>paint</c> registers pictures before the scene is built.
/// A fault in a hook fails the test.</summary>
internal sealed class HudGame
{
    public const float FrameTime = 1f / 60f;

    public HudGame(Action<Database>? arrange = null, bool korean = false, Action<PictureCatalog>? paint = null,
        bool withRecord = true, bool withPlayer = true, bool unfoldQuests = true)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        World = new GameWorld(new WorldOptions { Seed = 1, Store = new MemoryStore(), Device = device });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        paint?.Invoke(World.Pictures);
        World.Scenes.Register("T", s =>
        {
            if (withRecord) s.Add(new SceneObject("Db")).Add<Database>();
            if (withPlayer) Player = s.Add(new SceneObject("Player") { Tag = "Player" }).Add<PlayerComponent>();
            Canvas = s.Add(HudBuilder.Build());
        });
        World.Scenes.Begin("T");
        if (withRecord) arrange?.Invoke(Database.Instance!);
        // The quest list starts folded; most checks are about what it shows when open.
        if (unfoldQuests) Object(HudNames.QuestToggle).Get<UiButton>()!.SimulateClick();
        RunFrames(1);
    }

    public GameWorld World { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public PlayerComponent? Player { get; private set; }
    public Database Db => Database.Instance!;
    public TextUpdater Hud => Canvas.Get<TextUpdater>()!;
    public StatusText Status => Canvas.Get<StatusText>()!;

    public SceneObject Object(string name) =>
        Canvas.FindDescendant(name) ?? throw new InvalidOperationException($"No HUD object named {name}.");

    public UiLabel Label(string name) => Object(name).Get<UiLabel>()!;

    public string Text(string name) => Label(name).Text;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }
}
