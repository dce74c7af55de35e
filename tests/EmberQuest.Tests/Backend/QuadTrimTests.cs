using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class QuadTrimTests
{
    [Fact]
    public void Coverage_finds_the_box_of_visible_pixels_and_whether_all_are_opaque()
    {
        // A 6×4 area inside an 8-wide source, offset by (1, 0): pixels with alpha at (2,1) and (4,2) of the area.
        var rgba = new byte[8 * 4 * 4];
        void Alpha(int x, int y, byte a) => rgba[(y * 8 + x) * 4 + 3] = a;
        Alpha(1 + 2, 1, 10);
        Alpha(1 + 4, 2, 255);
        Alpha(0, 0, 255);   // outside the area

        Assert.Equal((new PixelRect(2, 1, 3, 2), false), PictureCoverage.Measure(rgba, 8, 1, 0, 6, 4));
        Assert.Equal((default(PixelRect), false), PictureCoverage.Measure(rgba, 8, 1, 3, 6, 1));

        Array.Fill(rgba, (byte)255);
        Assert.Equal((new PixelRect(0, 0, 6, 4), true), PictureCoverage.Measure(rgba, 8, 1, 0, 6, 4));
        // An area reaching past the pixels is taken whole and never as opaque.
        Assert.Equal((new PixelRect(0, 0, 9, 4), false), PictureCoverage.Measure(rgba, 8, 0, 0, 9, 4));
    }

    public static TheoryData<RectF, RectF, bool, bool, RectF, RectF> Cuts => new()
    {
        // Picture 100×50 drawn twice as large; visible box 20..60 × 10..30.
        { new(0, 0, 100, 50), new(1000, 500, 200, 100), false, false, new(20, 10, 40, 20), new(1040, 520, 80, 40) },
        // Mirrored sideways: the kept part lies as far from the right edge as it was from the left.
        { new(0, 0, 100, 50), new(1000, 500, 200, 100), true, false, new(20, 10, 40, 20), new(1080, 520, 80, 40) },
        // Mirrored upside down.
        { new(0, 0, 100, 50), new(1000, 500, 200, 100), false, true, new(20, 10, 40, 20), new(1040, 540, 80, 40) },
        // A part of the picture that starts inside the box.
        { new(30, 0, 70, 50), new(0, 0, 70, 50), false, false, new(30, 10, 30, 20), new(0, 10, 30, 20) },
    };

    [Theory, MemberData(nameof(Cuts))]
    public void A_cut_keeps_every_visible_texel_where_it_was(RectF source, RectF dest, bool flipX, bool flipY, RectF wantSource, RectF wantDest)
    {
        var visible = new RectF(20, 10, 40, 20);
        Assert.True(QuadTrim.Cut(source, dest, visible, flipX, flipY, out var cutSource, out var cutDest));
        Assert.Equal(wantSource, cutSource);
        Assert.Equal(wantDest, cutDest);
    }

    [Fact]
    public void Nothing_visible_drops_the_quad_and_a_small_saving_leaves_it_whole()
    {
        var source = new RectF(0, 0, 100, 100);
        var dest = new RectF(5, 5, 100, 100);
        Assert.False(QuadTrim.Cut(source, dest, new RectF(100, 0, 10, 10), false, false, out _, out _));

        Assert.True(QuadTrim.Cut(source, dest, new RectF(1, 1, 98, 98), false, false, out var s, out var d));
        Assert.Equal((source, dest), (s, d));
    }
}
