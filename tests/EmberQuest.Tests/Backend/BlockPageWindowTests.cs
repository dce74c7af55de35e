using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Raylib_cs;
using Xunit;

namespace EmberQuest.Tests.Backend;

/// <summary>A page of art enlarged three times is shown from a texture of one texel per block:
/// drawn the same, sharp under a smoothing view, and made and uploaded again after the cache
/// forgot it.</summary>
[Collection(WindowCollection.Name)]
public class BlockPageWindowTests
{
    static readonly (byte, byte, byte) Red = (255, 0, 0), Blue = (0, 0, 255), Green = (0, 255, 0);

    readonly WindowFixture _window;

    public BlockPageWindowTests(WindowFixture window) => _window = window;

    /// <summary>Art of <paramref name="colours"/> side by side, stored three times enlarged and
    /// painted when its page is made.</summary>
    static Picture Enlarged(string path, params Rgba[] colours) =>
        new(path, colours.Length * 3, 3, (target, stride) =>
        {
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < colours.Length * 3; x++)
                {
                    var (r, g, b, a) = colours[x / 3].ToBytes();
                    int at = (y * stride + x) * 4;
                    (target[at], target[at + 1], target[at + 2], target[at + 3]) = (r, g, b, a);
                }
        });

    [WindowFact]
    public void A_page_of_blocks_draws_its_pictures_sharp_and_again_after_it_was_forgotten()
    {
        var atlas = new PictureAtlas();
        var bar = Enlarged("Test/Bar", Rgba.Red, new Rgba(0, 0, 1));
        var dot = Enlarged("Test/Dot", Rgba.Green);
        atlas.PackAll(new[] { dot, bar }, sheet: 5, pageWidth: 256, block: 3);
        var locator = new AtlasPictureLocator { ReleasesUploadedPages = true };

        void Draw(RaylibRenderer r)
        {
            r.Pictures = locator;
            r.Textures.Filter = TextureFilter.Bilinear;   // a view of an uneven scale
            r.DrawPicture(bar, bar.Bounds, new RectF(100, 100, 200, 100), Rgba.White);
            r.DrawPicture(dot, dot.Bounds, new RectF(400, 100, 100, 100), Rgba.White);
            r.FillRect(new RectF(600, 100, 50, 50), Rgba.White);
        }

        try
        {
            var shot = _window.DrawAndCapture(Rgba.Black, Draw);
            // Nearest texels: the bar's halves meet without a blend, as the art's pixels do.
            Assert.Equal(1, shot.CountNear(101, 101, 102, 102, Red, 2));
            Assert.Equal(1, shot.CountNear(198, 150, 199, 151, Red, 2));
            Assert.Equal(1, shot.CountNear(201, 150, 202, 151, Blue, 2));
            Assert.Equal(1, shot.CountNear(298, 198, 299, 199, Blue, 2));
            Assert.Equal(100 * 100, shot.CountNear(400, 100, 500, 200, Green, 2));
            Assert.Equal(50 * 50, shot.CountNear(600, 100, 650, 150, (255, 255, 255), 2));
            var page = bar.Page!;
            Assert.False(page.HasPixels);

            int textures = 0, uploads = 0;
            _window.Run(b =>
            {
                textures = b.Renderer.Textures.Count;
                uploads = b.Renderer.Textures.UploadCount;
                b.Renderer.Textures.ForgetUnusedAfter = 120;
                for (int frame = 0; frame < 100; frame++) b.Renderer.Textures.NextFrame();
                Assert.Equal(textures, b.Renderer.Textures.Count);
                for (int frame = 0; frame < 80; frame++) b.Renderer.Textures.NextFrame();
                Assert.Equal(textures - 1, b.Renderer.Textures.Count);
            });

            var again = _window.DrawAndCapture(Rgba.Black, Draw);
            Assert.Equal(0, again.CountDiffering(shot));
            _window.Run(b => Assert.Equal(uploads + 1, b.Renderer.Textures.UploadCount));
        }
        finally
        {
            _window.Run(b =>
            {
                b.Renderer.Textures.ForgetUnusedAfter = 0;
                b.Renderer.Pictures = new NoPictures();
            });
        }
    }
}
