using EmberQuest.Engine;

namespace EmberQuest.Game.Art.Preview;

/// <summary>
/// Lays pictures out in rows on a checkered sheet, each with its short name underneath, and
/// writes the sheet as a PNG: a way to look at the whole art set at once.
/// </summary>
public static class ContactSheet
{
    const int Gap = 8;
    const int LabelHeight = 11;
    static readonly Rgba CheckA = Rgba.FromBytes(96, 104, 120);
    static readonly Rgba CheckB = Rgba.FromBytes(112, 120, 136);
    static readonly Rgba LabelColour = Rgba.FromBytes(255, 255, 220);

    /// <summary>A sheet of the pictures, at most <paramref name="maxWidth"/> pixels wide, each
    /// shown <paramref name="zoom"/> times larger (whole numbers only).</summary>
    public static PixelCanvas Compose(IReadOnlyList<Picture> pictures, int maxWidth = 1600, int zoom = 1, Func<Picture, string>? label = null)
    {
        label ??= p => p.Path[ShortStart(p.Path)..];
        var places = new List<(Picture picture, int x, int y)>();
        int x = Gap, y = Gap, rowHeight = 0, width = 0;
        foreach (var p in pictures)
        {
            int w = Math.Max(p.Width * zoom, Art.PixelFont.Large.Measure(label(p)) + 2), h = p.Height * zoom + LabelHeight;
            if (x + w + Gap > maxWidth && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            places.Add((p, x, y));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
            width = Math.Max(width, x);
        }
        var sheet = new PixelCanvas(Math.Max(width, 16), y + rowHeight + Gap);
        for (int cy = 0; cy < sheet.Height; cy += 8)
        for (int cx = 0; cx < sheet.Width; cx += 8)
            sheet.Rect(cx, cy, 8, 8, ((cx + cy) / 8 & 1) == 0 ? CheckA : CheckB);
        foreach (var (p, px, py) in places)
        {
            var source = new PixelCanvas(p.Width, p.Height);
            p.Pixels.AsSpan().CopyTo(source.Pixels);
            sheet.Draw(zoom > 1 ? source.Scaled(zoom) : source, px, py);
            Art.PixelFont.Large.Draw(sheet, label(p), px, py + p.Height * zoom + 3, LabelColour);
        }
        return sheet;
    }

    /// <summary>Where the short name of a path starts: after "Image/" and the family.</summary>
    static int ShortStart(string path)
    {
        int first = path.IndexOf('/');
        int second = first < 0 ? -1 : path.IndexOf('/', first + 1);
        return second < 0 ? 0 : second + 1;
    }

    public static void Write(string file, IReadOnlyList<Picture> pictures, int maxWidth = 1600, int zoom = 1)
    {
        var sheet = Compose(pictures, maxWidth, zoom);
        PngWriter.Write(file, sheet.Width, sheet.Height, sheet.Pixels);
    }
}
