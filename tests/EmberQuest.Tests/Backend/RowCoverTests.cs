using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class RowCoverTests
{
    [Fact]
    public void Strips_across_the_target_cut_what_is_drawn_before_them_and_only_that()
    {
        var cover = new RowCover();
        cover.Reset(1280, 720);
        // A ridge's solid foot in two pieces meeting at a fraction of a pixel (drawn 10th and 11th),
        // a strip below it (12th, 13th), a row of ground tiles meeting at pixel centres (20th on),
        // a wide box that reaches only part of the way, a small sprite that does not count.
        cover.Collect(10, -132f, 484.8f, 1148.9f, 593f);
        cover.Collect(11, 1148.9f, 484.8f, 2430f, 593f);
        cover.Collect(12, -31f, 592.8f, 1250.3f, 622.8f);
        cover.Collect(13, 1250.3f, 592.8f, 2531f, 622.8f);
        for (int i = 0; i < 19; i++) cover.Collect(20 + i, -20.5f + i * 72f, 610.5f, 51.5f + i * 72f, 730f);
        cover.Collect(40, 0f, 100f, 900f, 200f);
        cover.Collect(41, 300f, 0f, 320f, 720f);

        cover.CoverAfter(15);
        Assert.Equal(1, cover.BandCount);
        Assert.Equal((611, 720), cover.Band(0));

        cover.CoverAfter(5);
        Assert.Equal(1, cover.BandCount);
        Assert.Equal((485, 720), cover.Band(0));
        float top = -406.8f, bottom = 673.2f;
        Assert.True(cover.Cut(ref top, ref bottom));
        Assert.Equal((-406.8f, 485f), (top, bottom));
        float hiddenTop = 500f, hiddenBottom = 700f;
        Assert.False(cover.Cut(ref hiddenTop, ref hiddenBottom));
    }

    [Fact]
    public void A_strip_with_a_gap_covers_nothing()
    {
        var cover = new RowCover();
        cover.Reset(1280, 720);
        cover.Collect(0, 0f, 100f, 640f, 200f);
        cover.Collect(1, 641f, 100f, 1280f, 200f);
        cover.CoverAll();
        Assert.Equal(0, cover.BandCount);
    }
}
