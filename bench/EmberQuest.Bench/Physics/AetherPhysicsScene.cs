/*
 * Runs the shared layout in an Aether world so that its step can be timed against our engine's.
 * The constructor makes the callbacks and the world, builds the bodies, lets them settle and then
 * clears the contact count. Each step rewrites the monsters' horizontal velocities before
 * advancing the world, from a step counter that runs on from the settling. The callbacks of the
 * listening fixtures all raise the one counter in Contacts.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace EmberQuest.Bench.Physics;

/// <summary>
/// The <see cref="PhysicsLayout"/> in Aether.Physics2D, set up to do the work our engine does:
/// the same gravity, rotation fixed, sleeping off, the same boxes, sensors for triggers, and
/// collision categories that let the same pairs meet as the game's layer table. Begin and end
/// callbacks count contacts on every fixture that listens in our scene.
/// </summary>
public sealed class AetherPhysicsScene : IPhysicsScene
{
    // One category per layer of the game that takes part.
    const Category Ground = Category.Cat1;
    const Category Monster = Category.Cat2;
    const Category Item = Category.Cat3;
    const Category Pickup = Category.Cat4;
    const Category PlayerFoot = Category.Cat5;
    const Category PlayerBody = Category.Cat6;
    const Category PlayerHead = Category.Cat7;
    const float Density = 1f;

    readonly World _world;
    /// <summary>
    /// Kept in layout order, because the index decides which way a monster walks.
    /// </summary>
    readonly List<Body> _monsters = new();
    readonly OnCollisionEventHandler _began;
    readonly OnSeparationEventHandler _ended;
    long _steps;

    public AetherPhysicsScene(PhysicsLayout layout)
    {
        // Returning true keeps the contact; false would cancel it and let solid boxes pass through
        // each other. Both handlers must exist before Build, where Fix attaches them.
        _began = (_, _, _) => { Contacts.Count++; return true; };
        _ended = (_, _, _) => Contacts.Count++;
        _world = new World(new AVector2(0f, EmberQuest.Engine.PhysicsWorld.StandardGravity));
        Build(layout);
        for (int i = 0; i < PhysicsLayout.SettlingSteps; i++) Step();
        // Drops the reports of the settling. The step counter is not reset, so timing starts at
        // step 150, halfway through the monsters' second leg (steps 100 to 199).
        Contacts.Count = 0;
    }

    public string Name => "Aether";
    public ContactCount Contacts { get; } = new();

    public void Step()
    {
        for (int i = 0; i < _monsters.Count; i++)
        {
            var body = _monsters[i];
            // The vertical speed is carried over, so gravity and landing still act on a walking
            // monster.
            body.LinearVelocity = new AVector2(PhysicsLayout.MonsterVelocity(i, _steps), body.LinearVelocity.Y);
        }
        _world.Step(PhysicsLayout.StepTime);
        _steps++;
    }

    void Build(PhysicsLayout layout)
    {
        foreach (var solid in layout.Solids)
        {
            var body = _world.CreateBody(V(solid.Centre), 0f, BodyType.Static);
            // Two fixtures meet only if each one's mask holds the other's category, so a pair must
            // be named on both sides: Ground lists Monster here, and Monster lists Ground below.
            Fix(body.CreateRectangle(solid.Size.X, solid.Size.Y, Density, AVector2.Zero), Ground,
                Monster | Item | PlayerFoot | PlayerHead, sensor: false, listens: false);
        }
        foreach (var at in layout.Monsters)
        {
            var body = Dynamic(at);
            Fix(body.CreateRectangle(PhysicsLayout.MonsterSize.X, PhysicsLayout.MonsterSize.Y, Density, AVector2.Zero), Monster,
                Ground | PlayerBody, sensor: false, listens: true);
            _monsters.Add(body);
        }
        foreach (var at in layout.Items)
        {
            var body = Dynamic(at);
            Fix(body.CreateRectangle(PhysicsLayout.ItemSize.X, PhysicsLayout.ItemSize.Y, Density, AVector2.Zero), Item,
                Ground, sensor: false, listens: false);
            Fix(body.CreateRectangle(PhysicsLayout.PickupSize.X, PhysicsLayout.PickupSize.Y, Density, AVector2.Zero), Pickup,
                PlayerBody, sensor: true, listens: true);
        }
        foreach (var feet in layout.Players)
        {
            var body = Dynamic(feet);
            // The body's origin is at the feet, so a box is raised by half its height to stand on
            // it: 0.2 high gives a centre at 0.1.
            Fix(body.CreateRectangle(PhysicsLayout.FootSize.X, PhysicsLayout.FootSize.Y, Density, new AVector2(0f, PhysicsLayout.FootSize.Y / 2f)),
                PlayerFoot, Ground, sensor: false, listens: true);
            Fix(body.CreateRectangle(PhysicsLayout.HurtSize.X, PhysicsLayout.HurtSize.Y, Density, new AVector2(0f, PhysicsLayout.HurtSize.Y / 2f)),
                PlayerBody, Monster | Pickup, sensor: true, listens: true);
            Fix(body.CreateRectangle(PhysicsLayout.HeadSize.X, PhysicsLayout.HeadSize.Y, Density, new AVector2(0f, PhysicsLayout.HurtSize.Y)),
                PlayerHead, Ground, sensor: true, listens: true);
        }
    }

    Body Dynamic(System.Numerics.Vector2 at)
    {
        var body = _world.CreateBody(V(at), 0f, BodyType.Dynamic);
        body.FixedRotation = true;
        // A sleeping body would drop out of the step and make resting items almost free.
        body.SleepingAllowed = false;
        return body;
    }

    void Fix(Fixture fixture, Category category, Category meets, bool sensor, bool listens)
    {
        fixture.CollisionCategories = category;
        fixture.CollidesWith = meets;
        fixture.IsSensor = sensor;
        // A contact is counted once per listening fixture: monster on ground gives one report,
        // monster against the player's body two.
        if (!listens) return;
        fixture.OnCollision += _began;
        fixture.OnSeparation += _ended;
    }

    static AVector2 V(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
