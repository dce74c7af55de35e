using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Movement;
using PlayerComponent = EmberQuest.Game.Player;

namespace EmberQuest.Tests.Game.Helpers;

/// <summary>
/// A world with the game's layers, the record, a "GameManager" object that clones the real player
/// beneath itself and holds the potions, the automatic-potion panels and the auto-battle controls
/// as the title scene builds them, and a long floor under the player. <c>arrange</c> sets record
/// values before the first frame; one frame has run when the constructor returns, so the player's
/// stats are known.
/// </summary>
internal sealed class HelpersGame
{
    public HelpersGame(Action<Database>? arrange = null, IKeyValueStore? store = null, Action<Scene>? build = null)
    {
        Store = store ?? new MemoryStore();
        World = TestWorld.Make(scene =>
        {
            var world = scene.World;
            GameLayers.Configure(world.Physics);
            for (int n = 1; n <= PlayerAura.Count; n++)
                world.Pictures.Paint(PlayerAura.PicturePath(n), 2, 2, c => c.Fill(Rgba.White));
            PlayerTemplates.Register(world);
            PetTemplates.Register(world);
            scene.Create("Database").Add<Database>();
            var manager = new SceneObject("GameManager");
            manager.Add<GameManager>(m => m.player = world.Templates.Find(PlayerTemplates.PlayerPath));
            Canvas = HelpersSetup.Build(world, manager);
            scene.Add(manager);
            MovementGame.Floor(scene);
            build?.Invoke(scene);
        }, store: Store);
        Db = Database.Instance!;
        arrange?.Invoke(Db);
        PlayerObject = World.Find("Player(Clone)")!;
        Player = PlayerObject.Get<PlayerComponent>()!;
        Move = PlayerObject.Get<PlayerMove>()!;
        World.Frames(1);
        AutoPotion = Canvas.Get<AutoPotion>()!;
        Auto = Canvas.Get<Auto>()!;
    }

    public IKeyValueStore Store { get; }
    public GameWorld World { get; }
    public Database Db { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public SceneObject PlayerObject { get; }
    public PlayerComponent Player { get; }
    public PlayerMove Move { get; }
    public AutoPotion AutoPotion { get; }
    public Auto Auto { get; }

    /// <summary>No grade stats on the gear: the HP maximum is then 10 per level plus the enchant
    /// stones, the MP maximum 5 per level plus the stones.</summary>
    public static void BareGear(Database db)
    {
        db.S_Armor = 0;
        db.S_Helmet = 0;
        db.S_Shield = 0;
        db.S_Shose = 0;
        db.S_Necklace = 0;
    }

    public SceneObject Part(string name) => Canvas.FindDescendant(name)!;

    public void Frames(int count) => World.Frames(count);

    /// <summary>Puts the player's soles on the floor at local x and lets it settle.</summary>
    public void StandAt(float x)
    {
        PlayerObject.LocalPosition = new Vector3(x, MovementGame.FloorSurface + PlayerShape.FeetBelowRoot, 0f);
        PlayerObject.Get<RigidBody>()!.Velocity = Vector2.Zero;
        World.Frames(10);
    }
}
