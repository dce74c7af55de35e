/*
 * Checks the village as built, its stalls, zones, platforms and portal, and then its physics:
 * where the player arrives, the floor and the end walls. The layout test gathers the collider
 * bounds of the stalls and the portal and compares them in pairs. The physics tests place the
 * player, call Release to unlock the height, and let time run before they read the position.
 * StallNames also feeds the stall visits in StallVisitTests.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Village;

public class VillageSceneTests
{
    /// <summary>
    /// Read from VillageStalls.All, so a stall added there gets its own visit test without a change
    /// here.
    /// </summary>
    public static TheoryData<string> StallNames()
    {
        var names = new TheoryData<string>();
        foreach (var stall in VillageStalls.All) names.Add(stall.ObjectName);
        return names;
    }

    [Fact]
    public void The_start_button_leads_through_the_loading_screen_into_a_village_of_eight_stalls_a_portal_and_a_floor()
    {
        var game = new VillageGame();
        Assert.Equal(VillageScene.Name, game.SceneName);

        var floor = game.Object(VillageGround.FloorName);
        Assert.Equal(GameLayers.Ground, floor.Layer);
        Assert.Equal("Ground", floor.Tag);
        Assert.False(floor.Get<BoxCollider>()!.IsTrigger);
        foreach (var (name, _, _, _) in VillageLayout.Platforms)
        {
            var platform = game.Object(name);
            Assert.Equal((GameLayers.Ground, "Ground"), (platform.Layer, platform.Tag));
        }

        // Written out rather than taken from the layout, so a renamed, missing or reordered stall
        // fails the next check.
        string[] expected = ["Forge", "MiracleForge", "RelicsIdentify", "Shop", "CoinShop", "BlackTrader", "Quest", "CashShop"];
        Assert.Equal(expected, VillageStalls.All.Select(s => s.ObjectName));
        var zones = new List<(string Name, RectF Box)>();
        foreach (var name in expected)
        {
            var stall = game.Object(name);
            Assert.NotNull(stall.Get<StallZone>());
            zones.Add((name, Zone(stall)));
            Assert.False(stall.GetChild(0).ActiveSelf, $"{name}'s panel starts hidden");
        }
        // Each villager's speech bubble waits switched off, its label the first child of its first child.
        var villagers = VillageStalls.All.Where(s => s.Villager != null).ToList();
        // Stalls may have no villager; without this check an empty list would let the loop below
        // pass without testing anything.
        Assert.NotEmpty(villagers);
        foreach (var stall in villagers)
        {
            var bubble = game.Object(stall.ObjectName).FindChild($"{stall.Villager!.Art}/{SpeechBubble.Name}")!;
            Assert.False(bubble.Get<UiCanvas>()!.Enabled);
            Assert.NotNull(bubble.GetChild(0).GetChild(0).Get<UiLabel>());
        }

        var portal = game.Object(PortalBuilder.Name);
        Assert.NotNull(portal.Get<FieldPortal>());
        var portalZone = Zone(portal);
        zones.Add((portal.Name, portalZone));

        // No two zones overlap, the square where the player arrives from the title is free,
        // and the arrival from the field is inside the portal.
        for (int i = 0; i < zones.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no zone with itself: eight stalls and
            // the portal make 36 pairs.
            for (int k = i + 1; k < zones.Count; k++)
                Assert.False(Overlap(zones[i].Box, zones[k].Box), $"{zones[i].Name} and {zones[k].Name} overlap");
            Assert.False(Contains(zones[i].Box, VillageLayout.FromTitleX), $"{zones[i].Name} covers the arrival from the title");
        }
        Assert.True(Contains(portalZone, VillageLayout.FromFieldX));
    }

    /// <summary>
    /// A null loading scene keeps the arrival from the title that the constructor has already
    /// played; the other case travels again and must arrive at the field portal.
    /// </summary>
    [Theory]
    [InlineData(null, VillageLayout.FromTitleX)]
    [InlineData(LoadingScenes.BackToVillage, VillageLayout.FromFieldX)]
    public void A_player_arriving_stands_on_the_floor(string? loading, float arrivalX)
    {
        var game = new VillageGame();
        if (loading != null)
        {
            game.World.Scenes.Load(loading);
            game.Seconds(VillageGame.LoadingTime);
        }
        Assert.Equal(VillageScene.Name, game.SceneName);
        Assert.Equal(arrivalX, game.Player.LocalPosition.X);

        // The player arrives with the height locked. Without the release, the height check would
        // pass even if there were no floor.
        game.Release();
        game.Seconds(1f);
        Assert.InRange(game.Y, VillageLayout.ArrivalY - 0.02f, VillageLayout.ArrivalY + 0.02f);
        Assert.True(game.Body.IsSupported);
    }

    [Theory]
    [InlineData(VillageLayout.StreetLeft + 0.5f)]
    [InlineData(VillageLayout.StreetRight - 0.5f)]
    public void The_floor_reaches_both_ends_of_the_street(float x)
    {
        var game = new VillageGame();
        game.PlaceAt(x);
        game.Release();
        game.Seconds(1f);
        Assert.InRange(game.Y, VillageLayout.ArrivalY - 0.02f, VillageLayout.ArrivalY + 0.02f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_walls_keep_the_player_on_the_street(float direction)
    {
        var game = new VillageGame();
        // Both cases start from StreetRight with the sign turned, so the left one relies on the
        // street being centred on zero.
        game.PlaceAt(direction * (VillageLayout.StreetRight - 1f));
        game.Release();
        // Unchecked, 20 units a second would cover 10 units in half a second, far beyond the end
        // that is one unit away.
        game.Body.Velocity = new Vector2(direction * 20f, 0f);
        game.Seconds(0.5f);
        Assert.InRange(game.Player.Position.X, VillageLayout.StreetLeft - VillageLayout.WallInset, VillageLayout.StreetRight + VillageLayout.WallInset);
    }

    static RectF Zone(SceneObject obj) => obj.Get<BoxCollider>()!.Bounds;

    /// <summary>
    /// The comparisons are strict, so zones that only share an edge do not overlap: one ending at x
    /// = 2 and one starting at 2 pass.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Looks at x alone, since arrivals are given as places along the street; a point exactly on an
    /// edge counts as outside.
    /// </summary>
    static bool Contains(RectF box, float x) => box.X < x && x < box.Right;
}
