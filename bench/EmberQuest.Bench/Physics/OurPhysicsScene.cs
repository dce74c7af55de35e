/*
 * Runs the shared layout in our engine, with a delegate bound to the physics world's own step so
 * that no other frame work is timed. The constructor configures the layers, registers and begins
 * the scene that Build fills, binds the step, settles the boxes and clears the count. Counter
 * components on the monsters, pickups and player parts share one ContactCount; ground tiles and
 * the items' solid boxes carry none.
 */
using System.Numerics;
using System.Reflection;
using EmberQuest.Engine;
using EmberQuest.Game;

namespace EmberQuest.Bench.Physics;

/// <summary>The <see cref="PhysicsLayout"/> in our engine, on the game's layers: each step sets
/// the monsters' walking velocities and runs one step of the physics world, whose contacts are
/// delivered to a counting component on every object with a collider.</summary>
public sealed class OurPhysicsScene : IPhysicsScene
{
    readonly GameWorld _world;
    readonly Action<float> _step;
    readonly List<RigidBody> _monsters = new();
    /// <summary>
    /// Counts the settling steps too, as the Aether scene does, so the monsters of both scenes turn
    /// at the same step.
    /// </summary>
    long _steps;

    public OurPhysicsScene(PhysicsLayout layout)
    {
        _world = new GameWorld(new WorldOptions { Seed = 1 });
        GameLayers.Configure(_world.Physics);
        _world.Scenes.Register("Physics", scene => Build(scene, layout));
        _world.Scenes.Begin("Physics");
        // The step is the engine's own (the frame loop calls it); bind it once to time it alone.
        var method = typeof(PhysicsWorld).GetMethod("Step", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("PhysicsWorld.Step not found.");
        // A bound delegate avoids a reflection call, with its boxed argument, in each timed step.
        // Binding throws if the method's signature no longer fits a single float and no result.
        _step = method.CreateDelegate<Action<float>>(_world.Physics);
        for (int i = 0; i < PhysicsLayout.SettlingSteps; i++) Step();
        Contacts.Count = 0;
    }

    public string Name => "ours";
    public ContactCount Contacts { get; } = new();
    /// <summary>
    /// The contacts the world holds at this moment, whereas Contacts adds up reports over the
    /// steps.
    /// </summary>
    public int ContactsNow => _world.Physics.ContactCount;

    public void Step()
    {
        // Neighbours walk in opposite directions and swap every 100 steps: monster 0 has +0.5 and
        // monster 1 has -0.5 at step 0, the reverse at step 100. Only X is replaced, so falling
        // speed survives.
        for (int i = 0; i < _monsters.Count; i++)
            _monsters[i].Velocity = _monsters[i].Velocity with { X = PhysicsLayout.MonsterVelocity(i, _steps) };
        _step(PhysicsLayout.StepTime);
        _steps++;
    }

    void Build(Scene scene, PhysicsLayout layout)
    {
        foreach (var solid in layout.Solids)
        {
            var tile = new SceneObject("Ground") { Layer = GameLayers.Ground, LocalPosition = new Vector3(solid.Centre, 0f) };
            tile.Add<BoxCollider>(c => c.Size = solid.Size);
            scene.Add(tile);
        }
        foreach (var at in layout.Monsters)
        {
            var monster = new SceneObject("Monster") { Layer = GameLayers.Monster, Tag = "Monster", LocalPosition = new Vector3(at, 0f) };
            // Added in layout order, since the position in this list is the index that sets the
            // direction.
            _monsters.Add(monster.Add<RigidBody>());
            monster.Add<BoxCollider>(c => c.Size = PhysicsLayout.MonsterSize);
            monster.Add(new Counter(Contacts));
            scene.Add(monster);
        }
        foreach (var at in layout.Items)
        {
            var item = new SceneObject("Item") { Layer = GameLayers.Item, LocalPosition = new Vector3(at, 0f) };
            item.Add<RigidBody>();
            item.Add<BoxCollider>(c => c.Size = PhysicsLayout.ItemSize);
            // A child object gives the trigger a layer of its own, apart from the item's; with no
            // offset set, it is centred on the item.
            var pickup = item.AddChild(new SceneObject("Pickup") { Layer = GameLayers.Pickup });
            pickup.Add<BoxCollider>(c => { c.Size = PhysicsLayout.PickupSize; c.IsTrigger = true; });
            pickup.Add(new Counter(Contacts));
            scene.Add(item);
        }
        foreach (var feet in layout.Players)
        {
            var player = new SceneObject("Player") { Layer = GameLayers.Player, Tag = "Player", LocalPosition = new Vector3(feet, 0f) };
            player.Add<RigidBody>();
            Part(player, "Foot", GameLayers.PlayerFoot, PhysicsLayout.FootSize, PhysicsLayout.FootSize.Y / 2f, trigger: false);
            Part(player, "Body", GameLayers.Player, PhysicsLayout.HurtSize, PhysicsLayout.HurtSize.Y / 2f, trigger: true);
            // Centred on the top edge of the hurt box, at 1.2, so it reaches from 1.1 to 1.3 above
            // the feet.
            Part(player, "Head", GameLayers.PlayerHead, PhysicsLayout.HeadSize, PhysicsLayout.HurtSize.Y, trigger: true);
            scene.Add(player);
        }
    }

    /// <summary>
    /// The part gets a collider but no rigid body; the one body is on the player object above it.
    /// centreY is measured from the feet.
    /// </summary>
    void Part(SceneObject player, string name, int layer, Vector2 size, float centreY, bool trigger)
    {
        var part = player.AddChild(new SceneObject(name) { Layer = layer, LocalPosition = new Vector3(0f, centreY, 0f) });
        part.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        part.Add(new Counter(Contacts));
    }

    /// <summary>Counts every contact report, so that delivery is part of the cost.</summary>
    sealed class Counter : Component
    {
        readonly ContactCount _count;

        public Counter(ContactCount count) => _count = count;

        protected override void ContactBegan(Contact contact) => _count.Count++;
        /// <summary>
        /// Continuing contacts are counted as well, while the Aether scene counts only beginnings
        /// and ends, so the two totals measure different things.
        /// </summary>
        protected override void ContactStays(Contact contact) => _count.Count++;
        protected override void ContactEnded(Contact contact) => _count.Count++;
    }
}
