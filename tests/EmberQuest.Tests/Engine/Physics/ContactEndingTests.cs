using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Physics;

/// <summary>Contacts end when a collider leaves the world, not only when boxes part; and a
/// collider that comes back, or is re-armed, begins again.</summary>
public class ContactEndingTests
{
    public enum Leaving { SwitchOff, Deactivate, Destroy, UnloadScene }

    // The walker is kept across loads; the zone belongs to scene "T".
    static PhysicsFixture Overlapping()
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Zone", 0f, 0f, 2f, 2f, trigger: true);
            PhysicsFixture.Moving(s, "Walker", 0f, 0f, gravityScale: 0f);
        });
        f.World.KeepAcrossLoads(f.Find("Walker"));
        return f;
    }

    static void Leave(PhysicsFixture f, SceneObject zone, Leaving how)
    {
        switch (how)
        {
            case Leaving.SwitchOff: zone.Get<BoxCollider>()!.Enabled = false; break;
            case Leaving.Deactivate: zone.SetActive(false); break;
            case Leaving.Destroy: zone.Destroy(); break;
            case Leaving.UnloadScene: f.World.Scenes.Load("Other"); break;
        }
    }

    [Theory]
    [InlineData(Leaving.SwitchOff, true)]
    [InlineData(Leaving.Deactivate, false)]
    [InlineData(Leaving.Destroy, false)]
    [InlineData(Leaving.UnloadScene, false)]
    public void A_collider_leaving_while_inside_ends_the_contact_for_the_other_side_and_for_its_own_if_still_active(
        Leaving how, bool ownSideHearsIt)
    {
        var f = Overlapping();
        var zone = f.Find("Zone");
        var zoneLog = zone.Get<ContactLog>()!;
        var walkerLog = f.Find("Walker").Get<ContactLog>()!;
        f.Steps(3);

        Leave(f, zone, how);
        f.Steps(3);

        Assert.Equal(new[] { "began Zone", "stays Zone", "ended Zone" }, walkerLog.Folded());
        Assert.Equal(ownSideHearsIt ? "ended Walker" : "stays Walker", zoneLog.Events[^1]);
        Assert.Equal(0, f.Physics.ContactCount);
        Assert.Empty(f.Faults);
    }

    [Theory]
    [InlineData(Leaving.SwitchOff)]
    [InlineData(Leaving.Deactivate)]
    public void Coming_back_while_overlapping_begins_a_new_contact(Leaving how)
    {
        var f = Overlapping();
        var zone = f.Find("Zone");
        var walkerLog = f.Find("Walker").Get<ContactLog>()!;
        f.Steps(2);
        Leave(f, zone, how);
        f.Steps(3);

        if (how == Leaving.SwitchOff) zone.Get<BoxCollider>()!.Enabled = true;
        else zone.SetActive(true);
        f.Steps(2);

        Assert.Equal(new[] { "began Zone", "stays Zone", "ended Zone", "began Zone", "stays Zone" }, walkerLog.Folded());
    }

    [Fact]
    public void Switching_off_and_on_between_two_steps_still_ends_and_begins_the_contact()
    {
        var f = Overlapping();
        var collider = f.Find("Zone").Get<BoxCollider>()!;
        var walkerLog = f.Find("Walker").Get<ContactLog>()!;
        f.Steps(2);

        collider.Enabled = false;
        collider.Enabled = true;
        f.Steps(1);

        Assert.Equal(new[] { "began Zone", "stays Zone", "ended Zone", "began Zone" }, walkerLog.Events);
        Assert.Equal(walkerLog.EventSteps[^2], walkerLog.EventSteps[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_offset_even_unchanged_reports_the_contacts_again_on_both_sides(bool backAndForth)
    {
        var f = Overlapping();
        var walker = f.Find("Walker").Get<BoxCollider>()!;
        var walkerLog = walker.Get<ContactLog>()!;
        var zoneLog = f.Find("Zone").Get<ContactLog>()!;
        f.Steps(2);

        // A talk press nudges the offset to (1, 0) and straight back; setting the same value works too.
        if (backAndForth) walker.Offset = new Vector2(1f, 0f);
        walker.Offset = Vector2.Zero;
        f.Steps(2);

        Assert.Equal(new[] { "began Zone", "stays Zone", "ended Zone", "began Zone", "stays Zone" }, walkerLog.Events);
        Assert.Equal(new[] { "began Walker", "stays Walker", "ended Walker", "began Walker", "stays Walker" }, zoneLog.Events);
    }

    [Fact]
    public void A_monster_hit_window_hits_again_each_time_its_collider_comes_back_on()
    {
        // The monster closes its collider for 5 steps after every weapon contact; the weapon stays on it.
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Weapon", 0f, 0f, 2f, 2f, trigger: true);
            var monster = PhysicsFixture.Moving(s, "Monster", 0f, 0f, gravityScale: 0f);
            monster.Add<HitWindow>();
        });
        var window = f.Find("Monster").Get<HitWindow>()!;

        f.Steps(30);

        // The collider comes back on in the physics step hook of the fifth step after a hit, and the
        // physics world sees it in that same step: hits at steps 0, 5, 10, 15, 20 and 25.
        Assert.Equal(6, window.Hits);
    }

    sealed class HitWindow : Component
    {
        const int ClosedSteps = 5;
        public int Hits;
        int _closedFor;

        protected override void ContactBegan(Contact contact)
        {
            Hits++;
            Get<BoxCollider>()!.Enabled = false;
            _closedFor = ClosedSteps;
        }

        protected override void PhysicsStep()
        {
            if (_closedFor > 0 && --_closedFor == 0) Get<BoxCollider>()!.Enabled = true;
        }
    }
}
