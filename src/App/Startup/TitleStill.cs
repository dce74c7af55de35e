using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Game.Art;

namespace EmberQuest.App.Startup;

/// <summary>
/// The title's picture (its background and its logo where the logo starts, without the start
/// button), shown as the window's first frame the moment the window is open, so that the player
/// sees the title rather than an empty window while the game paints the rest of its pictures
/// and builds the title scene; the scene's own first frame then draws the same picture with
/// the button. The two pictures are painted on a worker thread from the start of the process.
/// Nothing is taken from the player meanwhile: the still shows no button to press.
/// </summary>
public sealed class TitleStill
{
    public const string BackgroundPath = "Image/Background/Title";
    /// <summary>The logo's place on the title at its first frame (reference pixels, y down):
    /// 720×200, centred 120 above the middle.</summary>
    static readonly RectF LogoPlace = new(280f, 140f, 720f, 200f);
    static readonly RectF Screen = new(0f, 0f, IRenderer.ReferenceWidth, IRenderer.ReferenceHeight);
    /// <summary>Texture keys of the still's two pictures, far from the atlas pages' and the loose pictures'.</summary>
    const int FirstTextureKey = 1 << 24;
    /// <summary>The painting normally ends long before the window is open; past this the still is left out.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(250);

    /// <summary>The two pictures as painted (before they are enlarged to their drawn size) and,
    /// ready to draw in a window sampled to the nearest pixel (the usual one), as pictures at
    /// their painted size.</summary>
    readonly TaskCompletionSource<(ArtJob Job, PixelCanvas Art, Picture AsPainted)[]?> _painted = new();
    Task<(ArtJob Job, PixelCanvas Art, Picture AsPainted)[]?> _art => _painted.Task;

    TitleStill() { }

    /// <summary>Starts painting the still's pictures on a thread of their own (rather than the
    /// thread pool's, which would be started for it).</summary>
    public static TitleStill Begin()
    {
        var still = new TitleStill();
        new Thread(still.PaintHere) { IsBackground = true, Name = "Title still" }.Start();
        return still;
    }

    /// <summary>A still whose pictures the caller paints (<see cref="PaintHere"/>) on a thread of its choosing.</summary>
    public static TitleStill ToPaint() => new();

    /// <summary>Paints the still's pictures on this thread; <see cref="Show"/> waits for them.</summary>
    public void PaintHere()
    {
        try { _painted.SetResult(Paint()); }
        catch (Exception e) { _painted.SetException(e); }
    }

    /// <summary>Draws the still in the window and logs the time since the process started; false
    /// (and nothing drawn) when its pictures are missing or not painted in time.</summary>
    public bool Show(RaylibBackend backend, GameLog log)
    {
        if (!_art.Wait(LongestWait) || _art.Result is not [var (backgroundJob, backgroundArt, backgroundAsPainted), var (logoJob, logoArt, logoAsPainted)]) return false;
        // Sampled to the nearest pixel (a window of a whole-number scale), the art as painted
        // stretched over the screen gives the very pixels of its enlarged picture, with a fraction
        // of the upload; smooth sampling needs the enlarged picture to look the same.
        bool nearest = backend.Renderer.Textures.SamplesNearest;
        var background = nearest ? backgroundAsPainted : ArtPixels.Enlarge(backgroundArt, BackgroundPath, backgroundJob.Scale);
        var logo = nearest ? logoAsPainted : ArtPixels.Enlarge(logoArt, LogoArt.Path, logoJob.Scale);
        var table = new PictureTable();
        var backgroundSource = new PixelTextureSource(FirstTextureKey, background.Width, background.Height, background.Pixels);
        var logoSource = new PixelTextureSource(FirstTextureKey + 1, logo.Width, logo.Height, logo.Pixels);
        table.Place(background, backgroundSource);
        table.Place(logo, logoSource);

        var renderer = backend.Renderer;
        var pictures = renderer.Pictures;
        renderer.Pictures = table;
        TimeSpan? shown = null;
        try
        {
            renderer.Begin(Rgba.Black);
            renderer.DrawPicture(background, background.Bounds, Screen, Rgba.White);
            renderer.DrawPicture(logo, logo.Bounds, LogoPlace, Rgba.White);
            renderer.End();
            backend.Present();
            // Timed as it is shown (the textures' clean-up below keeps a copy for a screenshot).
            shown = ProcessAge.Now();
        }
        finally
        {
            renderer.Pictures = pictures;
            renderer.Textures.Forget(backgroundSource.Key);
            renderer.Textures.Forget(logoSource.Key);
        }
        if (shown is { } age)
            log.Write($"First frame shown {age.TotalMilliseconds:0} ms after the process started (the title's picture, while the game loads).");
        return true;
    }

    static (ArtJob, PixelCanvas, Picture)[]? Paint()
    {
        ArtJob? background = null, logo = null;
        foreach (var job in GameArt.Book().Jobs)
        {
            if (job.Path == BackgroundPath) background = job;
            else if (job.Path == LogoArt.Path) logo = job;
        }
        if (background == null || logo == null) return null;
        var backgroundArt = PaintAsDrawn(background);
        var logoArt = PaintAsDrawn(logo);
        return [(background, backgroundArt, ArtPixels.Enlarge(backgroundArt, BackgroundPath, 1)),
                (logo, logoArt, ArtPixels.Enlarge(logoArt, LogoArt.Path, 1))];
    }

    static PixelCanvas PaintAsDrawn(ArtJob job)
    {
        var canvas = new PixelCanvas(job.Width, job.Height);
        job.Paint(canvas);
        return canvas;
    }
}
