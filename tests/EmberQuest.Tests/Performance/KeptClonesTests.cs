/*
 * Registers small templates under one path, then clones, destroys and clones again while frames
 * run in between. Reuse shows in three ways: the same reference comes back, the template's
 * KeptCount and BuiltCount match, and the test components record which hooks and steps they
 * received. The frames between Destroy and the next Clone matter, because a destroyed clone is not
 * available at once. Tests that expect reuse, or rule it out, therefore wait two frames first.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Performance;

/// <summary>
/// Templates that keep their destroyed clones hand the same objects out again, and the game
/// must not be able to tell: the clone is back in its state as built, its components are
/// activated and started again but created once, it draws and touches like a new one, and a
/// clone whose tree changed is let go.
/// </summary>
public class KeptClonesTests
{
    const string Path = "Prefeb/Test/Spark";

    /// <summary>Records its hooks and changes its own state while in use.</summary>
    sealed class Spark : Component
    {
        /// <summary>
        /// The list is filled in place and keeps its entries through a reuse, unlike Hits and
        /// Shade, which go back to their built values. That lets a test read the hooks of several
        /// uses in order.
        /// </summary>
        public readonly List<string> Calls = new();
        public int Hits = 3;            // set by the builder
        public float Shade;             // changed while in use
        protected override void Created() => Calls.Add("Created");
        protected override void Activated() => Calls.Add("Activated");
        /// <summary>
        /// Adding instead of assigning exposes a missing reset: a second use would end with Shade
        /// at 2 instead of 1.
        /// </summary>
        protected override void Started() { Calls.Add("Started"); Shade += 1f; }
        protected override void Deactivated() => Calls.Add("Deactivated");
        protected override void Destroyed() => Calls.Add("Destroyed");
    }

    static SceneObject BuildSpark()
    {
        var o = new SceneObject { Tag = "Spark", LocalScale = new Vector3(2f, 2f, 1f) };
        // Hits is 5 here against the field's own 3, so a reused clone showing 5 has gone back to
        // what the builder made, not to the class's initial value.
        o.Add(new Spark { Hits = 5 });
        o.Add(new Sprite { Order = 7, Tint = new Rgba(1f, 0.5f, 0.5f, 1f) });
        var child = o.AddChild(new SceneObject("Glow"));
        // Built switched off, so a reuse that simply enabled every component would be caught.
        child.Add(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true, Enabled = false });
        return o;
    }

    static (GameWorld World, Template Template) Make(bool keep = true)
    {
        var world = TestWorld.Make(_ => { });
        var template = world.Templates.Register(Path, BuildSpark);
        // Keeping is opted into for each template; without this call every clone is built anew and
        // really destroyed.
        if (keep) template.KeepClones();
        return (world, template);
    }

    [Fact]
    public void A_destroyed_clone_comes_back_as_built_and_is_created_once_but_started_again()
    {
        var (world, template) = Make();
        var first = world.Clone(Path, null, new Vector3(3f, 1f, 0f))!;
        var spark = first.Get<Spark>()!;
        // Started has run by the end of this frame, so the clone is destroyed after a complete
        // start.
        world.Frames(1);
        // Changed while in use: placement, tag, activity of a child, fields, engine state.
        spark.Hits = 0;
        first.Tag = "Used";
        first.LocalScale = Vector3.One;
        first.GetChild(0).SetActive(false);
        first.Get<Sprite>()!.Tint = Rgba.White;
        first.Destroy();
        world.Frames(1);
        Assert.Equal(1, template.KeptCount);
        // Destroyed is absent: a kept clone is only deactivated, and its components live on for
        // the next use.
        Assert.Equal(["Created", "Activated", "Started", "Deactivated"], spark.Calls);

        world.Frames(1);
        var again = world.Clone(Path, null, new Vector3(-2f, 0f, 0f))!;
        world.Frames(1);

        Assert.Same(first, again);
        Assert.True(again.IsAlive);
        Assert.Equal("Spark(Clone)", again.Name);
        Assert.Equal("Spark", again.Tag);
        Assert.Equal(new Vector3(-2f, 0f, 0f), again.Position);
        Assert.Equal(new Vector3(2f, 2f, 1f), again.LocalScale);
        Assert.True(again.GetChild(0).ActiveSelf);
        Assert.Equal(5, spark.Hits);
        Assert.Equal(1f, spark.Shade);  // back to 0 as built, then started once more
        Assert.Equal(new Rgba(1f, 0.5f, 0.5f, 1f), again.Get<Sprite>()!.Tint);
        Assert.False(again.GetChild(0).Get<BoxCollider>()!.Enabled);
        // The second use adds Activated and Started but no second Created, so one-time setup
        // belongs in Created and setup for each use in the other two.
        Assert.Equal(["Created", "Activated", "Started", "Deactivated", "Activated", "Started"], spark.Calls);
        Assert.Equal(1, template.BuiltCount);
    }

    [Fact]
    public void A_template_that_keeps_nothing_builds_every_clone_and_destroys_them()
    {
        var (world, template) = Make(keep: false);
        var first = world.Clone(Path, null)!;
        var spark = first.Get<Spark>()!;
        world.Frames(1);
        first.Destroy();
        world.Frames(2);
        var second = world.Clone(Path, null)!;

        Assert.NotSame(first, second);
        Assert.Contains("Destroyed", spark.Calls);
        Assert.Equal(2, template.BuiltCount);
    }

    /// <summary>
    /// Each case alters the clone's tree in another way, and the text names the case when the check
    /// on KeptCount fails.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Changes => new()
    {
        { "a child added", o => o.AddChild(new SceneObject("Extra")) },
        { "a component added", o => o.Add(new BoxCollider()) },
        { "a child moved away", o => o.GetChild(0).SetParent(null) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_clone_whose_tree_changed_is_let_go(string change, Action<SceneObject> alter)
    {
        var (world, template) = Make();
        var first = world.Clone(Path, null)!;
        world.Frames(1);
        alter(first);
        first.Destroy();
        // Two frames are enough for an unaltered clone to be handed out again, so a different
        // object below means it was let go, not that it was still waiting.
        world.Frames(2);

        Assert.True(template.KeptCount == 0, change);
        Assert.NotSame(first, world.Clone(Path, null));
    }

    [Fact]
    public void A_kept_clone_waits_for_the_next_frame_and_a_physics_step_before_it_is_used_again()
    {
        var (world, template) = Make();
        var first = world.Clone(Path, null)!;
        world.Frames(1);
        first.Destroy();
        world.Frames(1);
        // Same frame as the keep is over; no step has run since: a fresh clone is built.
        var meanwhile = world.Clone(Path, null)!;
        Assert.NotSame(first, meanwhile);
        // Frames run at 60 a second and physics steps at 50, so a single frame may hold no step;
        // two frames are sure to include one.
        world.Frames(2);
        Assert.Same(first, world.Clone(Path, null));
    }

    [Fact]
    public void A_reused_clone_takes_a_new_serial_as_a_new_one_would()
    {
        var (world, _) = Make();
        var first = world.Clone(Path, null)!;
        long serialBefore = first.Serial;
        // Made while the first clone is still in use, so it has to be a second object, with a
        // serial between the first clone's two uses.
        var older = world.Clone(Path, null)!;
        world.Frames(1);
        first.Destroy();
        world.Frames(2);

        var again = world.Clone(Path, null)!;

        Assert.Same(first, again);
        Assert.True(again.Serial > older.Serial && again.Serial > serialBefore);
        // Two active sprites, one on each clone: the reused one is neither missing from the
        // world's list nor in it twice.
        Assert.Equal(2, world.Lifecycle.All<Sprite>().Count(s => s.IsActiveAndEnabled));
    }

    [Fact]
    public void Prepared_clones_are_made_with_the_first_and_handed_out_before_any_is_built()
    {
        var world = TestWorld.Make(_ => { });
        var template = world.Templates.Register(Path, BuildSpark).KeepClones(prepared: 3);
        var clones = Enumerable.Range(0, 4).Select(_ => world.Clone(Path, null)!).ToList();
        world.Frames(1);

        Assert.Equal(4, template.BuiltCount);
        Assert.Equal(4, clones.Distinct().Count());
        // Clones prepared ahead must show the same hooks as one built on demand, with no extra
        // Activated or Deactivated from the time they waited.
        Assert.All(clones, c => Assert.Equal(["Created", "Activated", "Started"], c.Get<Spark>()!.Calls));
    }

    /// <summary>A trigger that counts the contacts it begins.</summary>
    sealed class Toucher : Component
    {
        /// <summary>
        /// Counted on the target, which stays in the world throughout, so the number adds up over
        /// the uses of the clone.
        /// </summary>
        public int Began;
        protected override void ContactBegan(Contact contact) => Began++;
    }

    [Fact]
    public void A_reused_trigger_begins_its_contacts_again_like_a_new_one()
    {
        // Assigned inside the callback that builds the scene, which has to run before the loop
        // below reads it.
        Toucher target = null!;
        var world = TestWorld.Make(s =>
        {
            var o = s.Create("Target");
            o.Add(new RigidBody { Kind = BodyKind.Kinematic });
            o.Add(new BoxCollider { Size = Vector2.One });
            target = o.Add<Toucher>();
        });
        var template = world.Templates.Register(Path, () =>
        {
            var o = new SceneObject();
            o.Add(new RigidBody { Kind = BodyKind.Kinematic });
            o.Add(new BoxCollider { Size = Vector2.One, IsTrigger = true });
            return o;
        }).KeepClones();

        for (int use = 1; use <= 3; use++)
        {
            var clone = world.Clone(Path, null, Vector3.Zero)!;
            world.Seconds(0.1f);
            Assert.Equal(use, target.Began);
            clone.Destroy();
            // Gives the contact time to end and the clone time to become available; cloning sooner
            // would build a second object and break the BuiltCount of 1.
            world.Seconds(0.1f);
        }
        Assert.Equal(1, template.BuiltCount);
    }

    /// <summary>Counts its frame and physics steps.</summary>
    sealed class Ticker : Component
    {
        /// <summary>
        /// KeptOnReuse exempts the two counters from the reset to built values, so they run on from
        /// one use to the next.
        /// </summary>
        [KeptOnReuse] public int Frames;
        [KeptOnReuse] public int Steps;
        protected override void Frame() => Frames++;
        protected override void PhysicsStep() => Steps++;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(700)]
    public void A_clone_used_again_and_again_takes_each_step_once_and_is_counted_once(int othersDestroyedEachUse)
    {
        var world = TestWorld.Make(_ => { });
        var template = world.Templates.Register(Path, () =>
        {
            var o = new SceneObject();
            o.Add<Ticker>();
            return o;
        }).KeepClones();
        Ticker? ticker = null;
        // Taken before the first clone, as the baseline the count must return to after every use.
        int components = world.Lifecycle.ComponentCount;

        for (int use = 1; use <= 12; use++)
        {
            var clone = world.Clone(Path, null)!;
            ticker ??= clone.Get<Ticker>()!;
            for (int i = 0; i < othersDestroyedEachUse; i++) world.Scenes.Active.Create("Other").Add<Ticker>();
            world.Frames(6);
            // Totals after the third use are 18 frames and 15 steps. A clone registered twice
            // would count too many, and so would one that still ran during the two frames after
            // its destruction.
            Assert.Equal(6 * use, ticker.Frames);
            Assert.Equal(5 * use, ticker.Steps);  // 0.1 s of 0.02 s steps
            Assert.Same(ticker, Assert.Single(world.Lifecycle.All<Ticker>(), t => t.Object == clone));
            // The one extra component is the clone's Ticker; the others bring one each, so 700 of
            // them make 701 above the baseline.
            Assert.Equal(components + 1 + othersDestroyedEachUse, world.Lifecycle.ComponentCount);

            clone.Destroy();
            // ToList takes a copy first, so the loop does not walk the world's own list while its
            // objects are being destroyed.
            foreach (var other in world.Lifecycle.All<Ticker>().Where(t => t != ticker).ToList()) other.Object.Destroy();
            world.Frames(2);  // kept at the end of the first, handed out from the next
            Assert.Equal(components, world.Lifecycle.ComponentCount);
            // A kept clone still exists but must not be found by a search for active components.
            Assert.Null(world.FindActive<Ticker>());
        }
        Assert.Equal(1, template.BuiltCount);
    }
}
