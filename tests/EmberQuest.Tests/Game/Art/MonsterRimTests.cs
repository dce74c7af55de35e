/*
 * Measures the drawn monsters and bosses pixel by pixel to check that those from dark backdrops
 * have a light rim and the others do not. MonsterRims says which backdrop a kind belongs to,
 * whether that is dark and which rim colour applies; the pictures come from the catalog that
 * InstalledArt fills once for the class. Monsters are judged by the mean lightness of their edge,
 * bosses by whether the exact rim colour occurs in them.
 */
using EmberQuest.Engine;
using EmberQuest.Game.Art;
using Xunit;

namespace EmberQuest.Tests.Game.Art;

public class MonsterRimTests : IClassFixture<InstalledArt>
{
    readonly PictureCatalog _pictures;

    public MonsterRimTests(InstalledArt art) => _pictures = art.Pictures;

    /// <summary>The mean lightness of a picture's outermost visible pixels: what meets the backdrop.</summary>
    static float EdgeLightness(Picture p)
    {
        // Pixels are four bytes with alpha last, and alpha from 128 up counts as visible. Anything
        // outside the picture counts as empty, so a shape touching the border has an edge there.
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < p.Width && y < p.Height && p.Pixels[(y * p.Width + x) * 4 + 3] >= 128;
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < p.Height; y++)
        for (int x = 0; x < p.Width; x++)
        {
            // Skips empty pixels and those whose four direct neighbours are all visible; diagonals
            // do not count.
            if (!Solid(x, y) || (Solid(x - 1, y) && Solid(x + 1, y) && Solid(x, y - 1) && Solid(x, y + 1))) continue;
            int i = (y * p.Width + x) * 4;
            sum += MonsterRims.Lightness(Rgba.FromBytes(p.Pixels[i], p.Pixels[i + 1], p.Pixels[i + 2]));
            count++;
        }
        // A picture with nothing visible gives 0/0, which is NaN; it fails either comparison in
        // the test below instead of slipping through.
        return sum / count;
    }

    [Fact]
    public void Monsters_of_dark_backdrops_are_rimmed_with_light_in_every_frame_and_the_others_keep_their_ink_edge()
    {
        for (int map = 1; map <= 11; map++) Assert.Equal("Map" + map, MonsterRims.HomeOf(GameClips.MonsterKindOfMap(map)));
        // The dungeon's dark shades on its dark void are what the rim is for.
        Assert.Equal("Infinite", MonsterRims.HomeOf("Shade"));
        Assert.NotNull(MonsterRims.Of("Shade"));

        foreach (var kind in MonsterLooks.All.Select(l => l.Name))
        {
            var home = BackgroundLooks.All.Single(b => b.Name == MonsterRims.HomeOf(kind));
            // The rim has to stand out from the lightest of the three ridges: with ridges up to
            // 0.25 the edge must reach 0.55.
            float lightestRidge = new[] { home.Far, home.Mid, home.Near }.Max(r => MonsterRims.Lightness(r.Colour));
            var frames = _pictures.Paths.Where(p => p.StartsWith($"{MonsterArt.Root}/{kind}/")).ToList();
            // A wrong path prefix would find no frames and let the loop below pass without
            // checking anything; the fixed count prevents that.
            Assert.Equal(13, frames.Count);
            foreach (var path in frames)
            {
                float edge = EdgeLightness(_pictures.Find(path)!);
                if (MonsterRims.IsDark(home)) Assert.True(edge >= lightestRidge + 0.3f, $"{path}: edge {edge:F2} on ridges up to {lightestRidge:F2}");
                // (The puff that ends a death is a light cloud of its own.)
                else if (!path.EndsWith("/Die/3")) Assert.True(edge < 0.3f, $"{path}: edge {edge:F2}, a rim on a light backdrop");
            }
        }
    }

    [Fact]
    public void Bosses_of_dark_places_wear_their_kinds_rim_and_the_others_none()
    {
        // Kinds without a rim give null, which OfType drops, leaving just the colours in use.
        var rims = MonsterLooks.All.Select(l => MonsterRims.Of(l.Name)).OfType<Rgba>().Select(c => c.ToBytes()).ToList();
        foreach (var boss in BossArt.Bosses)
        {
            var p = _pictures.Find($"{BossArt.Root}/{boss.Number}/Idle/0")!;
            // All four bytes must match, so a blended or half-transparent pixel does not count as
            // rim.
            bool Wears((byte R, byte G, byte B, byte A) c) => Enumerable.Range(0, p.Width * p.Height).Any(i =>
                p.Pixels[i * 4] == c.R && p.Pixels[i * 4 + 1] == c.G && p.Pixels[i * 4 + 2] == c.B && p.Pixels[i * 4 + 3] == c.A);
            // A rimmed boss needs one pixel of its own kind's colour; an unrimmed one may hold no
            // kind's rim colour at all.
            if (MonsterRims.Of(boss.Look.Name) is { } rim) Assert.True(Wears(rim.ToBytes()), $"boss {boss.Number} wears no rim");
            else Assert.False(rims.Any(Wears), $"boss {boss.Number} wears a rim");
        }
    }
}
