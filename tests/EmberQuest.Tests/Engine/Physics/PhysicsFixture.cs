using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Tests.Engine.Physics;

/// <summary>A world with one scene "T" built by the test, advanced one physics step at a time
/// with frames of 1/60 s. Component faults are collected; most tests expect none.</summary>
sealed class PhysicsFixture
{
    public const float FrameTime = 1f / 60f;

    public PhysicsFixture(Action<Scene> build)
    {
        World = new GameWorld(new WorldOptions { Seed = 1 });
        World.OnComponentFault = (c, e) => Faults.Add($"{c.GetType().Name}: {e.Message}");
        World.Scenes.Register("T", build);
        World.Scenes.Register("Other", _ => { });
        World.Scenes.Begin("T");
    }

    public GameWorld World { get; }
    public PhysicsWorld Physics => World.Physics;
    public Scene Scene => World.Scenes.Active;
    public List<string> Faults { get; } = new();
    public long StepCount => World.Clock.PhysicsStepCount;

    /// <summary>Runs frames until <paramref name="n"/> more physics steps have happened.</summary>
    public void Steps(int n)
    {
        long target = StepCount + n;
        while (StepCount < target) World.RunFrame(FrameTime);
    }

    public SceneObject Find(string name) => World.Find(name, includeInactive: true)
        ?? throw new InvalidOperationException($"No object {name}.");

    // ------------------------------------------------------------ builders

    /// <summary>A box without a body (a platform, a zone) centred at (x, y).</summary>
    public static SceneObject Resting(Scene s, string name, float x, float y, float w, float h,
        bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0f), Layer = layer };
        o.Add<BoxCollider>(c => { c.Size = new Vector2(w, h); c.IsTrigger = trigger; });
        o.Add<ContactLog>();
        return s.Add(o);
    }

    /// <summary>A unit box with a body centred at (x, y).</summary>
    public static SceneObject Moving(Scene s, string name, float x, float y, BodyKind kind = BodyKind.Dynamic,
        float gravityScale = 1f, bool trigger = false, int layer = 0, float size = 1f)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0f), Layer = layer };
        o.Add<RigidBody>(b => { b.Kind = kind; b.GravityScale = gravityScale; });
        o.Add<BoxCollider>(c => { c.Size = new Vector2(size, size); c.IsTrigger = trigger; });
        o.Add<ContactLog>();
        return s.Add(o);
    }
}

/// <summary>Writes down every contact its object receives as "began B", "stays B", "ended B"
/// (B the other object's name), with the step it came in; a test may act on beginnings.</summary>
sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public readonly List<long> EventSteps = new();
    public Action<Contact>? OnBegan;

    protected override void ContactBegan(Contact contact)
    {
        Write("began", contact);
        OnBegan?.Invoke(contact);
    }

    protected override void ContactStays(Contact contact) => Write("stays", contact);

    protected override void ContactEnded(Contact contact) => Write("ended", contact);

    void Write(string what, Contact contact)
    {
        Events.Add($"{what} {contact.OtherName}");
        EventSteps.Add(Clock.PhysicsStepCount);
    }

    /// <summary>The events with runs of "stays" folded into one entry.</summary>
    public List<string> Folded()
    {
        var folded = new List<string>();
        foreach (var e in Events)
            if (folded.Count == 0 || folded[^1] != e || !e.StartsWith("stays")) folded.Add(e);
        return folded;
    }

    public int CountOf(string e) => Events.Count(x => x == e);
}

/// <summary>Moves its object directly by a fixed amount every physics step.</summary>
sealed class DirectMover : Component
{
    public Vector2 PerStep;

    protected override void PhysicsStep() => Object.Position += new Vector3(PerStep.X, PerStep.Y, 0f);
}
