/*
 * Checks the whole installed art set: that it matches the documentation, that pictures are usable,
 * that painting is repeatable, and that the game's clips find their frames. The class fixture
 * installs the art once and the tests only read that shared catalogue; the repeatability test
 * fills a second one of its own. Several tests gather every fault before asserting, so that one
 * run reports all the bad pictures.
 */
using EmberQuest.Engine;
using EmberQuest.Game.Art;
using Xunit;

namespace EmberQuest.Tests.Game.Art;

public class GameArtTests : IClassFixture<InstalledArt>
{
    readonly PictureCatalog _pictures;

    public GameArtTests(InstalledArt art) => _pictures = art.Pictures;

    [Fact]
    public void The_catalogue_in_the_docs_and_the_installed_pictures_are_the_same_set()
    {
        var documented = ArtCatalogue.DocumentedPaths();
        var installed = _pictures.Paths.Where(p => p.StartsWith("Image/")).ToHashSet();

        // Duplicates are looked for separately because Except compares sets and would hide a path
        // listed twice. The two Except calls below then catch a picture that is documented but
        // missing, and one installed but undocumented.
        Assert.Empty(documented.GroupBy(p => p).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(documented.Except(installed));
        Assert.Empty(installed.Except(documented));
    }

    [Fact]
    public void Every_picture_has_a_sane_size_pivot_and_visible_content()
    {
        var faults = new List<string>();
        foreach (var path in _pictures.Paths.Where(p => p.StartsWith("Image/")))
        {
            var p = _pictures.Find(path)!;
            // The upper limit is the atlas page size, as a picture larger than a page could not
            // fit on one.
            if (p.Width < 12 || p.Height < 12 || p.Width > PictureAtlas.PageSize || p.Height > PictureAtlas.PageSize) faults.Add($"{path}: {p.Width}×{p.Height}");
            if (p.Pivot.X is < 0f or > 1f || p.Pivot.Y is < 0f or > 1f) faults.Add($"{path}: pivot {p.Pivot}");
            int visible = 0;
            // Index 3 is the first alpha byte and each pixel takes four, so this counts pixels
            // with an alpha of at least 64; fainter ones do not count as visible.
            for (int i = 3; i < p.Pixels.Length; i += 4) if (p.Pixels[i] >= 64) visible++;
            // At least a few art pixels' worth of clearly visible colour, even in a fading last frame.
            if (visible < 36) faults.Add($"{path}: {visible} visible pixels");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_back_layer_is_opaque_so_nothing_behind_it_shows_through()
    {
        // Holes is the number of pixels whose alpha is not exactly 255. Keeping it beside the path
        // makes a failure show which layer is open and by how much.
        var holes = BackgroundLooks.All
            .Select(l => _pictures.Find($"{BackgroundArt.Root}/{l.Name}")!)
            .Select(p => (p.Path, Holes: Enumerable.Range(0, p.Width * p.Height).Count(i => p.Pixels[i * 4 + 3] != 255)))
            .Where(p => p.Holes > 0)
            .ToList();
        Assert.Empty(holes);
    }

    [Fact]
    public void Installing_twice_paints_the_same_pixels()
    {
        var again = new PictureCatalog();
        GameArt.Install(again);

        // The comparison below walks only the first catalogue's paths, so the equal counts are
        // what rule out extra pictures in the second.
        Assert.Equal(_pictures.Count, again.Count);
        var differing = _pictures.Paths.Where(p => !_pictures.Find(p)!.Pixels.AsSpan().SequenceEqual(again.Find(p)!.Pixels)).ToList();
        Assert.Empty(differing);
    }

    [Fact]
    public void Every_medal_looks_different_and_later_tiers_use_other_metals()
    {
        var medals = Enumerable.Range(1, MedalArt.MaxLevel).Select(l => _pictures.Find($"Image/Level/{l}")!).ToList();

        // Arrays compare by reference, so Distinct on the raw pixels would find every medal
        // different. The Base64 text makes it compare the contents.
        Assert.Equal(medals.Count, medals.Select(m => Convert.ToBase64String(m.Pixels)).Distinct().Count());
        Assert.Equal(6, Enumerable.Range(1, MedalArt.MaxLevel).Select(l => MedalArt.TierOf(l).First).Distinct().Count());
        // Each pair straddles a tier boundary: level 19 must differ from 20, 39 from 40, and so on
        // up to 99 and 100.
        Assert.All(new[] { (19, 20), (39, 40), (59, 60), (79, 80), (99, 100) }, pair =>
            Assert.NotEqual(MedalArt.TierOf(pair.Item1), MedalArt.TierOf(pair.Item2)));
    }

    [Fact]
    public void Player_and_monster_clips_play_their_frames_with_the_right_looping()
    {
        var player = GameClips.Player(_pictures);

        // The order of the names is checked too, not just their presence.
        Assert.Equal(["Idle", "Walk", "Jump", "Climb", "Attack1", "Attack4", "Cast", "Die"], player.Names);
        Assert.All(player.Names, n => Assert.NotEmpty(player[n].Frames));
        Assert.True(player["Walk"].Loop);
        Assert.False(player["Attack1"].Loop);
        // A swing ends within the half second that the attack routine waits.
        Assert.InRange(player["Attack1"].Length, 0.2f, 0.5f);
        Assert.InRange(player["Attack4"].Length, 0.2f, 0.5f);

        foreach (var kind in MonsterLooks.All.Select(l => l.Name))
        {
            var clips = GameClips.Monster(_pictures, kind);
            Assert.All(["Idle", "Walk", "Hit", "Die"], n => Assert.NotEmpty(clips[n].Frames));
            // One second in, the death clip must show the very picture installed as Die/3, so the
            // monster does not start dying again.
            Assert.Same(_pictures.Find($"Image/Monster/{kind}/Die/3"), clips["Die"].PictureAt(1f));
        }
        Assert.Equal("Demon", GameClips.MonsterKindOfMap(11));
        // An unknown kind must give clips without frames, not an exception or a null clip.
        Assert.Empty(GameClips.Monster(_pictures, "Nobody")["Idle"].Frames);
    }

    [Fact]
    public void Skill_effect_and_boss_clips_have_frames_for_every_number()
    {
        for (int n = 1; n <= 9; n++)
        {
            Assert.NotEmpty(GameClips.Skill(_pictures, n).Frames);
            Assert.NotEmpty(GameClips.Flash(_pictures, n).Frames);
        }
        // Bosses are numbered from 1, so the last valid number is the count itself.
        for (int n = 1; n <= BossArt.Bosses.Count; n++) Assert.NotEmpty(GameClips.Boss(_pictures, n)["Walk"].Frames);
        Assert.False(GameClips.LevelUp(_pictures).Loop);
        Assert.Equal(LevelUpArt.Frames, GameClips.LevelUp(_pictures, "LevelUp2").Frames.Count);
    }
}
