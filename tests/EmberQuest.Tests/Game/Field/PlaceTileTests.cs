/*
 * Holds each place's tile root and tile pictures against the catalogue of the InstalledArt
 * fixture, which xUnit creates once for the class. One test builds a place in a world and reads
 * the picture paths off its sprites; the other two look the pictures up by path and compare their
 * pixels. Places() feeds them all, so a new layout outside HuntingMaps.All is checked only once it
 * is added there.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Art;
using Xunit;

namespace EmberQuest.Tests.Game.Field;

/// <summary>Each place is drawn with the ground, platforms and ladders of its own look.</summary>
public class PlaceTileTests : IClassFixture<InstalledArt>
{
    const string BackgroundFolder = "Image/Background/";
    readonly PictureCatalog _pictures;

    public PlaceTileTests(InstalledArt art) => _pictures = art.Pictures;

    static IReadOnlyList<HuntingMapData> Places() =>
        [.. HuntingMaps.All, AreaLayouts.Lobby, AreaLayouts.TrainingGround, AreaLayouts.BossRaid, AreaLayouts.Ancient, AreaLayouts.Infinite];

    /// <summary>
    /// The rows carry only names, and the test finds the place again with Single, which throws if
    /// two places share a name.
    /// </summary>
    public static TheoryData<string> PlaceNames() => new(Places().Select(p => p.Name));

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_place_draws_its_floors_and_ladders_with_the_tiles_named_after_its_backdrop(string name)
    {
        var data = Places().Single(p => p.Name == name);
        // Cuts the folder off by length: "Image/Background/Map3" leaves "Map3", so the tiles are
        // expected under DefaultRoot + "/Map3".
        string place = data.Background[BackgroundFolder.Length..];
        // The first map keeps the meadow's tiles, which the village shares.
        string tiles = data == HuntingMaps.Map1 ? MapTiles.DefaultRoot : MapTiles.DefaultRoot + "/" + place;
        Assert.Equal(tiles, data.Tiles);

        var world = new GameWorld(new WorldOptions { Seed = 1 }) { Pictures = _pictures };
        var map = HuntingMap.Build(world, data);
        // Takes the first child that shows a picture, and throws if none does.
        string Drawn(SceneObject part) => part.Children.Select(t => t.Get<Sprite>()?.Picture?.Path).First(p => p != null)!;

        Assert.Equal(tiles + "/Ground", Drawn(map.FindChild(HuntingMap.GroundName)!));
        var platforms = map.Children.Where(c => c.Name.StartsWith(HuntingMap.PlatformPrefix)).ToList();
        var ladders = map.Children.Where(c => c.Tag == HuntingMap.LadderTag).ToList();
        // The counts come first because Assert.All passes on an empty list.
        Assert.Equal(data.Platforms.Length, platforms.Count);
        Assert.Equal(data.Ladders.Length, ladders.Count);
        Assert.All(platforms, p => Assert.Equal(tiles + "/Platform", Drawn(p)));
        Assert.All(ladders, l => Assert.Equal(tiles + "/Ladder", Drawn(l)));
    }

    [Fact]
    public void Every_ground_and_earth_tile_is_fully_opaque_so_the_window_draws_it_unblended()
    {
        // Pixels hold four bytes each with alpha last, so pixel 2 has its alpha at index 11.
        var holes = Places().SelectMany(p => new[] { p.Tiles + "/Ground", p.Tiles + "/Earth" }).Distinct()
            .Select(path => _pictures.Find(path)!)
            .Where(t => Enumerable.Range(0, t.Width * t.Height).Any(i => t.Pixels[i * 4 + 3] != 255))
            .Select(t => t.Path);
        Assert.Empty(holes);
    }

    [Fact]
    public void No_two_places_look_alike_in_any_piece_they_show()
    {
        var pieces = new (string Piece, Func<HuntingMapData, bool> Shows)[]
        {
            ("/Ground", _ => true), ("/Earth", _ => true), ("/Platform", p => p.Platforms.Length > 0), ("/Ladder", p => p.Ladders.Length > 0),
        };
        foreach (var (piece, shows) in pieces)
        {
            // Base64 makes Distinct compare the pixel contents; byte arrays themselves would
            // compare by reference and never match.
            var looks = Places().Where(shows).Select(p => Convert.ToBase64String(_pictures.Find(p.Tiles + piece)!.Pixels)).ToList();
            Assert.True(looks.Count == looks.Distinct().Count(), $"two places share their {piece[1..]}");
        }
    }
}
