/*
 * Drives trigger contacts through the real physics world and checks what both objects of a pair
 * are told, when, and in which order. PhysicsFixture builds a scene from the test's callback, and
 * its box builders give the objects a ContactLog that notes the contacts it receives. A test then
 * runs a number of physics steps and compares the logs, or the world's contact count, with what
 * the geometry predicts. Scenes are built in the order that the expected deliveries rely on, so
 * moving a builder call can change a result.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Physics;

public class TriggerContactTests
{
    // A unit box crossing a 2-unit zone centred at the origin at 0.04 units per step.
    const float Speed = 2f;

    public enum Motion { KinematicVelocity, DynamicVelocity, DirectMove }

    /// <summary>
    /// The walker's right edge starts at −2.5, so it needs 1.5 units, about 38 steps, to reach the
    /// zone and another 75 to clear it. The 200 steps run by the test therefore cover the whole
    /// crossing with room to spare.
    /// </summary>
    static PhysicsFixture Crossing(Motion motion) => new(s =>
    {
        PhysicsFixture.Resting(s, "Zone", 0f, 0f, 2f, 2f, trigger: true);
        var walker = PhysicsFixture.Moving(s, "Walker", -3f, 0f,
            motion == Motion.KinematicVelocity ? BodyKind.Kinematic : BodyKind.Dynamic, gravityScale: 0f);
        var body = walker.Get<RigidBody>()!;
        // The body keeps zero velocity here and the position is set from outside; 2 × 0.02 gives
        // the same 0.04 units per step as the velocity cases, so one expected range serves them
        // all.
        if (motion == Motion.DirectMove) walker.Add<DirectMover>(m => m.PerStep = new Vector2(Speed * 0.02f, 0f));
        else body.Velocity = new Vector2(Speed, 0f);
    });

    [Theory]
    [InlineData(Motion.KinematicVelocity)]
    [InlineData(Motion.DynamicVelocity)]
    [InlineData(Motion.DirectMove)]
    public void Walking_in_staying_and_walking_out_reports_began_stays_ended_to_both_sides(Motion motion)
    {
        var f = Crossing(motion);
        var zone = f.Find("Zone").Get<ContactLog>()!;
        var walker = f.Find("Walker").Get<ContactLog>()!;

        f.Steps(200);

        Assert.Equal(new[] { "began Walker", "stays Walker", "ended Walker" }, zone.Folded());
        Assert.Equal(new[] { "began Zone", "stays Zone", "ended Zone" }, walker.Folded());
        // Entering when the right edge passes −1 and leaving when the left edge passes +1 takes
        // 3 units of travel, 75 steps at 0.04: the stay runs about that long.
        Assert.InRange(zone.CountOf("stays Walker"), 72, 76);
        Assert.Equal(zone.EventSteps[0], walker.EventSteps[0]);
        Assert.Equal(zone.EventSteps[^1], walker.EventSteps[^1]);
        Assert.Empty(f.Faults);
    }

    [Fact]
    public void A_contact_reports_the_receiving_collider_as_self_and_the_trigger_kind()
    {
        var seen = new List<Contact>();
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 2f, 2f, trigger: true);
            PhysicsFixture.Moving(s, "Walker", 0f, 0f, gravityScale: 0f);
        });
        // Both handlers append to one list, so it also records which side was told first: the
        // zone, which was added to the scene first. They must be attached before the first step,
        // where the overlap begins.
        f.Find("Zone").Get<ContactLog>()!.OnBegan = seen.Add;
        f.Find("Walker").Get<ContactLog>()!.OnBegan = seen.Add;

        f.Steps(1);

        Assert.Equal(2, seen.Count);
        Assert.All(seen, c => Assert.True(c.IsTrigger));
        Assert.Equal("Zone", seen[0].Self.Name);
        Assert.Equal("Walker", seen[0].OtherName);
        Assert.Equal("Walker", seen[1].Self.Name);
        Assert.Equal("Zone", seen[1].OtherName);
    }

    [Fact]
    public void Two_contacts_beginning_in_one_step_are_both_delivered_in_that_step_in_creation_order()
    {
        var f = new PhysicsFixture(s =>
        {
            // ZoneA covers x from −1 to 0 and ZoneB from 0 to 1. The walker waits at y = 5, clear
            // of both, and once placed at the origin it spans −0.5 to 0.5 and enters both at once.
            PhysicsFixture.Resting(s, "ZoneA", -0.5f, 0f, 1f, 1f, trigger: true);
            PhysicsFixture.Resting(s, "ZoneB", 0.5f, 0f, 1f, 1f, trigger: true);
            PhysicsFixture.Moving(s, "Walker", 0f, 5f, gravityScale: 0f);
        });
        var walker = f.Find("Walker");
        f.Steps(3);
        walker.Position = Vector3.Zero;

        f.Steps(1);

        var log = walker.Get<ContactLog>()!;
        Assert.Equal(new[] { "began ZoneA", "began ZoneB" }, log.Events);
        Assert.Equal(log.EventSteps[0], log.EventSteps[1]);
    }

    [Fact]
    public void Pairs_of_colliders_without_bodies_are_never_reported()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 2f, 2f, trigger: true);
            PhysicsFixture.Resting(s, "Floor", 0f, 0f, 4f, 1f);
        });

        f.Steps(5);

        Assert.Empty(f.Find("Zone").Get<ContactLog>()!.Events);
        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void Colliders_of_one_compound_body_never_touch_each_other()
    {
        var f = new PhysicsFixture(s =>
        {
            var player = PhysicsFixture.Moving(s, "Player", 0f, 0f, gravityScale: 0f, trigger: true);
            // The head has no body of its own and its centre lies inside the player's box, so the
            // two overlap from the start. A count of 2 means player–zone and head–zone; a
            // player–head pair would make it 3.
            var head = new SceneObject("Head") { LocalPosition = new Vector3(0f, 0.4f, 0f) };
            head.Add<BoxCollider>(c => c.IsTrigger = true);
            head.Add<ContactLog>();
            player.AddChild(head);
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 3f, 3f, trigger: true);
        });

        f.Steps(2);

        Assert.Equal(new[] { "began Zone", "stays Zone" }, f.Find("Player").Get<ContactLog>()!.Events);
        Assert.Equal(new[] { "began Zone", "stays Zone" }, f.Find("Head").Get<ContactLog>()!.Events);
        Assert.Equal(2, f.Physics.ContactCount);
    }
}
