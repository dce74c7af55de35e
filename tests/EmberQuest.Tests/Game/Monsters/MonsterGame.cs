using System.Numerics;
using System.Runtime.ExceptionServices;
using EmberQuest.Engine;
using EmberQuest.Game;
using MonsterComponent = EmberQuest.Game.Monster;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Monsters;

/// <summary>
/// A field-monster world: the record, the player standing at x = 0, a floor, and a field spawner
/// whose pool holds <c>poolSize</c> real monster templates of level <c>level</c> at x = 0.
/// Stand-in damage-number templates count the numbers shown. <c>arrange</c> sets record values
/// before the first frame. A fault in a hook fails the test.
/// </summary>
internal sealed class MonsterGame
{
    public const float FrameTime = 1f / 60f;
    public const float FloorTop = 0f;
    /// <summary>Fade-in (2 s) and a little more: the monster is hittable after this.</summary>
    public const float Ready = 2.2f;

    public MonsterGame(int level = 10, int poolSize = 1, Action<Database>? arrange = null, bool withHud = false,
        bool numbers = true)
    {
        World = new GameWorld(new WorldOptions { Seed = 7, Store = new MemoryStore() });
        World.OnComponentFault = (_, e) => ExceptionDispatchInfo.Throw(e);
        GameLayers.Configure(World.Physics);
        ItemTemplates.Register(World);
        MonsterTemplates.Register(World);
        if (numbers)
        {
            World.Templates.Register(MonsterComponent.DamageNumberPath, () => new SceneObject());
            World.Templates.Register(MonsterComponent.CriticalNumberPath, () => new SceneObject());
        }
        World.Scenes.Register("T", s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            var player = new SceneObject("Player(Clone)") { Tag = "Player", LocalPosition = new Vector3(0f, FloorTop + 0.65f, 0f) };
            Player = player.Add<PlayerComponent>();
            s.Add(player);
            if (withHud)
            {
                var hud = new SceneObject("Hud");
                Hud = hud.Add<TextUpdater>();
                Hud.text1 = hud.Add<UiLabel>();
                s.Add(hud);
            }
            var floor = new SceneObject("Floor") { Tag = "Ground", Layer = GameLayers.Ground, LocalPosition = new Vector3(0f, FloorTop - 1f, 0f) };
            floor.Add(new BoxCollider { Size = new Vector2(40f, 2f) });
            s.Add(floor);
            var spawner = new SceneObject("Spawner") { LocalPosition = new Vector3(0f, FloorTop + 1f, 0f) };
            Spawner = spawner.Add(new Regen { enemy = World.Templates.Find(MonsterTemplates.PathOf(level)), countMax = poolSize });
            s.Add(spawner);
        });
        World.Scenes.Begin("T");
        Db = Database.Instance!;
        arrange?.Invoke(Db);
        RunFrames(1);
    }

    public GameWorld World { get; }
    public Database Db { get; }
    public PlayerComponent Player { get; private set; } = null!;
    public TextUpdater? Hud { get; private set; }
    public Regen Spawner { get; private set; } = null!;

    public MonsterComponent Monster(int index = 0) => Spawner.monster[index]!.Get<MonsterComponent>()!;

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
    public SceneObject WeaponOver(MonsterComponent monster, string name = "Weapon")
    {
        var weapon = new SceneObject(name) { Tag = "Weapon", Layer = GameLayers.Weapon, LocalPosition = monster.Object.Position };
        weapon.Add(new BoxCollider { Size = new Vector2(4f, 4f), IsTrigger = true });
        World.Scenes.Active.Add(weapon);
        return weapon;
    }

    /// <summary>One hit: a weapon over the monster for one physics step, then gone.</summary>
    public void HitOnce(MonsterComponent monster)
    {
        var weapon = WeaponOver(monster);
        long steps = World.Clock.PhysicsStepCount;
        while (World.Clock.PhysicsStepCount == steps) World.RunFrame(FrameTime);
        weapon.Destroy();
        RunFrames(1);
    }

    public int ChildrenNamed(SceneObject parent, string name) => parent.Children.Count(c => c.Name == name);
}
