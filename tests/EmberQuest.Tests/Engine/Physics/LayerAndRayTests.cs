/*
 * Covers layers in the physics world: which pairs may touch, how names map to numbers and masks,
 * and what a ray finds. The contact test runs steps and reads the log, while the others query the
 * physics world directly. A layer is a number from 0 to 31 and a mask holds one bit for each, so
 * layer 12 is 1 << 12. Rays take a start, a direction, a reach and usually a mask, and must answer
 * from the colliders' current state without waiting for a step.
 */
using System.Numerics;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Physics;

public class LayerAndRayTests
{
    const int Ground = 12;
    const int Monster = 9;
    const int Item = 10;

    [Theory]
    [InlineData(Monster, true)]
    [InlineData(Item, false)]
    [InlineData(Ground, true)]
    public void The_layer_matrix_decides_whether_a_pair_touches_at_all(int boxLayer, bool touches)
    {
        var f = new PhysicsFixture(s =>
        {
            PhysicsFixture.Resting(s, "Platform", 0f, 0f, 6f, 1f, layer: Ground);
            // The box starts inside this trigger and falls out of it onto the platform, so one run
            // covers both trigger and solid contacts.
            PhysicsFixture.Resting(s, "Zone", 0f, 3f, 6f, 1f, trigger: true, layer: Ground);
            PhysicsFixture.Moving(s, "Box", 0f, 3f, layer: boxLayer);
        });
        // Only this one pair is switched apart. Monster with Ground, and Ground with itself, rely
        // on layers colliding by default.
        f.Physics.SetLayersCollide(Item, Ground, false);

        f.Steps(150);

        var log = f.Find("Box").Get<ContactLog>()!;
        if (touches)
        {
            Assert.Contains("began Zone", log.Events);
            // At rest the box reaches from 0.5 to 1.5, below the zone's lower edge at 2.5, so only
            // the platform is left to report.
            Assert.Equal("stays Platform", log.Events[^1]);
            Assert.InRange(f.Find("Box").Position.Y, 0.99f, 1.01f);
        }
        else
        {
            Assert.Empty(log.Events);
            // Three seconds of free fall carry the box more than 30 units down, so this limit
            // leaves ample room.
            Assert.True(f.Find("Box").Position.Y < -10f, "fell through the platform");
        }
    }

    [Fact]
    public void Switching_layers_apart_and_back_is_symmetric()
    {
        var physics = new GameWorld(new WorldOptions { Seed = 1 }).Physics;

        physics.SetLayersCollide(3, 7, false);
        // The pair is set as (3, 7) and read as (7, 3), because both orders must name the same
        // entry.
        Assert.False(physics.LayersCollide(7, 3));
        Assert.True(physics.LayersCollide(3, 3));
        physics.SetLayersCollide(7, 3, true);
        Assert.True(physics.LayersCollide(3, 7));
        // 31 is the highest layer, so 32 is the first number that must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.SetLayersCollide(32, 0, false));
    }

    [Fact]
    public void Layer_names_map_to_layers_and_masks()
    {
        var physics = new GameWorld(new WorldOptions { Seed = 1 }).Physics;
        physics.NameLayer(Ground, "Ground");
        physics.NameLayer(Monster, "Monster");

        Assert.Equal(Ground, physics.LayerOf("Ground"));
        Assert.Equal(-1, physics.LayerOf("Water"));
        Assert.Equal("Monster", physics.LayerName(Monster));
        // An unknown name must add no bit. Shifting by the −1 that LayerOf returns for it would
        // set bit 31 in C#. The two known names give 4096 + 512 = 4608.
        Assert.Equal((1 << Ground) | (1 << Monster), physics.MaskOf("Ground", "Monster", "Water"));

        // A name names one layer: moving it frees the old one.
        physics.NameLayer(13, "Ground");
        Assert.Equal(13, physics.LayerOf("Ground"));
        Assert.Null(physics.LayerName(Ground));
    }

    // Platforms above the origin: a low one on another layer, then two on the ground layer.
    static PhysicsFixture Tiers() => new(s =>
    {
        PhysicsFixture.Resting(s, "Low", 0f, 2f, 4f, 0.5f, layer: 5);
        // Far is created before Near, so a ray that returned the first match instead of the
        // nearest would be caught.
        PhysicsFixture.Resting(s, "Far", 0f, 6f, 4f, 0.5f, layer: Ground);
        PhysicsFixture.Resting(s, "Near", 0f, 4f, 4f, 0.5f, layer: Ground);
        PhysicsFixture.Resting(s, "Ladder", 0f, 3f, 1f, 1f, trigger: true, layer: 6);
    });

