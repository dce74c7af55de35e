/*
 * Checks how pictures are packed onto atlas pages: where they land, how pages grow, when pixels
 * are painted and how versions change. Most tests fill pictures with a colour derived from a
 * number, pack them, and read the page back at each picture's region to see that the right pixels
 * arrived. Some tests use PictureAtlas directly, others go through PictureCatalog, which packs
 * what it registers or paints. Reading a page's pixels can itself set off painting, so the order
 * of the assertions matters where lazy painting is tested.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Drawing;

public class PictureAtlasTests
{
    /// <summary>A picture filled with a colour made from its number, so its pixels can be found again.</summary>
    static Picture Numbered(int n, int width, int height)
    {
        var canvas = new PixelCanvas(width, height).Fill(ColourOf(n));
        return new Picture($"Image/Test/{n}", canvas);
    }

    /// <summary>
    /// The low byte of the number goes into red and the next into green, so 300 gives (44, 1, 77,
    /// 255). Colours stay distinct for numbers below 65,536.
    /// </summary>
    static Rgba ColourOf(int n) => Rgba.FromBytes(n & 255, (n >> 8) & 255, 77, 255);

    static (byte r, byte g, byte b, byte a) PagePixel(AtlasPage page, int x, int y)
    {
        // Pixels lie row by row, four bytes each. Reading Pixels paints a page that holds none, so
        // this helper also triggers the painting of lazy pictures.
        int i = (y * page.Width + x) * 4;
        return (page.Pixels[i], page.Pixels[i + 1], page.Pixels[i + 2], page.Pixels[i + 3]);
    }

    /// <summary>
    /// Moves each edge outwards by the given amount: (10, 10, 4, 4) by 1 becomes (9, 9, 6, 6).
    /// </summary>
    static PixelRect Inflate(PixelRect r, int by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    [Fact]
    public void Packed_pictures_keep_their_padding_stay_on_their_page_and_spill_onto_new_pages()
    {
        var atlas = new PictureAtlas();
        var random = new GameRandom(2024);
        var pictures = new List<Picture>();
        // Enough pictures of up to 260 × 260 to fill more than one page.
        int count = 400 * (PictureAtlas.PageSize / 2048) * (PictureAtlas.PageSize / 2048);
        for (int n = 0; n < count; n++)
        {
            var p = Numbered(n, random.Whole(1, 260), random.Whole(1, 260));
            atlas.Pack(p);
            pictures.Add(p);
        }

        Assert.True(atlas.Pages.Count >= 2, $"{atlas.Pages.Count} page(s)");
        foreach (var page in atlas.Pages)
        {
            var page1 = page;
            // The white pixel is counted as a 3 × 3 region around its centre, so that a picture
            // packed over it or right beside it shows up as an overlap.
            var onPage = pictures.Where(p => p.Page == page1).Select(p => p.Region)
                .Append(new PixelRect(page.WhitePixel.X - 1, page.WhitePixel.Y - 1, 3, 3))
                .ToList();
            var bounds = new PixelRect(0, 0, page.Width, page.Height);
            for (int i = 0; i < onPage.Count; i++)
            {
                // Half the padding around each region: neighbours may touch there, never overlap.
                Assert.True(bounds.Contains(Inflate(onPage[i], PictureAtlas.Padding / 2)), $"{onPage[i]} leaves page {page.Index}");
                for (int j = i + 1; j < onPage.Count; j++)
                    Assert.False(Inflate(onPage[i], PictureAtlas.Padding / 2).Overlaps(Inflate(onPage[j], PictureAtlas.Padding / 2)),
                        $"{onPage[i]} and {onPage[j]} on page {page.Index}");
            }
        }

        // Every picture's pixels landed in its region, also those packed before a page grew.
        foreach (var p in pictures)
        {
            // The number is read back from the end of the path and gives the expected colour. Two
            // opposite corners are compared, which catches a region that is shifted or cut short.
            var (r, g, b, a) = ColourOf(int.Parse(p.Path[(p.Path.LastIndexOf('/') + 1)..])).ToBytes();
            Assert.Equal((r, g, b, a), PagePixel(p.Page!, p.Region.X, p.Region.Y));
            Assert.Equal((r, g, b, a), PagePixel(p.Page!, p.Region.Right - 1, p.Region.Bottom - 1));
        }
    }

    [Fact]
    public void A_page_starts_small_and_grows_keeping_what_it_holds()
    {
        var atlas = new PictureAtlas();
        var first = Numbered(1, 40, 30);
        atlas.Pack(first);
        var page = Assert.Single(atlas.Pages);
        Assert.Equal(PictureAtlas.PageSize, page.Width);
        Assert.Equal(PictureAtlas.InitialPageHeight, page.Height);
        int atlasVersion = atlas.Version, pageVersion = page.Version;

        // 600 rows do not fit the page's first height, so the page has to grow to 1024 instead of
        // a second page being opened.
        var tall = Numbered(2, 50, 600);
        atlas.Pack(tall);

        Assert.Same(page, tall.Page);
        Assert.Equal(1024, page.Height);
        Assert.Equal(page.Width * page.Height * 4, page.Pixels.Length);
        Assert.True(page.Version > pageVersion && atlas.Version > atlasVersion);
        // The first picture's region was set before the growth, so its pixels must still be found
        // at the same place in the larger buffer.
        Assert.Equal(ColourOf(1).ToBytes(), PagePixel(page, first.Region.X + 5, first.Region.Y + 5));
    }

    [Fact]
    public void Edge_pixels_are_repeated_into_the_padding()
    {
        var atlas = new PictureAtlas();
        // Two opposite corners get colours of their own, so the padding shows which source pixel
        // it was copied from.
        var canvas = new PixelCanvas(4, 3).Fill(Rgba.Red).Set(0, 0, Rgba.Green).Set(3, 2, Rgba.Black);
        var p = new Picture("Image/Test/Edges", canvas);
        atlas.Pack(p);
        var r = p.Region;

        Assert.Equal(Rgba.Green.ToBytes(), PagePixel(p.Page!, r.X - 1, r.Y - 1));
        Assert.Equal(Rgba.Black.ToBytes(), PagePixel(p.Page!, r.Right, r.Bottom));
        Assert.Equal(Rgba.Red.ToBytes(), PagePixel(p.Page!, r.X + 1, r.Y - 1));
        // Right is the first column outside the region, so this is the second one. It stays
        // transparent: the edge is repeated one pixel wide.
        Assert.Equal((0, 0, 0, 0), PagePixel(p.Page!, r.Right + 1, r.Y));
    }

    [Fact]
    public void A_picture_larger_than_a_page_gets_a_page_of_its_own()
    {
        var atlas = new PictureAtlas();
        atlas.Pack(Numbered(1, 10, 10));
        int width = PictureAtlas.PageSize + 952;
        var wide = Numbered(2, width, 20);
        atlas.Pack(wide);

        Assert.Equal(2, atlas.Pages.Count);
        Assert.Same(atlas.Pages[1], wide.Page);
        Assert.True(wide.Page!.Width >= width);
        atlas.Pack(Numbered(3, 10, 10));
        Assert.Equal(2, atlas.Pages.Count); // small pictures still go to the first page
    }

    [Fact]
    public void Painted_pictures_are_painted_when_their_page_is_made_and_again_after_it_lets_go()
    {
        var catalog = new PictureCatalog();
        var painted = new List<string>();
        // The painter writes straight into the target, whose rows are stride pixels apart, while
        // its own rows are only width pixels long. Copying row by row bridges the two; one single
        // copy would shear the picture.
        Picture Painted(int n, int width, int height) => new($"Image/Test/{n}", width, height, (target, stride) =>
        {
            // The lock keeps the list intact should pictures be painted on several threads at
            // once.
            lock (painted) painted.Add($"Image/Test/{n}");
            var pixels = Numbered(n, width, height).Pixels;
            pixels[0] = 9;   // a row read from the wrong place shows
            for (int y = 0; y < height; y++) pixels.AsSpan(y * width * 4, width * 4).CopyTo(target[(y * stride * 4)..]);
        });
        var set = new[] { Painted(1, 6, 4), Painted(2, 3, 9), Painted(3, 11, 2) };
        // Only the last character of the path is parsed, so the numbers in this set must stay
        // below 10.
        var expected = set.Select(p => Numbered(int.Parse(p.Path[^1..]), p.Width, p.Height).Pixels).ToArray();
        foreach (var e in expected) e[0] = 9;
        var eager = catalog.Register(Numbered(4, 5, 5));
        catalog.RegisterAll(set);
        var page = set[0].Page!;

        // These two checks must come before the first PagePixel call, which makes the page and
        // paints all three lazy pictures, even though it asks for a pixel of the eager one.
        Assert.Empty(painted);
        Assert.False(page.HasPixels);
        Assert.Equal(ColourOf(4).ToBytes(), PagePixel(page, eager.Region.X + 2, eager.Region.Y + 2));
        Assert.Equal(3, painted.Count);
        Assert.All(set, p => Assert.False(p.HoldsPixels, p.Path));
        Assert.True(eager.HoldsPixels);             // it cannot be painted again: it keeps its own
        for (int i = 0; i < set.Length; i++) Assert.Equal(expected[i], set[i].Pixels);
        Assert.All(set, p => Assert.Equal(new PixelRect(0, 0, p.Width, p.Height), p.Coverage!.Value.Visible));

        // Repainted by hand, a picture keeps its pixels; a page let go is made again the same.
        set[1].Repaint(c => c.Rect(0, 0, 1, 1, Rgba.Green));
        // A copy is needed, as the page gives up its buffer in the next step. Reading Pixels again
        // afterwards rebuilds it for the comparison.
        var before = page.Pixels.ToArray();
        page.ReleasePixels();
        Assert.False(page.HasPixels);
        Assert.Equal(before, page.Pixels);
        // After a change by hand the painter no longer gives the picture's current content, so the
        // green pixel has to come from the pixels the picture kept.
        Assert.False(set[1].CanRepaint);
        Assert.Equal(Rgba.Green.ToBytes(), PagePixel(page, set[1].Region.X, set[1].Region.Y));
    }

    [Fact]
    public void Repainting_a_packed_picture_updates_its_page_and_versions()
    {
        var catalog = new PictureCatalog();
        var picture = catalog.Paint("Image/Level/7", 8, 8, c => c.Fill(Rgba.Red));
        var page = picture.Page!;
        int pageVersion = page.Version, atlasVersion = catalog.Atlas.Version;

        picture.Repaint(c => c.Rect(0, 0, 8, 8, Rgba.Green));

        Assert.Equal(Rgba.Green.ToBytes(), PagePixel(page, picture.Region.X + 3, picture.Region.Y + 3));
        Assert.True(page.Version > pageVersion);
        Assert.True(catalog.Atlas.Version > atlasVersion);
        // The first painting does not count: the version goes from 0 to 1 with the first repaint.
        Assert.Equal(1, picture.Version);
    }

    [Fact]
    public void Every_page_has_a_white_pixel_and_the_catalog_a_white_picture()
    {
        var catalog = new PictureCatalog();
        var white = catalog.White;

        Assert.Same(white, catalog.Find(PictureCatalog.WhitePath));
        Assert.Equal((1, 1), (white.Width, white.Height));
        Assert.Equal(Rgba.White.ToBytes(), PagePixel(white.Page!, white.Region.X, white.Region.Y));
        Assert.Same(white, catalog.White);

        // The huge picture is black all over, so a white pixel on its page proves that a spot
        // outside the picture was kept for it.
        catalog.Paint("Image/Test/Huge", 2100, 2100, c => c.Fill(Rgba.Black));
        foreach (var page in catalog.Atlas.Pages)
            Assert.Equal(Rgba.White.ToBytes(), PagePixel(page, page.WhitePixel.X, page.WhitePixel.Y));
    }

    [Fact]
    public void The_catalog_finds_pictures_by_path_and_sets_placement()
    {
        var catalog = new PictureCatalog();
        // Frame i has i + 1 opaque pixels in its top row, which makes the frames distinguishable.
        var frames = catalog.PaintFrames("Image/Monster/Slime", 3, 12, 10, (c, i) => c.Rect(0, 0, i + 1, 1, Rgba.White),
            pivot: new System.Numerics.Vector2(0.5f, 0f), pixelsPerUnit: 24);

        Assert.Equal(["Image/Monster/Slime/0", "Image/Monster/Slime/1", "Image/Monster/Slime/2"], frames.Select(f => f.Path));
        Assert.Same(frames[2], catalog.Find("Image/Monster/Slime/2"));
        Assert.Null(catalog.Find("Image/Monster/Slime/3"));
        Assert.All(frames, f => Assert.True(f.IsPacked));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), frames[0].Pivot);
        // 12 × 10 pixels at 24 pixels a unit are 0.5 × 10/24 units.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 10f / 24f), frames[0].WorldSize);
        // Looks at the alpha byte of the third pixel: frame 2 has painted three pixels and covers
        // it, frame 1 has painted two and leaves it clear.
        Assert.Equal(255, frames[2].Pixels[2 * 4 + 3]);
        Assert.Equal(0, frames[1].Pixels[2 * 4 + 3]);
        // A source rectangle within the picture is moved by the region's corner; its size stays
        // the same.
        Assert.Equal(new RectF(5 + frames[1].Region.X, 2 + frames[1].Region.Y, 3, 4), frames[1].ToPageSource(new RectF(5, 2, 3, 4)));
    }

    [Fact]
    public void Packing_a_set_at_once_places_like_one_by_one_on_pages_made_to_measure()
    {
        var random = new GameRandom(77);
        // Placements are compared one by one below, so both atlases must get the same sizes in the
        // same order, here tallest first.
        var sizes = Enumerable.Range(0, 900).Select(_ => (w: random.Whole(1, 300), h: random.Whole(1, 300)))
            .OrderByDescending(s => s.h).ToList();
        var oneByOne = new PictureAtlas();
        var single = sizes.Select((s, n) => Numbered(n, s.w, s.h)).ToList();
        oneByOne.Pack(Numbered(10_000, 20, 20), sheet: 1); // a page of another sheet stays apart
        foreach (var p in single) oneByOne.Pack(p);
        var atOnce = new PictureAtlas();
        var set = sizes.Select((s, n) => Numbered(n, s.w, s.h)).ToList();
        atOnce.Pack(Numbered(10_000, 20, 20), sheet: 1);
        atOnce.PackAll(set);

        Assert.True(atOnce.Pages.Count >= 3, $"{atOnce.Pages.Count} page(s)");
        Assert.Equal(oneByOne.Pages.Count, atOnce.Pages.Count);
        for (int i = 0; i < set.Count; i++)
        {
            Assert.Equal(single[i].Page!.Index, set[i].Page!.Index);
            Assert.Equal(single[i].Region, set[i].Region);
        }
        foreach (var page in atOnce.Pages.Where(p => p.Sheet == 0))
        {
            // As tall as its lowest picture needs, or the next power of two when that is at most a
            // quarter more; one by one it doubled to a power of two whatever the waste.
            int needed = set.Where(p => p.Page == page).Max(p => p.Region.Bottom) + PictureAtlas.Padding;
            int powerOfTwo = (int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed), PictureAtlas.PageSize);
            // With 900 rows needed, 1024 is 124 more, within the quarter of 225, so the page gets
            // 1024. With 700 needed, the extra 324 exceeds 175 and the page stays at 700.
            Assert.Equal(powerOfTwo - needed <= needed / 4 ? powerOfTwo : needed, page.Height);
            Assert.Equal(page.Width * page.Height * 4, page.Pixels.Length);
            Assert.Equal(Rgba.White.ToBytes(), PagePixel(page, page.WhitePixel.X, page.WhitePixel.Y));
        }
        Assert.True(atOnce.Pages.Sum(p => (long)p.Pixels.Length) < oneByOne.Pages.Sum(p => (long)p.Pixels.Length));
        foreach (var p in set)
        {
            var (r, g, b, a) = ColourOf(int.Parse(p.Path[(p.Path.LastIndexOf('/') + 1)..])).ToBytes();
            Assert.Equal((r, g, b, a), PagePixel(p.Page!, p.Region.X, p.Region.Y));
            Assert.Equal((r, g, b, a), PagePixel(p.Page!, p.Region.Right - 1, p.Region.Bottom - 1));
        }

        // A picture added later to a page made to its exact height grows it by a small step, keeping what it holds.
        var last = atOnce.Pages.Last(p => p.Sheet == 0 && p.Height < PictureAtlas.PageSize - 200);
        // Guards the test's own premise: a height that is a power of two could not be told from a
        // rounded one, and the growth step below would prove nothing.
        Assert.False(System.Numerics.BitOperations.IsPow2(last.Height), $"page {last.Index} is {last.Height} tall");
        int before = last.Height, version = last.Version;
        // Almost as wide as the page, so it fits beside no other picture and needs new rows at the
        // bottom.
        var late = Numbered(20_000, PictureAtlas.PageSize - 8, 70);
        atOnce.Pack(late);
        Assert.Same(last, late.Page);
        // The page must gain at least the picture's 70 rows, but no more than the planned step and
        // the padding on top; doubling would go far beyond that.
        Assert.InRange(last.Height, before + 70, before + 70 + AtlasPage.PlannedGrowthRows + PictureAtlas.Padding);
        Assert.True(last.Version > version);
        var kept = set.First(p => p.Page == last);
        Assert.Equal(ColourOf(int.Parse(kept.Path[(kept.Path.LastIndexOf('/') + 1)..])).ToBytes(), PagePixel(last, kept.Region.X, kept.Region.Y));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void A_page_of_blocks_is_shown_one_texel_per_block_of_each_picture(int block)
    {
        var random = new GameRandom(91);
        var atlas = new PictureAtlas();
        var art = new List<PixelCanvas>();
        var pictures = new List<Picture>();
        for (int n = 0; n < 120; n++)
        {
            // Art of random pixels enlarged block times, as the game's art is stored.
            var canvas = new PixelCanvas(random.Whole(1, 40), random.Whole(1, 40));
            for (int y = 0; y < canvas.Height; y++)
                for (int x = 0; x < canvas.Width; x++)
                    canvas.Set(x, y, Rgba.FromBytes(random.Whole(0, 255), random.Whole(0, 255), n, random.Whole(0, 1) * 255));
            var big = new PixelCanvas(canvas.Width * block, canvas.Height * block);
            // Each pixel of the enlarged picture takes the art pixel its block stands for: with
            // blocks of 3, pixel (7, 4) comes from art pixel (2, 1).
            for (int y = 0; y < big.Height; y++)
                for (int x = 0; x < big.Width; x++)
                    canvas.Pixels.AsSpan(((y / block) * canvas.Width + x / block) * 4, 4).CopyTo(big.Pixels.AsSpan((y * big.Width + x) * 4, 4));
            art.Add(canvas);
            pictures.Add(new Picture($"Image/Test/{n}", big));
        }
        // An odd-sized picture among them is still put on whole blocks, and so is what follows it.
        pictures.Insert(7, Numbered(5000, 10, 7));
        // The null entry keeps both lists in step, so that index n means the same picture in each.
        // The odd picture has no art to compare with and is skipped below, after its position has
        // been checked.
        art.Insert(7, null!);
        atlas.PackAll(pictures, pageWidth: 256, block: block);

        foreach (var page in atlas.Pages)
        {
            Assert.Equal(block, page.Block);
            var small = page.BlockPixels();
            Assert.Equal(page.BlockWidth * page.BlockHeight * 4, small.Length);
            // The division rounds up, so a last, partial block still gets a texel: a width of 256
            // gives 86 blocks of 3, or 128 blocks of 2.
            Assert.Equal((page.Width + block - 1) / block, page.BlockWidth);
            int white = (page.WhitePixel.Y / block * page.BlockWidth + page.WhitePixel.X / block) * 4;
            Assert.Equal(new byte[] { 255, 255, 255, 255 }, small[white..(white + 4)]);
        }
        for (int n = 0; n < pictures.Count; n++)
        {
            var p = pictures[n];
            // Regions must start on a whole block; otherwise a texel would mix two pictures and
            // the divisions below would lose a remainder.
            Assert.Equal((0, 0), (p.Region.X % block, p.Region.Y % block));
            if (art[n] is not { } canvas) continue;
            var page = p.Page!;
            var small = page.BlockPixels();
            for (int y = 0; y < canvas.Height; y++)
                for (int x = 0; x < canvas.Width; x++)
                {
                    // Region corners are in full pixels and become texels by division: with blocks
                    // of 3, a region at X = 30 starts at texel column 10.
                    int at = ((p.Region.Y / block + y) * page.BlockWidth + p.Region.X / block + x) * 4;
                    // All four bytes are compared, so the colour must survive even where alpha is
                    // 0.
                    Assert.Equal(canvas.Pixels[((y * canvas.Width + x) * 4)..((y * canvas.Width + x) * 4 + 4)], small[at..(at + 4)]);
                }
        }
    }
}
