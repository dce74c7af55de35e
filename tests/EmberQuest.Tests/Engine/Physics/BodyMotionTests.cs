/*
 * Checks how a rigid body moves, lands, is pushed out of solids and shares its motion with
 * colliders below it in the object tree. Each test builds its own small scene through
 * PhysicsFixture, changes a body or a position, runs a number of fixed steps and then reads
 * positions, velocities and the ContactLog. A step is 0.02 s, so 50 steps make one second.
 * Expected resting heights come from half sizes: a box one unit high on a platform whose top is at
 * 0.5 has its centre at 1.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Positions reached through landing or push-out are compared within this slack; values the
    /// engine must leave untouched, such as a locked height, are compared exactly.
    /// </summary>
    const float Tolerance = 0.002f;

    /// <summary>
    /// The box starts with its centre at height 10 and nothing below it, unless the callback adds
    /// something to the same scene.
    /// </summary>
    static PhysicsFixture Falling(Action<Scene>? more = null) => new(s =>
    {
        PhysicsFixture.Moving(s, "Box", 0f, 10f);
        more?.Invoke(s);
    });

    [Fact]
    public void A_jump_impulse_of_5_on_mass_1_rises_between_one_and_a_half_and_two_units()
    {
        var f = Falling();
        var box = f.Find("Box");
        var body = box.Get<RigidBody>()!;
        // Gravity pulls at roughly 7.5 units per second squared, so a start speed of 5 should rise
        // about 25 / 15 ≈ 1.67 units.
        body.AddImpulse(new Vector2(0f, 5f));

        // Starting from the initial height means a body that never rises gives a peak of 0 and
        // fails the range.
        float peak = 10f;
        // 80 steps are 1.6 s, well past the top of the jump at about 0.7 s. The height is sampled
        // after each step because the body is falling again by the end.
        for (int i = 0; i < 80; i++)
        {
            f.Steps(1);
            peak = MathF.Max(peak, box.Position.Y);
        }

        Assert.InRange(peak - 10f, 1.5f, 2f);
    }

    [Fact]
    public void Impulses_divide_by_mass()
    {
        var f = Falling();
        var body = f.Find("Box").Get<RigidBody>()!;
        // The mass has to be set before the impulse, which changes the velocity at once: (3, 4) /
        // 2 = (1.5, 2). No step runs, so gravity has no part in the result.
        body.Mass = 2f;

        body.AddImpulse(new Vector2(3f, 4f));

        Assert.Equal(new Vector2(1.5f, 2f), body.Velocity);
    }

    public enum Expect { Falls, HoldsHeight, HoldsStill }

    [Theory]
    [InlineData(BodyLock.RotationOnly, Expect.Falls)]
    [InlineData(BodyLock.HeightAndRotation, Expect.HoldsHeight)]
    [InlineData(BodyLock.Full, Expect.HoldsStill)]
    public void Lock_states_decide_what_gravity_and_velocity_do(BodyLock bodyLock, Expect expect)
    {
        var f = Falling();
        var box = f.Find("Box");
        var body = box.Get<RigidBody>()!;
        body.Lock = bodyLock;
        // The same start velocity is given under each lock, so differences after one second come
        // from the lock alone.
        body.Velocity = new Vector2(1f, 4f);

        f.Steps(50);

        var p = box.Position;
        switch (expect)
        {
            case Expect.Falls:
                // 1 s of fall after rising at 4 units a second: 4 − 3.75 ≈ 0.25 units above the start.
                Assert.InRange(p.Y, 10f, 10.5f);
                // The speed has turned from 4 upwards to about 4 − 7.5 = −3.5.
                Assert.True(body.Velocity.Y < -3f);
                // Sideways motion is free under this lock: 50 steps × 0.02 s × 1 unit a second =
                // 1.
                Assert.InRange(p.X, 0.99f, 1.01f);
                break;
            case Expect.HoldsHeight:
                // Neither gravity nor the upward velocity may move the height at all, while X
                // still travels its full unit.
                Assert.Equal(10f, p.Y);
                Assert.InRange(p.X, 0.99f, 1.01f);
                break;
            case Expect.HoldsStill:
                Assert.Equal(new Vector3(0f, 10f, 0f), p);
                // The velocity set above must read as zero too, not merely have no effect on the
                // position.
                Assert.Equal(Vector2.Zero, body.Velocity);
                break;
        }
    }

    [Fact]
    public void A_fully_locked_body_still_takes_direct_moves_and_passes_through_platforms()
    {
        // The platform's top is at 9.5, so the box put at 9.2 reaches down to 8.7, deep inside it.
        // A body without the full lock would be pushed out.
        var f = Falling(s => PhysicsFixture.Resting(s, "Platform", 0f, 9f, 4f, 1f));
        var box = f.Find("Box");
        box.Get<RigidBody>()!.Lock = BodyLock.Full;

        // Climbing down a ladder: the climb moves the object straight into the platform.
        box.Position = new Vector3(0f, 9.2f, 0f);
        f.Steps(3);

        Assert.Equal(new Vector3(0f, 9.2f, 0f), box.Position);
    }

    [Fact]
    public void A_box_falls_onto_a_platform_and_rests_with_one_continuing_contact()
    {
        var f = Falling(s => PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 1f));
        var box = f.Find("Box");
        var body = box.Get<RigidBody>()!;
        var log = box.Get<ContactLog>()!;

        // Three seconds are enough for the nine-unit fall, which takes about 1.5 s, and leave time
        // to show that the box stays at rest.
        f.Steps(150);

        Assert.InRange(box.Position.Y, 1f - Tolerance, 1f + Tolerance);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.True(body.IsSupported);
        // A stay is logged in each step, so the folded log is compared. A bounce or a flickering
        // contact would show up as an extra "ended Platform".
        Assert.Equal(new[] { "began Platform", "stays Platform" }, log.Folded());
        Assert.Equal(1, f.Physics.ContactCount);
    }

    [Fact]
    public void A_resting_contact_is_solid_not_a_trigger()
    {
        var seen = new List<Contact>();
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 1f);
            PhysicsFixture.Moving(s, "Box", 0f, 1f);
        });
        // The hook must be in place before the first step, because the box already stands on the
        // platform and its contact begins there.
        f.Find("Box").Get<ContactLog>()!.OnBegan = seen.Add;

        f.Steps(1);

        Assert.False(Assert.Single(seen).IsTrigger);
    }

    [Fact]
    public void A_fast_fall_does_not_pass_through_a_thin_platform()
    {
        // The top is at 0.05, which puts a resting box at 0.55.
        var f = Falling(s => PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 0.1f));
        var body = f.Find("Box").Get<RigidBody>()!;
        // At 200 units a second the box moves 4 units a step, more than its own height plus the
        // platform's. It goes from about 6 to 2 to −2, so a check of end positions alone would
        // never see an overlap.
        body.Velocity = new Vector2(0f, -200f);

        f.Steps(5);

        Assert.InRange(f.Find("Box").Position.Y, 0.55f - Tolerance, 0.55f + Tolerance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_across_the_seam_of_two_floor_tiles_is_not_stopped(bool byVelocity)
    {
        var f = new PhysicsFixture(s =>
        {
            // The tiles meet at x = 0 with their tops level at 0.5. Gravity keeps pressing the
            // walker down, so the side of TileB is there to catch on if side contacts at the seam
            // were not handled.
            PhysicsFixture.Resting(s, "TileA", -2f, 0f, 4f, 1f);
            PhysicsFixture.Resting(s, "TileB", 2f, 0f, 4f, 1f);
            var walker = PhysicsFixture.Moving(s, "Walker", -2f, 1f);
            if (byVelocity)
            {
                var body = walker.Get<RigidBody>()!;
                // Friction would slow the walker; without it, 3.5 units a second for one second
                // covers the same distance as the direct moves.
                body.Friction = 0f;
                body.Velocity = new Vector2(3.5f, 0f);
            }
            else
            {
                // 50 moves of 0.07 add up to 3.5 units, taking the walker from −2 to 1.5 across
                // the seam.
                walker.Add<DirectMover>(m => m.PerStep = new Vector2(0.07f, 0f));
            }
        });

        f.Steps(50);

        var p = f.Find("Walker").Position;
        Assert.InRange(p.X, -2f + 3.5f - Tolerance, -2f + 3.5f + Tolerance);
        // The height is checked as well, since a walker lifted over the seam would still arrive at
        // the right X.
        Assert.InRange(p.Y, 1f - Tolerance, 1f + Tolerance);
    }

    [Fact]
    public void A_sliding_body_slows_on_the_ground_and_stops()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Floor", 0f, 0f, 40f, 1f);
            PhysicsFixture.Moving(s, "Box", 0f, 1f);
        });
        var body = f.Find("Box").Get<RigidBody>()!;
        body.Velocity = new Vector2(1.5f, 0f);

        f.Steps(50);

        // Friction has to bring the speed to exactly zero, without creeping on or reversing.
        // Unbraked, the box would have slid 1.5 units, far outside the range below.
        Assert.Equal(0f, body.Velocity.X);
        Assert.InRange(f.Find("Box").Position.X, 0.2f, 0.6f);
    }

    public enum Push { IntoTheFloor, IntoAWall, IntoTheCeiling }

    [Theory]
    [InlineData(Push.IntoTheFloor, 0f, 0.8f, 0f, 1f)]
    [InlineData(Push.IntoAWall, 1.8f, 3f, 1.5f, 3f)]
    [InlineData(Push.IntoTheCeiling, -1f, 5.7f, -1f, 5.5f)]
    public void An_object_moved_directly_into_a_solid_is_pushed_out_at_the_next_step(
        Push push, float x, float y, float expectX, float expectY)
    {
        // The value only labels the test case; the coordinates decide which solid the box is moved
        // into.
        _ = push;
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Floor", 0f, 0f, 10f, 1f);
            // The wall's left face is at x = 2, so a box of half width 0.5 belongs at 1.5. From
            // 1.8 it overlaps by 0.3 and is pushed back by that much. The ceiling's underside at 6
            // gives 5.5 in the same way.
            PhysicsFixture.Resting(s, "Wall", 3f, 3f, 2f, 4f);
            PhysicsFixture.Resting(s, "Ceiling", -1f, 6.5f, 4f, 1f);
            // Without gravity, the push-out is the only thing that can change the position after
            // the move.
            PhysicsFixture.Moving(s, "Box", -3f, 1f, gravityScale: 0f);
        });
        var box = f.Find("Box");
        // This step runs with the box at its old place, so the move that follows happens to a body
        // already being simulated.
        f.Steps(1);

        box.Position = new Vector3(x, y, 0f);
        f.Steps(1);

        Assert.InRange(box.Position.X, expectX - Tolerance, expectX + Tolerance);
        Assert.InRange(box.Position.Y, expectY - Tolerance, expectY + Tolerance);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body_and_stands_it_on_a_platform()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 1f);
            var player = new SceneObject("Player") { LocalPosition = new Vector3(0f, 5f, 0f) };
            // The body's own object has no collider, so only the foot's box can stop the fall.
            player.Add<RigidBody>();
            var foot = new SceneObject("Foot") { LocalPosition = new Vector3(0f, -0.5f, 0f) };
            foot.Add<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.2f));
            foot.Add<ContactLog>();
            player.AddChild(foot);
            s.Add(player);
        });

        f.Steps(150);

        // Foot bottom at 0.5: the foot's centre at 0.6 and the player 0.5 above it.
        Assert.InRange(f.Find("Player").Position.Y, 1.1f - Tolerance, 1.1f + Tolerance);
        // The contact is heard on the object that holds the collider, not only on the one that
        // holds the body.
        Assert.Equal("began Platform", f.Find("Foot").Get<ContactLog>()!.Events[0]);
        Assert.Same(f.Find("Player").Get<RigidBody>(), f.Find("Foot").Get<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void A_child_contact_reaches_the_body_object_only_when_it_asks_for_them()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 3f, 3f, trigger: true);
            // The two objects differ in the relay flag and in the side of the zone they stand on.
            // Both have their trigger on a child, so the log on the root hears the zone only by
            // relay.
            foreach (var (name, relay, x) in new[] { ("Item", true, -1f), ("Plain", false, 1f) })
            {
                var root = new SceneObject(name) { LocalPosition = new Vector3(x, 0f, 0f) };
                root.Add<RigidBody>(b => { b.GravityScale = 0f; b.ReceivesChildContacts = relay; });
                root.Add<ContactLog>();
                var pickup = new SceneObject(name + "Pickup");
                pickup.Add<BoxCollider>(c => c.IsTrigger = true);
                root.AddChild(pickup);
                s.Add(root);
            }
        });

        f.Steps(1);

        Assert.Equal(new[] { "began Zone" }, f.Find("Item").Get<ContactLog>()!.Events);
        Assert.Empty(f.Find("Plain").Get<ContactLog>()!.Events);
    }

    [Fact]
    public void A_platform_moved_by_code_is_where_bodies_meet_it()
    {
        var f = new PhysicsFixture(s =>
        {
            var holder = new SceneObject("Holder");
            var platform = new SceneObject("Platform");
            // The platform has no body of its own and is not moved itself; its collider has to
            // follow the parent's position.
            platform.Add<BoxCollider>(c => c.Size = new Vector2(6f, 1f));
            holder.AddChild(platform);
            s.Add(holder);
            PhysicsFixture.Moving(s, "Box", 0f, 1f);
        });
        var box = f.Find("Box");
        f.Steps(5);
        Assert.InRange(box.Position.Y, 1f - Tolerance, 1f + Tolerance);

        // Moving the parent carries the platform down by 3; the box falls onto it there.
        f.Find("Holder").Position = new Vector3(0f, -3f, 0f);
        f.Steps(100);

        // The platform's top is now at −2.5, so the box rests half a unit above it, at −2.
        Assert.InRange(box.Position.Y, -2f - Tolerance, -2f + Tolerance);
    }

    [Fact]
    public void Two_dynamic_bodies_overlapping_are_pushed_apart_by_mass()
    {
        var f = new PhysicsFixture(s =>
        {
            // The centres are 0.5 apart and the boxes one unit wide, which leaves the overlap of
            // 0.5.
            PhysicsFixture.Moving(s, "Light", -0.25f, 0f, gravityScale: 0f);
            PhysicsFixture.Moving(s, "Heavy", 0.25f, 0f, gravityScale: 0f);
        });
        f.Find("Heavy").Get<RigidBody>()!.Mass = 3f;

        f.Steps(1);

        // Half a unit of overlap: the light body takes three quarters of the push.
        Assert.InRange(f.Find("Light").Position.X, -0.625f - Tolerance, -0.625f + Tolerance);
        // The push is shared inversely to mass, 3 : 1. Light moves 0.375 left to −0.625 and Heavy
        // moves 0.125 right to 0.375.
        Assert.InRange(f.Find("Heavy").Position.X, 0.375f - Tolerance, 0.375f + Tolerance);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_colliders_below_it()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Crate", 0f, 5f, 1f, 1f);
            PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 1f);
        });
        var crate = f.Find("Crate");
        f.Steps(2);
        // Without a body the crate hangs where it was placed, untouched by gravity.
        Assert.Equal(5f, crate.Position.Y);

        // Only the body is added here. The collider already in the world has to be attached to it,
        // or the crate would fall without landing.
        crate.Add<RigidBody>();
        f.Steps(150);

        Assert.InRange(crate.Position.Y, 1f - Tolerance, 1f + Tolerance);
        Assert.Equal("began Platform", crate.Get<ContactLog>()!.Events[0]);
    }

    [Fact]
    public void A_resting_box_put_under_a_body_joins_that_body_and_leaves_it_again_when_taken_out()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Shield", 5f, 5f, 1f, 1f);
            PhysicsFixture.Moving(s, "Carrier", 0f, 5f, gravityScale: 0f);
        });
        var shield = f.Find("Shield");
        var carrier = f.Find("Carrier");
        // With gravity off, this carries the body down by 0.02 in each step, enough to show
        // whether the shield follows.
        carrier.Get<RigidBody>()!.Velocity = new Vector2(0f, -1f);
        f.Steps(1);

        shield.SetParent(carrier, keepWorld: false);
        // One unit above the carrier's centre makes the two boxes adjoin face to face, where
        // separate bodies could report a contact.
        shield.LocalPosition = new Vector3(0f, 1f, 0f);
        f.Steps(10);

        var collider = shield.Get<BoxCollider>()!;
        Assert.Same(carrier.Get<RigidBody>(), collider.AttachedBody);
        // Bounds.Y is the lower edge: the shield's centre one unit above the carrier, less its
        // half height of 0.5.
        Assert.InRange(collider.Bounds.Y, carrier.Position.Y + 0.5f - Tolerance, carrier.Position.Y + 0.5f + Tolerance);
        // Parts of one body never touch each other.
        Assert.Empty(shield.Get<ContactLog>()!.Events);

        shield.SetParent(null);
        f.Steps(1);
        Assert.Null(collider.AttachedBody);
        // Left behind at rest, the carrier moving on below it.
        var hit = f.Physics.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f);
        // The shield was let go at about 5.78 and lies above the carrier, so the downward ray
        // meets it first.
        Assert.Equal("Shield", hit?.Object.Name);
    }
}
