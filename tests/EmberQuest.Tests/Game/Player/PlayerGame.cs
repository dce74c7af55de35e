using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Player;

/// <summary>A world with the record and the player in its first scene. <c>arrange</c> sets record
/// values after the load and before the player's first frame. A fault in a hook fails the test.</summary>
internal sealed class PlayerGame
{
    public const float FrameTime = 1f / 60f;

    public PlayerGame(Action<Database>? arrange = null, Action<PlayerComponent>? setUpPlayer = null, bool withHud = false)
    {
        Store = new MemoryStore();
        World = new GameWorld(new WorldOptions { Seed = 1, Store = Store });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        World.Scenes.Register("T", s =>
        {
            var db = new SceneObject("Db");
            db.Add<Database>();
            s.Add(db);
            var player = new SceneObject("Player") { Tag = "Player" };
            Player = player.Add<PlayerComponent>(p => setUpPlayer?.Invoke(p));
            s.Add(player);
            if (withHud) s.Add(new SceneObject("Hud")).Add<TextUpdater>();
        });
        World.Scenes.Begin("T");
        Db = Database.Instance!;
        arrange?.Invoke(Db);
        RunFrames(1);
    }

    public MemoryStore Store { get; }
    public GameWorld World { get; }
    public Database Db { get; }
    public PlayerComponent Player { get; private set; } = null!;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until the world's game time has reached <paramref name="seconds"/>.</summary>
    public void RunUntil(double seconds)
    {
        while (World.Clock.Time < seconds) World.RunFrame(FrameTime);
    }
}
