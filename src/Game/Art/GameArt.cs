using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Paints all of the game's pictures and registers them in a catalog under their resource paths
/// ("Image/Player/Walk/2"; the full list is in docs/ART.md). The pictures are registered in one
/// fixed order, so the catalog and its atlas come out the same every time; each is painted only
/// when its atlas page is first wanted (the page paints its pictures side by side), so art that is
/// never drawn is never painted nor kept.
/// </summary>
public static class GameArt
{
    /// <summary>Every picture the game draws, in registration order.</summary>
    public static ArtBook Book()
    {
        var book = new ArtBook();
        PlayerArt.AddTo(book);
        MonsterArt.AddTo(book);
        BossArt.AddTo(book);
        PetArt.AddTo(book);
        ItemArt.AddTo(book);
        SkillArt.AddTo(book);
        FlashArt.AddTo(book);
        DustArt.AddTo(book);
        LevelUpArt.AddTo(book);
        AuraArt.AddTo(book);
        MedalArt.AddTo(book);
        EquipmentArt.AddTo(book);
        RelicArt.AddTo(book);
        TileArt.AddTo(book);
        BackgroundArt.AddTo(book);
        PortalArt.AddTo(book);
        StallArt.AddTo(book);
        VillagerArt.AddTo(book);
        UiArt.AddTo(book);
        IconArt.AddTo(book);
        LogoArt.AddTo(book);
        return book;
    }

    /// <summary>Registers every picture in <paramref name="pictures"/>, to be painted when its page is wanted.</summary>
    public static void Install(PictureCatalog pictures)
    {
        var painted = Book().Jobs.Select(ToPaint).ToArray();
        // Sheet by sheet (see ArtSheets), then tallest first (a stable order): the atlas packs
        // shelves of like heights with less waste. A sheet is packed at once, so its pages are
        // made at the size its pictures need; the interface's sheet is number 0, so that pictures
        // packed later (sheet 0 by default) join it.
        var sheets = painted.GroupBy(p => ArtSheets.SheetOf(p.Path))
            .OrderBy(g => g.Key == "Interface" ? "" : g.Key, StringComparer.Ordinal).ToArray();
        for (int number = 0; number < sheets.Length; number++)
        {
            var ordered = sheets[number].OrderBy(p => ArtSheets.GroupWithin(p.Path), StringComparer.Ordinal)
                .ThenByDescending(p => p.Height).ToList();
            pictures.RegisterAll(ordered, number, PictureAtlas.PageWidthFor(ordered), BlockOf(sheets[number].Key));
        }
    }

    /// <summary>The actors' sheet (the largest page a fight draws from) and the bosses' are art
    /// enlarged <see cref="ArtPixels.Scale"/> times through and through: their pages keep their
    /// pictures on whole blocks, so the graphics card holds them at the size they were painted (a
    /// ninth), drawn enlarged to the nearest texel. The interface, drawn at many sizes, and the
    /// places, with their soft far layers, are shown as they are.</summary>
    static int BlockOf(string sheet) => sheet == "Actors" || sheet.StartsWith("Bosses/", StringComparison.Ordinal) ? ArtPixels.Scale : 1;

    /// <summary>The pictures of the jobs, painted in parallel (on the caller's task scheduler:
    /// the app paints them on its low-priority threads), in job order.</summary>
    public static Picture[] Paint(IReadOnlyList<ArtJob> jobs)
    {
        var painted = new Picture[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, i => painted[i] = Paint(jobs[i]));
        return painted;
    }

    /// <summary>The job's picture, painted when its pixels are first wanted.</summary>
    public static Picture ToPaint(ArtJob job)
    {
        int scale = Math.Max(1, job.Scale);
        return new Picture(job.Path, job.Width * scale, job.Height * scale, (target, stride) =>
        {
            var canvas = new PixelCanvas(job.Width, job.Height);
            job.Paint(canvas);
            ArtPixels.EnlargeInto(canvas, scale, target, stride);
        })
        {
            Pivot = ArtPixels.Pivot(job.PivotX, job.PivotY, job.Width, job.Height),
            PixelsPerUnit = ArtPixels.PerUnit * job.Scale,
        };
    }

    public static Picture Paint(ArtJob job)
    {
        var canvas = new PixelCanvas(job.Width, job.Height);
        job.Paint(canvas);
        var picture = ArtPixels.Enlarge(canvas, job.Path, job.Scale);
        picture.Pivot = ArtPixels.Pivot(job.PivotX, job.PivotY, job.Width, job.Height);
        picture.PixelsPerUnit = ArtPixels.PerUnit * job.Scale;
        return picture;
    }
}
