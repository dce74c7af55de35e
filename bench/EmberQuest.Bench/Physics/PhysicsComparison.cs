using EmberQuest.Bench.Measuring;

namespace EmberQuest.Bench.Physics;

/// <summary>
/// The physics figures: our step against Aether.Physics2D's on the same scene, and our step at
/// ten times the bodies against our step at one, each pair timed in interleaved rounds.
/// </summary>
public static class PhysicsComparison
{
    public const double PeerGoal = 0.25;
    public const double GrowthGoal = 12.0;
    const int GrowthCopies = 10;

    public static void Run(TextWriter output, int rounds = 40)
    {
        var layout = new PhysicsLayout();
        var ours = new OurPhysicsScene(layout);
        var aether = new AetherPhysicsScene(layout);
        output.WriteLine($"Scene: {layout.Monsters.Count} monsters, {layout.Items.Count} items, {layout.Solids.Count} floor tiles and platforms, {layout.Players.Count} player; steps of {PhysicsLayout.StepTime} s.");

        var peer = Interleaved.Compare(ours.Name, ours.Step, aether.Name, aether.Step, opsPerBatch: 50, rounds);
        output.WriteLine($"Our step against Aether's: {peer.Describe()}");
        output.WriteLine($"  goal ≤ {PeerGoal:0.00}: {(peer.RatioOfMedians <= PeerGoal ? "met" : "NOT met")}");
        output.WriteLine($"  contact reports per step: ours {ours.Contacts.Count / (double)StepsTaken(peer, 50):0.0}, Aether {aether.Contacts.Count / (double)StepsTaken(peer, 50):0.0}");

        var big = new OurPhysicsScene(new PhysicsLayout(GrowthCopies));
        var growth = Interleaved.Compare($"ours ×{GrowthCopies}", big.Step, "ours ×1", ours.Step, opsPerBatch: 20, rounds);
        output.WriteLine($"Growth: {growth.Describe()}");
        output.WriteLine($"  goal ≤ {GrowthGoal:0}: {(growth.RatioOfMedians <= GrowthGoal ? "met" : "NOT met")}");
    }

    static long StepsTaken(Comparison c, int opsPerBatch) => (c.A.Times.Count + 3) * (long)opsPerBatch;

    /// <summary>Runs <paramref name="steps"/> steps of one engine after setting up, for counting
    /// instructions from outside (the difference of two step counts is the cost of the steps).</summary>
    public static void StepsOnly(string engine, int steps)
    {
        var layout = new PhysicsLayout();
        IPhysicsScene scene = engine == "aether" ? new AetherPhysicsScene(layout) : new OurPhysicsScene(layout);
        for (int i = 0; i < steps; i++) scene.Step();
        Console.WriteLine($"{scene.Name}: {steps} steps, {scene.Contacts.Count} contact reports");
    }
}
