using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;
using Timer = EmberQuest.Game.Timer;

namespace EmberQuest.Tests.Game.MonsterKinds;

/// <summary>
/// A world for the boss, dungeon, ancient and training monsters: the record (saved to
/// <see cref="Store"/>), the player standing at x = 0 on a wide floor, the HUD's boss countdown
/// (without its label, so its time only changes when set) and stand-in damage numbers that can
/// be counted. <c>arrange</c> sets record values before the first frame, in which the player
/// works out its stats; spawners are added after it with <see cref="Add"/>, as in the game,
/// where the player is long there when a mode is entered. A fault in a hook fails the test.
/// </summary>
internal sealed class KindGame
{
    public const float FrameTime = 1f / 60f;
    public const string Number = "DamageNumber(Clone)";
    public const string CriticalNumber = "CrtDamageNumber(Clone)";

    public KindGame(Action<Database>? arrange = null, bool withHud = false, int seed = 7)
    {
        World = new GameWorld(new WorldOptions { Seed = seed, Store = Store });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameLayers.Configure(World.Physics);
        ItemTemplates.Register(World);
        KindTemplates.Register(World);
        BossTemplates.Register(World);
        World.Templates.Register(MonsterBase.DamageNumberPath, () => new SceneObject());
        World.Templates.Register(MonsterBase.CriticalNumberPath, () => new SceneObject());
        World.Scenes.Register("T", s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            var player = new SceneObject("Player(Clone)") { Tag = "Player", LocalPosition = new Vector3(0f, 0.65f, 0f) };
            Player = player.Add<PlayerComponent>();
            s.Add(player);
            Countdown = s.Add(new SceneObject("BossTimer")).Add<Timer>();
            if (withHud)
            {
                var hud = new SceneObject("Hud");
                Hud = hud.Add<TextUpdater>();
                Hud.text1 = hud.Add<UiLabel>();
                s.Add(hud);
            }
            var floor = new SceneObject("Floor") { Tag = "Ground", Layer = GameLayers.Ground, LocalPosition = new Vector3(0f, -1f, 0f) };
            floor.Add(new BoxCollider { Size = new Vector2(60f, 2f) });
            s.Add(floor);
        });
        World.Scenes.Begin("T");
        Db = Database.Instance!;
        arrange?.Invoke(Db);
        RunFrames(1);
    }

    public MemoryStore Store { get; } = new();
    public GameWorld World { get; }
    public Database Db { get; }
    public PlayerComponent Player { get; private set; } = null!;
    public Timer Countdown { get; private set; } = null!;
    public TextUpdater? Hud { get; private set; }

    /// <summary>Puts an object into the scene at <paramref name="at"/>.</summary>
    public SceneObject Add(string name, Vector3 at, SceneObject? parent = null)
    {
        var o = new SceneObject(name) { LocalPosition = at };
        if (parent != null) return parent.AddChild(o);
        return World.Scenes.Active.Add(o);
    }

    /// <summary>A pool spawner of the given kind one unit above the floor, its pool made at once.</summary>
    public T Pool<T>(string template, int size, SceneObject? parent = null) where T : PoolSpawner, new()
    {
        var spawner = Add(typeof(T).Name, new Vector3(0f, 1f, 0f), parent)
            .Add(new T { enemy = World.Templates.Find(template), countMax = size });
        RunFrames(1);
        return spawner;
    }

    public static TKind Member<TKind>(PoolSpawner spawner, int index = 0) where TKind : class =>
        spawner.monster[index]!.Get<TKind>()!;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) World.RunFrame(FrameTime);
    }

    public void RunSeconds(float seconds)
    {
        double end = World.Clock.Time + seconds - 1e-6;
        while (World.Clock.Time < end) World.RunFrame(FrameTime);
    }

    /// <summary>A basic-attack area (trigger, tag "Weapon") over the monster; it stays until removed.</summary>
    public SceneObject WeaponOver(SceneObject monster, string name = "Weapon")
    {
        var weapon = new SceneObject(name) { Tag = "Weapon", Layer = GameLayers.Weapon, LocalPosition = monster.Position };
        weapon.Add(new BoxCollider { Size = new Vector2(5f, 5f), IsTrigger = true });
        World.Scenes.Active.Add(weapon);
        return weapon;
    }

    /// <summary>One hit: a weapon over the monster for one physics step, then gone.</summary>
    public void HitOnce(SceneObject monster)
    {
        var weapon = WeaponOver(monster);
        long steps = World.Clock.PhysicsStepCount;
        while (World.Clock.PhysicsStepCount == steps) World.RunFrame(FrameTime);
        weapon.Destroy();
        RunFrames(1);
    }

    public static int ChildrenNamed(SceneObject parent, string name) => parent.Children.Count(c => c.Name == name);

    public static int Numbers(SceneObject monster) => ChildrenNamed(monster, Number) + ChildrenNamed(monster, CriticalNumber);
}
