/*
 * Checks that BatchPlanner reorders textured quads to save texture switches without changing the
 * picture. Quads go in through Add in drawing order; Plan then gives their indices in the new
 * order, and GroupCount the number of runs of one texture. Small hand-made cases fix the exact
 * group count, and a large random frame checks the saving. Both pass through
 * AssertKeepsThePicture, which holds the rule that overlapping quads keep their order.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class BatchPlannerTests
{
    /// <summary>Quads as (texture, x, y, width, height), in drawing order, and the groups the
    /// planner must make of them.</summary>
    public static TheoryData<string, (int, float, float, float, float)[], int> Cases => new()
    {
        { "one texture stays one group", [(1, 0, 0, 10, 10), (1, 5, 5, 10, 10), (1, 50, 0, 10, 10)], 1 },
        { "apart, two textures alternating make two groups", [(1, 0, 0, 10, 10), (2, 20, 0, 10, 10), (1, 40, 0, 10, 10), (2, 60, 0, 10, 10)], 2 },
        { "a stack of alternating textures keeps its order", [(1, 0, 0, 10, 10), (2, 5, 5, 10, 10), (1, 8, 8, 10, 10)], 3 },
        { "a quad may not move back past one it covers", [(1, 0, 0, 10, 10), (2, 20, 0, 10, 10), (1, 25, 5, 10, 10)], 3 },
        { "rectangles that only touch share no pixel", [(1, 0, 0, 10, 10), (2, 10, 0, 10, 10), (1, 20, 0, 10, 10), (2, 0, 10, 10, 10)], 2 },
        { "a quad joins the latest group of its texture", [(1, 0, 0, 10, 10), (2, 5, 5, 10, 10), (1, 8, 8, 10, 10), (2, 100, 0, 10, 10), (1, 200, 0, 10, 10)], 3 },
        { "far apart, every quad finds its texture's group", [(1, 0, 0, 10, 10), (2, 5, 5, 10, 10), (1, 30, 30, 10, 10), (2, 60, 0, 10, 10), (1, 90, 0, 10, 10)], 2 },
    };

    /// <summary>
    /// A quad can join an earlier group only if it overlaps nothing drawn after that group. With
    /// texture 1 at x 0 to 10, texture 2 at 20 to 30 and texture 1 again at 25 to 35, the third
    /// quad covers part of the second, so it cannot go back to the first and three groups remain.
    /// Were it at x 40, two would do.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Quads_of_one_texture_are_drawn_together_unless_an_overlap_forbids_it(string because, (int, float, float, float, float)[] quads, int groups)
    {
        var planner = new BatchPlanner();
        foreach (var (texture, x, y, w, h) in quads) planner.Add(texture, new RectF(x, y, w, h));

        Assert.True(groups == planner.GroupCount, $"{because}: {planner.GroupCount} groups");
        AssertKeepsThePicture(quads, planner.Plan().ToArray());
    }

    [Fact]
    public void A_crowded_frame_keeps_every_overlapping_pair_in_order_and_switches_less()
    {
        // The fixed seed gives the same 600 quads on a given runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        var quads = new (int, float, float, float, float)[600];
        int switchesAsAsked = 0;
        for (int i = 0; i < quads.Length; i++)
        {
            quads[i] = (random.Next(5), random.Next(0, 1200), random.Next(0, 640), random.Next(4, 80), random.Next(4, 80));
            // Counts the switches that drawing in the order of arrival would cost. With five
            // textures, neighbours differ about four times in five, so roughly 480 are to be
            // expected.
            if (i > 0 && quads[i].Item1 != quads[i - 1].Item1) switchesAsAsked++;
        }
        var planner = new BatchPlanner();
        foreach (var (texture, x, y, w, h) in quads) planner.Add(texture, new RectF(x, y, w, h));
        var order = planner.Plan().ToArray();

        AssertKeepsThePicture(quads, order);
        // Drawing n groups takes n - 1 switches, and that must be under half the ungrouped number.
        Assert.True(planner.GroupCount - 1 < switchesAsAsked / 2, $"{planner.GroupCount} groups against {switchesAsAsked} switches as asked");
        // Two neighbouring groups of one texture would be a single run split in two, and
        // GroupCount would overstate the switches.
        for (int g = 1; g < planner.GroupCount; g++) Assert.NotEqual(planner.TextureOfGroup(g - 1), planner.TextureOfGroup(g));

        // After Clear the planner must hold nothing from the last frame, or old quads would appear
        // in the next plan.
        planner.Clear();
        Assert.Equal(0, planner.Count);
        Assert.Equal(0, planner.GroupCount);
        Assert.True(planner.Plan().IsEmpty);
    }

    /// <summary>The order draws every quad once, and any two that overlap in the order they came.</summary>
    static void AssertKeepsThePicture((int, float, float, float, float)[] quads, int[] order)
    {
        // Sorted, the order must be exactly 0 to n - 1, which rules out lost, repeated and foreign
        // indices together.
        Assert.Equal(Enumerable.Range(0, quads.Length), order.OrderBy(i => i));
        var position = new int[quads.Length];
        // Inverts the order, from place to quad into quad to place: the order 2, 0, 1 gives the
        // positions 1, 2, 0.
        for (int p = 0; p < order.Length; p++) position[order[p]] = p;
        for (int a = 0; a < quads.Length; a++)
        for (int b = a + 1; b < quads.Length; b++)
        {
            var (_, ax, ay, aw, ah) = quads[a];
            var (_, bx, by, bw, bh) = quads[b];
            // The comparisons are strict, so quads that share only an edge do not overlap: with x
            // 0 to 10 and 10 to 20, 10 < 10 is false and the pair may swap.
            bool overlap = ax < bx + bw && bx < ax + aw && ay < by + bh && by < ay + ah;
            if (overlap) Assert.True(position[a] < position[b], $"quad {b} moved before quad {a}, which it overlaps");
        }
    }
}
