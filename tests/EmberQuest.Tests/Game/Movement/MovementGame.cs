using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Movement;

/// <summary>
/// A world with the game's layers, the record, and a "GameManager" object that clones the real
/// player template beneath itself and holds the die panel. <c>build</c> adds the map (floors,
/// platforms, ladders, monsters) to the scene. The player starts hanging where the map put it.
/// </summary>
internal sealed class MovementGame
{
    public const float Step = GameClock.PhysicsStepTime;
    /// <summary>Walking surface of the main floor in these tests.</summary>
    public const float FloorSurface = PlayerShape.MainFloorSurface;
    public const float PlatformThickness = PlayerShape.MaxPlatformThickness;

    public MovementGame(Action<Scene>? build = null, Action<Database>? arrange = null, int seed = 1, bool damageNumbers = false)
    {
        World = TestWorld.Make(scene =>
        {
            var world = scene.World;
            GameLayers.Configure(world.Physics);
            PlayerTemplates.Register(world);
            if (damageNumbers) DamageNumberTemplates.Register(world);
            scene.Create("Database").Add<Database>();
            var manager = new SceneObject("GameManager");
            manager.Add<GameManager>(m =>
            {
                m.player = world.Templates.Find(PlayerTemplates.PlayerPath);
                m.diePanel = DiePanelSetup.Build(world, manager);
            });
            scene.Add(manager);
            build?.Invoke(scene);
        }, seed);
        Db = Database.Instance!;
        arrange?.Invoke(Db);
        PlayerObject = World.Find("Player(Clone)")!;
        Move = PlayerObject.Get<PlayerMove>()!;
        Player = PlayerObject.Get<PlayerComponent>()!;
        Rigid = PlayerObject.Get<RigidBody>()!;
        Animator = PlayerObject.Get<Animator>()!;
        Sprite = PlayerObject.Get<Sprite>()!;
        Body = PlayerObject.FindChild("Body")!.Get<Body>()!;
        Probe = PlayerObject.FindChild("PlatformDetect")!.Get<PlatformDetect>()!;
        DiePanel = World.Find("GameManager/DiePanel", includeInactive: true)!;
        Frames(1);
    }

    public GameWorld World { get; }
    public Database Db { get; }
    public SceneObject PlayerObject { get; }
    public PlayerMove Move { get; }
    public PlayerComponent Player { get; }
    public RigidBody Rigid { get; }
    public Animator Animator { get; }
    public Sprite Sprite { get; }
    public Body Body { get; }
    public PlatformDetect Probe { get; }
    public SceneObject DiePanel { get; }

    public Vector3 Position => PlayerObject.Position;
    public double Time => World.Clock.Time;
    public long Steps => World.Clock.PhysicsStepCount;

    public void Frames(int count) => World.Frames(count);

    public void Seconds(float seconds) => World.Seconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds (at most <paramref name="limit"/> frames); false if it never did.</summary>
    public bool RunUntil(Func<bool> done, int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return true;
            World.RunFrame(TestWorld.Frame);
        }
        return done();
    }

    /// <summary>Puts the player's soles on a surface and lets it settle there.</summary>
    public void StandOn(float surface, float x = 0f)
    {
        PlayerObject.Position = new Vector3(x, surface + PlayerShape.FeetBelowRoot, 0f);
        Rigid.Velocity = Vector2.Zero;
        Frames(3);
    }

    // ------------------------------------------------------------ map pieces

    /// <summary>The main floor, tagged "Ground" and named "TilesGround"; its object sits in the
    /// middle of its box unless told otherwise.</summary>
    public static SceneObject Floor(Scene scene, float surface = FloorSurface, float? objectHeight = null)
    {
        float y = objectHeight ?? surface - 0.5f;
        var floor = Ground(scene, PlatformDetect.MainFloorName, new Vector3(0f, y, 0f), new Vector2(60f, 1f));
        floor.Get<BoxCollider>()!.Offset = new Vector2(0f, surface - 0.5f - y);
        return floor;
    }

    /// <summary>A platform with its walking surface at <paramref name="surface"/>, its object
    /// placed as the teleports expect.</summary>
    public static SceneObject Platform(Scene scene, string name, float surface, float x = 0f, float width = 6f)
    {
        float y = PlayerShape.PlatformObjectHeight(surface);
        var platform = Ground(scene, name, new Vector3(x, y, 0f), new Vector2(width, PlatformThickness));
        platform.Get<BoxCollider>()!.Offset = new Vector2(0f, surface - PlatformThickness / 2f - y);
        return platform;
    }

    static SceneObject Ground(Scene scene, string name, Vector3 position, Vector2 size)
    {
        var o = new SceneObject(name) { Tag = PlatformDetect.GroundTag, Layer = GameLayers.Ground };
        o.LocalPosition = position;
        o.Add(new BoxCollider { Size = size });
        return scene.Add(o);
    }

    /// <summary>A ladder trigger from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static SceneObject LadderAt(Scene scene, float x, float bottom, float top)
    {
        var o = new SceneObject("Ladder") { Tag = "Ladder", Layer = GameLayers.Zone };
        o.LocalPosition = new Vector3(x, (bottom + top) / 2f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(0.5f, top - bottom), IsTrigger = true });
        o.Add<Ladder>();
        return scene.Add(o);
    }

    /// <summary>A still monster's box with a tag and an attack, touching from the moment it
    /// overlaps (the real monsters fade in first; see the contact tests for one of those).</summary>
    public static SceneObject MonsterAt(Scene scene, string tag, int atk, Vector3 position)
    {
        var o = new SceneObject(tag) { Tag = tag, Layer = GameLayers.Monster };
        o.LocalPosition = position;
        o.Add(new BoxCollider { Size = new Vector2(0.8f, 0.8f) });
        o.Add(new OtherMonsterKind { atk = atk });
        return scene.Add(o);
    }
}

/// <summary>A monster kind the body knows only by the tag and the attack every fighting monster
/// keeps; switched off, so that it stands still and only lends its attack.</summary>
internal sealed class OtherMonsterKind : FightingMonster
{
    static readonly MonsterRules Inert = new(
        FadeInRate: 1f, Hit: HitRule.SpreadOnly, AncientHitSound: false, HitReaction: false, KnockBack: false,
        StopBeforeKnockBack: false, HitWindow: false, ChaseWhenHit: false, EffectPlace: null, DropSpread: 0f);

    public OtherMonsterKind() => Enabled = false;

    protected override MonsterRules Rules => Inert;
    public override void Die() { }
    public override void Reward() { }
    protected override void Faded() { }
    protected override void Refresh() { }
}
