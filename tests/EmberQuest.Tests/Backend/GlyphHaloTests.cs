using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class GlyphHaloTests
{
    [Theory]
    [InlineData(GlyphHalo.Radius)]      // the outline's
    [InlineData(GlyphHalo.BoldRadius)]  // the bold face's
    public void A_grown_glyph_covers_its_shape_and_a_rim_about_the_radius_wide_and_nothing_beyond(float radius)
    {
        const int side = 10;
        int margin = GlyphHalo.CellMargin, cell = side + 2 * margin;
        var glyph = new byte[side * side];
        Array.Fill(glyph, (byte)255);
        var target = new byte[cell * cell];

        GlyphHalo.Grow(glyph, side, side, target, cell, margin, margin, radius);

        byte At(int x, int y) => target[(y + margin) * cell + x + margin];
        int rim = (int)radius;
        Assert.Equal(255, At(side / 2, side / 2));
        // Straight out from each side, to just inside the radius, the rim is dark.
        Assert.All(new[] { At(-rim + 1, side / 2), At(side + rim - 2, side / 2), At(side / 2, -rim + 1), At(side / 2, side + rim - 2) },
            a => Assert.True(a >= 250, $"{a}"));
        // Two pixels past the radius nothing is drawn, and the cell's border stays clear for smoothing.
        Assert.Equal(0, At(-rim - 2, side / 2));
        Assert.Equal(0, At(side / 2, side + rim + 1));
        for (int i = 0; i < cell; i++) Assert.Equal(0, target[i]);
    }
}
