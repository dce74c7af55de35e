/*
 * Checks the small tools behind the art: path pattern expansion, enlarging a pixel canvas, the PNG
 * writer with its checksum, and the pixel font. Each test feeds in an input small enough to work
 * out by hand and compares exact bytes, sizes or pixels. The tests share no state and need no
 * installed art.
 */
using EmberQuest.Engine;
using EmberQuest.Game.Art;
using EmberQuest.Game.Art.Preview;
using Xunit;

namespace EmberQuest.Tests.Game.Art;

public class ArtToolTests
{
    [Theory]
    [InlineData("a/{1..3}", "a/1 a/2 a/3")]
    [InlineData("Image/{X,Y}/{0..1}", "Image/X/0 Image/X/1 Image/Y/0 Image/Y/1")]
    [InlineData("Image/Ui/Logo", "Image/Ui/Logo")]
    public void Catalogue_patterns_expand_to_every_path(string pattern, string expected) =>
        Assert.Equal(expected.Split(' '), ArtCatalogue.Expand(pattern));

    [Fact]
    public void Enlarging_turns_each_art_pixel_into_a_block_and_keeps_transparency()
    {
        var art = new PixelCanvas(2, 1).Set(1, 0, Rgba.Red);
        var picture = ArtPixels.Enlarge(art, "p", 3);

        Assert.Equal((6, 3), (picture.Width, picture.Height));
        // Alpha is the fourth byte of each pixel. At scale 3 the red art pixel in column 1 fills
        // output columns 3 to 5, and the untouched column 0 must stay at alpha 0 across columns 0
        // to 2.
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 6; x++)
            Assert.Equal(x >= 3 ? (byte)255 : (byte)0, picture.Pixels[(y * 6 + x) * 4 + 3]);
        // The pivot goes from art pixels to fractions with y turned over: 0.5 / 2 = 0.25 across,
        // while 0 from the top of a picture 1 high becomes 1.
        Assert.Equal(new System.Numerics.Vector2(0.25f, 1f), ArtPixels.Pivot(0.5f, 0f, 2, 1));
    }

    [Fact]
    public void Png_files_carry_the_signature_and_correct_chunk_checksums()
    {
        var stream = new MemoryStream();
        PngWriter.Write(stream, 2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        var bytes = stream.ToArray();

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        // The empty IEND chunk always ends in the same checksum.
        Assert.Equal(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 }, bytes[^12..]);
        // 0xCBF43926 is the standard CRC-32 check value for the text "123456789", so this tests
        // the checksum apart from the PNG writer.
        Assert.Equal(0xCBF43926u, Crc32.Finish(Crc32.Update(Crc32.Start, "123456789"u8)));
    }

    [Fact]
    public void The_pixel_font_measures_and_draws_digits_legibly()
    {
        var canvas = new PixelCanvas(16, 8);
        PixelFont.Small.Draw(canvas, "10", 0, 0, Rgba.White);

        Assert.Equal(7, PixelFont.Small.Measure("10"));
        Assert.Equal(17, PixelFont.Large.Measure("LVL"));
        // "1" has its stem in the middle column; "0" is hollow.
        Assert.True(canvas.AlphaAt(1, 2) > 0);
        // The "0" starts at column 4, after a three-column "1" and a one-column gap, so its walls
        // are columns 4 and 6 and its hollow is column 5.
        Assert.Equal(0, canvas.AlphaAt(5, 2));
        Assert.True(canvas.AlphaAt(4, 2) > 0 && canvas.AlphaAt(6, 2) > 0);
    }
}
