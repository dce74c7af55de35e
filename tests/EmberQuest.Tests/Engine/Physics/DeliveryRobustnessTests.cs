/*
 * Exercises contact delivery while the hooks themselves change the world. Each test builds an
 * overlap, plants a disturbing hook before the first step, runs a few steps and compares the
 * logged events word for word. Within one step, ended contacts are delivered first, then begun
 * ones, then those that stay. The expected lists depend on that order, and on changes made by a
 * hook taking effect for the deliveries still to come.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Physics;

/// <summary>Contact hooks may switch colliders off, destroy objects, clone new ones or throw
/// while the step is delivering; the step keeps going and stays consistent.</summary>
public class DeliveryRobustnessTests
{
    // A player with two colliders (a solid foot, a body trigger) standing in an item's pickup trigger.
    static PhysicsFixture PlayerOnItem() => new(s =>
    {
        var player = PhysicsFixture.Moving(s, "Player", 0f, 0f, gravityScale: 0f, trigger: true);
        var foot = new SceneObject("Foot") { LocalPosition = new Vector3(0f, -0.4f, 0f) };
        // The foot spans −0.5 to −0.3 in height, well inside the item's box, so the item overlaps
        // two colliders of one body in the same step.
        foot.Add<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.2f));
        foot.Add<ContactLog>();
        player.AddChild(foot);
        PhysicsFixture.Resting(s, "Item", 0f, 0f, 2f, 2f, trigger: true);
    });

    [Fact]
    public void An_object_destroyed_by_its_first_contact_gets_no_second_and_its_contacts_end_on_the_other_side()
    {
        var f = PlayerOnItem();
        var item = f.Find("Item");
        var itemLog = item.Get<ContactLog>()!;
        itemLog.OnBegan = _ => item.Destroy();

        f.Steps(3);

        // Picked up once: the item heard one beginning, the player's first collider too, and
        // the second collider's beginning with a destroyed item was dropped.
        Assert.Equal(new[] { "began Player" }, itemLog.Events);
        // The player heard the beginning, so it must hear the matching end even though the item is
        // gone. Otherwise anything counting contacts would stay one too high.
        Assert.Equal(new[] { "began Item", "ended Item" }, f.Find("Player").Get<ContactLog>()!.Events);
        Assert.Empty(f.Find("Foot").Get<ContactLog>()!.Events);
        Assert.Equal(0, f.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_switched_off_by_a_contact_misses_its_later_contacts_of_that_step()
    {
        // Two weapons touch a monster in one step; the first hit closes its collider.
        var f = new PhysicsFixture(s =>
        {
            // The weapons cover −1 to 0 and 0 to 1, so the monster, from −0.5 to 0.5, overlaps
            // both from the first step.
            PhysicsFixture.Resting(s, "Weapon1", -0.5f, 0f, 1f, 1f, trigger: true);
            PhysicsFixture.Resting(s, "Weapon2", 0.5f, 0f, 1f, 1f, trigger: true);
            PhysicsFixture.Moving(s, "Monster", 0f, 0f, gravityScale: 0f);
        });
        var monster = f.Find("Monster");
        monster.Get<ContactLog>()!.OnBegan = _ => monster.Get<BoxCollider>()!.Enabled = false;

        f.Steps(3);

        // The end still reaches the monster, because only its collider is off and the object
        // itself is active.
        Assert.Equal(new[] { "began Weapon1", "ended Weapon1" }, monster.Get<ContactLog>()!.Events);
        // The dropped contact is dropped for both sides: Weapon2 hears neither a beginning nor an
        // end.
        Assert.Empty(f.Find("Weapon2").Get<ContactLog>()!.Events);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_does_not_stop_other_hooks_or_the_step()
    {
        var f = new PhysicsFixture(s =>
        {
            var zone = PhysicsFixture.Resting(s, "Zone", 0f, 0f, 2f, 2f, trigger: true);
            zone.Add<Throwing>();
            // Resting already gives the zone one log, so this second one puts a listener on each
            // side of the throwing component.
            zone.Add<ContactLog>();
            PhysicsFixture.Moving(s, "Walker", 0f, 0f, gravityScale: 0f);
        });
        var zone = f.Find("Zone");

        f.Steps(2);

        var logs = zone.Components.OfType<ContactLog>().ToList();
        Assert.All(logs, l => Assert.Equal(new[] { "began Walker", "stays Walker" }, l.Events));
        Assert.Equal(new[] { "began Zone", "stays Zone" }, f.Find("Walker").Get<ContactLog>()!.Events);
        // Two steps give a single fault, since ContactBegan runs once and the second step only
        // delivers a stay.
        Assert.Equal(new[] { "Throwing: broken" }, f.Faults);
        Assert.Contains(f.World.Log.Unread, line => line.Contains("Throwing") && line.Contains("broken"));
    }

    /// <summary>
    /// Fails in the beginning hook only, so later stays on the same object run undisturbed.
    /// </summary>
    sealed class Throwing : Component
    {
        protected override void ContactBegan(Contact contact) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_clone_made_during_delivery_joins_at_the_next_step()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 4f, 4f, trigger: true);
            PhysicsFixture.Moving(s, "Walker", 0f, 0f, gravityScale: 0f);
        });
        var zone = f.Find("Zone");
        // The clone overlaps the zone too, so its own beginning in step 2 calls this hook again;
        // without the flag each clone would make another.
        bool spawned = false;
        zone.Get<ContactLog>()!.OnBegan = _ =>
        {
            if (spawned) return;
            spawned = true;
            // At (1, 1) with size 0.5 the clone covers 0.75 to 1.25, inside the zone but clear of
            // the walker, so the zone is its only contact.
            PhysicsFixture.Moving(f.Scene, "Spawned", 1f, 1f, gravityScale: 0f, size: 0.5f);
        };

        f.Steps(1);
        var clone = f.Find("Spawned").Get<ContactLog>()!;
        Assert.Empty(clone.Events);
        f.Steps(1);

        Assert.Equal(new[] { "began Zone" }, clone.Events);
        // In the second step the clone's beginning comes before the walker's stay, although the
        // walker was there first.
        Assert.Equal(new[] { "began Walker", "began Spawned", "stays Walker" }, zone.Get<ContactLog>()!.Events);
    }

    [Fact]
    public void Ended_contacts_come_before_begun_ones_in_a_step()
    {
        // Stepping from one floor tile onto the next: the foot must end up standing. The tile
        // stepped onto is the older one, so creation order alone would put its beginning first.
        var f = new PhysicsFixture(s =>
        {
            // The tiles cover 1 to 3 and −2 to 0. The gap between them means the walker never
            // touches both at once.
            PhysicsFixture.Resting(s, "TileB", 2f, 0f, 2f, 1f);
            PhysicsFixture.Resting(s, "TileA", -1f, 0f, 2f, 1f);
            PhysicsFixture.Moving(s, "Walker", -1f, 0.75f, size: 0.5f).Add<Feet>();
        });
        var walker = f.Find("Walker");
        var feet = walker.Get<Feet>()!;
        // Two steps log "began TileA" and "stays TileA", the two events skipped in the comparison
        // below.
        f.Steps(2);

        // Jumping over the gap in one move makes the end on one tile and the beginning on the
        // other fall in the same step.
        walker.Position = new Vector3(2f, 0.75f, 0f);
        f.Steps(1);

        var log = walker.Get<ContactLog>()!;
        Assert.Equal(new[] { "ended TileA", "began TileB" }, log.Events.Skip(2).ToArray());
        Assert.True(feet.Standing);
    }

    /// <summary>
    /// Keeps one flag instead of a count, so the last event wins. A beginning delivered before the
    /// end would leave Standing false on solid ground.
    /// </summary>
    sealed class Feet : Component
    {
        public bool Standing;
        protected override void ContactBegan(Contact contact) => Standing = true;
        protected override void ContactEnded(Contact contact) => Standing = false;
    }

    [Fact]
    public void The_same_world_built_twice_reports_the_same_contacts_in_the_same_order()
    {
        // Builds a fresh world on each call and shares nothing between runs, so any difference
        // must come from the simulation itself.
        static List<string> Run()
        {
            var f = new PhysicsFixture(s =>
            {
                PhysicsFixture.Resting(s, "Floor", 0f, 0f, 30f, 1f);
                for (int i = 0; i < 12; i++)
                {
                    PhysicsFixture.Resting(s, $"Zone{i}", 2f * i - 11f, 1.5f, 1.5f, 2f, trigger: true);
                    // Each box starts 0.3 higher than the one before, so landings and zone entries
                    // spread over many steps.
                    PhysicsFixture.Moving(s, $"Box{i}", 1.7f * i - 10f, 2f + 0.3f * i, size: 0.8f);
                }
            });
            // One list for all the logs captures the delivery order between objects, not just
            // within each of them.
            var all = new List<string>();
            foreach (var log in f.World.Lifecycle.All<ContactLog>())
                log.OnBegan = c => all.Add($"{f.StepCount} {c.Self.Name} {c.OtherName}");
            f.Steps(120);
            return all;
        }

        var first = Run();
        // Two empty lists would also be equal, so the first run has to have recorded something.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }
}
