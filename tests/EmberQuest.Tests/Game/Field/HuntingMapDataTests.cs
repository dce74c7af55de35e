using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

public class HuntingMapDataTests
{
    /// <summary>How high the player reaches in one jump from a surface.</summary>
    const float JumpReach = 2f;
    /// <summary>A jump can also land on a platform this far to the side of the surface it starts from.</summary>
    const float SideReach = 1f;

    public static TheoryData<int> Maps() => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Map_k_holds_the_pools_of_levels_10k_and_10k_plus_5_its_boss_and_its_background(int k)
    {
        var map = HuntingMaps.Get(k);
        Assert.Equal("Map" + k, map.Name);
        Assert.Equal("Image/Background/Map" + k, map.Background);
        Assert.Equal([MonsterTemplates.PathOf(10 * k), MonsterTemplates.PathOf(10 * k + 5)], map.Spawns.Select(s => s.Template));
        Assert.Equal("Prefeb/Boss/FieldBoss" + k, map.Boss.Template);
        // The arrival point (0, −8.691557) under the GameManager stands on the main floor; every pool drops onto it.
        Assert.InRange(GameManager.Height + FieldManager.Arrival.Y - HuntingMap.PlayerStandHeight - map.GroundTop, 0f, 0.01f);
        Assert.InRange(0f, map.GroundLeft, map.GroundRight);
        Assert.All(map.Spawns, s => Assert.InRange(s.X, map.GroundLeft + 3f, map.GroundRight - 3f));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_platform_of_map_k_can_be_reached_and_every_ladder_joins_two_floors(int k)
    {
        var map = HuntingMaps.Get(k);
        var ground = new PlatformSpan(map.GroundLeft, map.GroundRight, map.GroundTop);
        var floors = map.Platforms.Append(ground).ToList();
        bool Stands(float x, float y) => floors.Any(f => Math.Abs(f.Top - y) < 0.01f && x >= f.Left && x <= f.Right);

        Assert.All(map.Ladders, l =>
        {
            Assert.True(Stands(l.X, l.Bottom), $"ladder at {l.X} starts on no floor");
            Assert.True(Stands(l.X, l.Top - HuntingMaps.LadderOverhang), $"ladder at {l.X} leads to no floor");
        });

        // Reached from the ground: by a ladder, or by a jump from a reached floor below.
        var reached = new HashSet<PlatformSpan> { ground };
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var p in map.Platforms.Where(p => !reached.Contains(p)))
            {
                bool byLadder = map.Ladders.Any(l => Math.Abs(l.Top - HuntingMaps.LadderOverhang - p.Top) < 0.01f
                    && l.X >= p.Left && l.X <= p.Right && reached.Any(f => Math.Abs(f.Top - l.Bottom) < 0.01f && l.X >= f.Left && l.X <= f.Right));
                bool byJump = reached.Any(f => p.Top > f.Top && p.Top - f.Top <= JumpReach
                    && p.Left <= f.Right + SideReach && f.Left - SideReach <= p.Right);
                if (!byLadder && !byJump) continue;
                reached.Add(p);
                grew = true;
            }
        }
        Assert.Equal(map.Platforms.Length + 1, reached.Count);
    }
}
