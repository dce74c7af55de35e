/*
 * Pins down when component hooks run and what happens to objects when they are activated,
 * destroyed, cloned or carried over a scene load. Most tests build a world whose objects carry
 * Probe components, run frames, and compare the shared journal with the expected order of hooks.
 * The journal is often cleared in between, so that an assertion sees only what the last action
 * caused. Created and Activated run as soon as an object is live, while Started waits for the next
 * frame.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into a shared journal.</summary>
    sealed class Probe : Component
    {
        /// <summary>
        /// Must be set before the probe joins an object, because Created may run during Add and
        /// writes here.
        /// </summary>
        public List<string> Journal = null!;
        public string Id = "";
        public Action<Probe>? OnCreatedDo;
        public Action<Probe>? OnFrameDo;
        protected override void Created() { Journal.Add($"{Id}.created"); OnCreatedDo?.Invoke(this); }
        protected override void Activated() => Journal.Add($"{Id}.activated");
        protected override void Started() => Journal.Add($"{Id}.started");
        protected override void PhysicsStep() => Journal.Add($"{Id}.physics");
        /// <summary>
        /// The entry is written before the callback runs, so whatever the callback causes appears
        /// after it in the journal.
        /// </summary>
        protected override void Frame() { Journal.Add($"{Id}.frame"); OnFrameDo?.Invoke(this); }
        protected override void Deactivated() => Journal.Add($"{Id}.deactivated");
        protected override void Destroyed() => Journal.Add($"{Id}.destroyed");
    }

    /// <summary>
    /// Returns the probe so that a caller can still attach a callback to it.
    /// </summary>
    static Probe AddProbe(SceneObject o, List<string> journal, string id) =>
        o.Add(new Probe { Journal = journal, Id = id });

    [Fact]
    public void Scene_batch_creates_everything_before_any_start_and_starts_before_first_step()
    {
        var j = new List<string>();
        var world = TestWorld.Make(s =>
        {
            // The whole tree is built before it joins the scene, so no hook can run until s.Add.
            var a = new SceneObject("A");
            AddProbe(a, j, "a");
            var b = a.AddChild(new SceneObject("B"));
            AddProbe(b, j, "b");
            s.Add(a);
        });
        // Created and Activated run as a pair for each component, parent before child. No Started
        // appears, since no frame has run.
        Assert.Equal(new[] { "a.created", "a.activated", "b.created", "b.activated" }, j);
        j.Clear();
        // 0.02 s is the length of one physics step, so each probe gets exactly one. A frame of
        // 1/60 s would be too short for a first step.
        world.RunFrame(0.02f);
        // Starts, then the physics step due this frame, then the frame steps, in add order.
        Assert.Equal(new[] { "a.started", "b.started", "a.physics", "b.physics", "a.frame", "b.frame" }, j);
    }

    [Fact]
    public void Component_added_during_a_frame_step_is_created_at_once_and_started_next_frame()
    {
        var j = new List<string>();
        SceneObject? host = null;
        var world = TestWorld.Make(s =>
        {
            host = s.Create("Host");
            var p = AddProbe(host, j, "a");
            p.OnFrameDo = self =>
            {
                // The count check lets only the first frame add a probe. Without it another "late"
                // would be added on each frame.
                if (self.Object.Get<Probe>() is { } first && self.Object.Components.Count == 1)
                    AddProbe(self.Object, j, "late");
            };
        });
        world.RunFrame(TestWorld.Frame);
        Assert.Contains("late.created", j);
        Assert.DoesNotContain("late.started", j);
        Assert.DoesNotContain("late.frame", j);
        j.Clear();
        world.RunFrame(TestWorld.Frame);
        // The late probe starts before the older probe takes any step of this frame.
        Assert.Equal("late.started", j[0]);
        Assert.Contains("late.frame", j);
    }

    [Fact]
    public void Inactive_object_is_created_on_first_activation_and_deactivation_stops_steps()
    {
        var j = new List<string>();
        SceneObject hidden = null!;
        var world = TestWorld.Make(s =>
        {
            hidden = new SceneObject("Hidden");
            // Deactivated before it joins the scene, so that joining does not set off Created.
            hidden.SetActive(false);
            AddProbe(hidden, j, "h");
            s.Add(hidden);
        });
        world.Frames(2);
        Assert.Empty(j);
        hidden.SetActive(true);
        // Both hooks run inside SetActive, with no frame in between. Started still waits for the
        // next frame.
        Assert.Equal(new[] { "h.created", "h.activated" }, j);
        world.RunFrame(TestWorld.Frame);
        Assert.Contains("h.started", j);
        hidden.SetActive(false);
        Assert.Equal("h.deactivated", j[^1]);
        j.Clear();
        world.Frames(3);
        Assert.Empty(j);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var j = new List<string>();
        SceneObject victim = null!;
        var world = TestWorld.Make(s =>
        {
            var killer = s.Create("Killer");
            // The lambda reads victim when the frame runs, by which time it has been assigned
            // below. The killer is added first, so its frame step comes before the victim's.
            AddProbe(killer, j, "k").OnFrameDo = _ => victim.Destroy();
            victim = s.Create("Victim");
            AddProbe(victim, j, "v");
        });
        j.Clear();
        world.RunFrame(TestWorld.Frame);
        // A destroyed object takes no more steps; it is removed at the end of the frame.
        Assert.False(victim.IsAlive);
        // The victim still starts, because starts precede all frame steps, but "v.frame" is
        // missing: its turn came after Destroy. There are no physics entries, as 1/60 s is less
        // than one step of 0.02 s.
        Assert.Equal(new[] { "k.started", "v.started", "k.frame", "v.deactivated", "v.destroyed" }, j);
        Assert.Null(world.Find("Victim"));
    }

    [Fact]
    public void Clone_names_the_copy_and_never_shares_state_with_other_clones()
    {
        var world = TestWorld.Make(_ => { });
        // The factory runs for each clone and so returns a new object tree each time. It gives no
        // name, because Clone takes one from the last part of the path: "Prefeb/Thing" becomes
        // "Thing(Clone)".
        world.Templates.Register("Prefeb/Thing", () =>
        {
            var o = new SceneObject();
            o.Add<Bag>();
            o.AddChild(new SceneObject("Part"));
            return o;
        });
        var a = world.Clone("Prefeb/Thing", null)!;
        var b = world.Clone("Prefeb/Thing", null)!;
        Assert.Equal("Thing(Clone)", a.Name);
        a.Get<Bag>()!.Items.Add(1);
        Assert.Empty(b.Get<Bag>()!.Items);
        Assert.NotSame(a.GetChild(0), b.GetChild(0));
        // An unknown path gives null and a log line naming the path, not an exception.
        Assert.Null(world.Clone("Prefeb/Missing", null));
        Assert.Contains(world.Log.Unread, l => l.Contains("Prefeb/Missing"));
    }

    /// <summary>
    /// Holds a mutable list, so that state shared between clones would show up.
    /// </summary>
    sealed class Bag : Component { public List<int> Items = new(); }

    [Fact]
    public void Kept_objects_survive_a_scene_load_and_the_rest_is_destroyed()
    {
        var j = new List<string>();
        var world = TestWorld.Make(s =>
        {
            var keep = s.Create("Keeper");
            AddProbe(keep, j, "keep");
            // Only Keeper is marked to be kept. Local is left unmarked and shows what normally
            // happens on a load.
            s.World.KeepAcrossLoads(keep);
            AddProbe(s.Create("Local"), j, "local");
        });
        world.Scenes.Register("Next", s => AddProbe(s.Create("Fresh"), j, "fresh"));
        world.RunFrame(TestWorld.Frame);
        j.Clear();
        world.Scenes.Load("Next");
        // The checks come after a full frame, which gives the scene change and the removal of old
        // objects time to finish.
        world.RunFrame(TestWorld.Frame);
        Assert.Contains("local.destroyed", j);
        Assert.DoesNotContain("keep.destroyed", j);
        Assert.Contains("fresh.created", j);
        Assert.Equal("Next", world.Scenes.Active.Name);
        Assert.NotNull(world.Find("Keeper"));
        Assert.Null(world.Find("Local"));
    }

    [Fact]
    public void Background_load_waits_for_activation()
    {
        var world = TestWorld.Make(_ => { });
        world.Scenes.Register("Next", s => s.Create("Fresh"));
        var load = world.Scenes.LoadInBackground("Next")!;
        world.Frames(5);
        // Progress stops at 0.9 while activation is withheld, and the old scene "T" stays active
        // however many frames pass.
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal("T", world.Scenes.Active.Name);
        load.AllowActivation = true;
        world.RunFrame(TestWorld.Frame);
        Assert.True(load.IsDone);
        Assert.Equal("Next", world.Scenes.Active.Name);
    }

    [Fact]
    public void Hierarchy_placement_follows_parents_and_negative_scale_mirrors()
    {
        // Neither object is in a scene, so placement has to work from the parent link alone. The
        // child's world x is 2 + (-1 * 1) = 1 and its y is 1 + 0.5 = 1.5.
        var parent = new SceneObject("P") { LocalPosition = new(2, 1, 0), LocalScale = new(-1, 1, 1) };
        var child = parent.AddChild(new SceneObject("C") { LocalPosition = new(1, 0.5f, 0) });
        Assert.Equal(new System.Numerics.Vector3(1, 1.5f, 0), child.Position);
        // Setting the world position solves for the local one: x = (0 - 2) / -1 = 2 and y = 0 - 1
        // = -1.
        child.Position = new(0, 0, 0);
        Assert.Equal(new System.Numerics.Vector3(2, -1, 0), child.LocalPosition);
        Assert.Equal(child, parent.FindChild("C"));
    }
}
