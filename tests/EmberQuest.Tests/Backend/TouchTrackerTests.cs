/*
 * Checks how TouchTracker turns the touches seen in each frame into the engine's pointers. A frame
 * consists of Seen for every finger present, then Apply to the input, then RunFrame, which moves
 * the input on.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class TouchTrackerTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_touch_goes_down_moves_and_is_released_where_it_was_last_seen()
    {
        var world = new GameWorld(new WorldOptions { Seed = 1 });
        var touches = new TouchTracker();
        int id = TouchTracker.PointerId(platformId: 0, slot: 0);

        touches.Seen(id, new Vector2(10, 20));
        touches.Apply(world.Input);
        var first = Assert.Single(world.Input.Pointers);
        Assert.True(first.Down && first.Pressed);
        world.RunFrame(Frame);

        touches.Seen(id, new Vector2(30, 40));
        touches.Apply(world.Input);
        var moved = Assert.Single(world.Input.Pointers);
        Assert.True(moved.Down && !moved.Pressed);
        Assert.Equal(new Vector2(30, 40), moved.Position);
        world.RunFrame(Frame);

        // No Seen comes before this Apply: a touch that is missing counts as lifted, at its last
        // known position.
        touches.Apply(world.Input);
        var ended = Assert.Single(world.Input.Pointers);
        Assert.True(ended.Released && !ended.Down);
        Assert.Equal(new Vector2(30, 40), ended.Position);
        world.RunFrame(Frame);

        // A released pointer lasts for one frame only.
        Assert.Empty(world.Input.Pointers);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 0, 4)]
    [InlineData(-1, 2, 3)]   // platforms without ids: the slot stands in
    public void Touch_ids_start_at_one_so_they_never_meet_the_mouse(int platformId, int slot, int expected)
    {
        // Ids are raised by one, 3 to 4; a negative id gives way to the slot, 2 to 3.
        Assert.Equal(expected, TouchTracker.PointerId(platformId, slot));
    }
}