    [Theory]
    [InlineData(1 << Ground, "Near", 3.75f)]
    [InlineData(1 << 5, "Low", 1.75f)]
    [InlineData((1 << Ground) | (1 << 5), "Low", 1.75f)]
    [InlineData(1 << 6, "Ladder", 2.5f)]
    [InlineData(1 << 8, null, 0f)]
    public void A_masked_ray_sees_only_the_mask_layers_and_returns_the_nearest(int mask, string? expected, float distance)
    {
        var f = Tiers();

        var hit = f.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 10f, mask);

        if (expected == null) { Assert.Null(hit); return; }
        Assert.NotNull(hit);
        Assert.Equal(expected, hit.Value.Object.Name);
        // The distance runs to the underside: Near has its centre at 4 and half a height of 0.25,
        // which gives 3.75.
        Assert.Equal(distance, hit.Value.Distance, 4);
        Assert.Equal(new Vector2(0f, distance), hit.Value.Point);
        // The normal points out of the face that was hit, back towards the start of the ray.
        Assert.Equal(new Vector2(0f, -1f), hit.Value.Normal);
    }

    [Theory]
    [InlineData(3f, null)]
    [InlineData(3.75f, "Near")]
    [InlineData(10f, "Near")]
    public void A_ray_reaches_only_as_far_as_its_distance(float distance, string? expected)
    {
        // The direction has length 2 on purpose of the check: reach counts in world units, not in
        // multiples of the direction. Were it scaled, a reach of 3 would extend to 6 and hit Near.
        // A reach of exactly 3.75 still counts as a hit.
        var hit = Tiers().Physics.Raycast(Vector2.Zero, new Vector2(0f, 2f), distance, 1 << Ground);

        Assert.Equal(expected, hit?.Object.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_meets_it_at_distance_zero()
    {
        // Near covers 3.75 to 4.25 in height, so this point lies inside it.
        var hit = Tiers().Physics.Raycast(new Vector2(0.5f, 4f), -Vector2.UnitY, 10f, 1 << Ground);

        Assert.Equal("Near", hit?.Object.Name);
        Assert.Equal(0f, hit!.Value.Distance);
    }

    [Fact]
    public void Rays_skip_switched_off_and_inactive_colliders_and_see_moved_ones_where_they_are()
    {
        var f = Tiers();
        f.Steps(1);
        // No step follows this change or the ones below, so each ray has to see them immediately.
        f.Find("Near").Get<BoxCollider>()!.Enabled = false;
        Assert.Equal("Far", f.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 10f, 1 << Ground)?.Object.Name);

        f.Find("Far").SetActive(false);
        Assert.Null(f.Physics.Raycast(Vector2.Zero, Vector2.UnitY, 10f, 1 << Ground));

        // A resting collider moved by code is found at its new place at once.
        f.Find("Low").Position = new Vector3(20f, 0f, 0f);
        // The new layer must count at once as well, or the Ground mask would miss the object.
        f.Find("Low").Layer = Ground;
        var hit = f.Physics.Raycast(new Vector2(10f, 0f), Vector2.UnitX, 20f, 1 << Ground);
        Assert.Equal("Low", hit?.Object.Name);
        // Low is 4 wide and centred at 20, so its left face is at 18, which is 8 from the start.
        Assert.Equal(8f, hit!.Value.Distance, 4);
    }

    [Fact]
    public void A_long_slanted_ray_meets_the_first_box_on_its_way()
    {
        var f = new PhysicsFixture(s =>
        {
            // Near misses just above the ray all along it, and a box on the ray beyond the target.
            for (int i = 0; i < 40; i++)
            {
                float x = 2f * i + 1f;
                // Each post's lower edge is 0.35 above the ray at the post's centre. The ray
                // climbs about 0.13 over the remaining quarter unit, so it still passes below the
                // right corner.
                PhysicsFixture.Resting(s, $"Post{i}", x, x * 30f / 59f + 0.6f, 0.5f, 0.5f);
            }
            // Added before Target and also on the ray's line, so creation order cannot give the
            // right answer by chance.
            PhysicsFixture.Resting(s, "Behind", 80f, 80f * 30f / 59f, 2f, 2f);
            PhysicsFixture.Resting(s, "Target", 60f, 30f, 2f, 2f);
        });

        // From the origin towards the target's left face centre (59, 30).
        var hit = f.Physics.Raycast(Vector2.Zero, new Vector2(59f, 30f), 200f, PhysicsWorld.AllLayers);

        Assert.Equal("Target", hit?.Object.Name);
        Assert.Equal(new Vector2(59f, 30f).Length(), hit!.Value.Distance, 3);
        // The ray enters through the left side, so the normal points left even though the ray also
        // climbs.
        Assert.Equal(new Vector2(-1f, 0f), hit.Value.Normal);
    }
}
