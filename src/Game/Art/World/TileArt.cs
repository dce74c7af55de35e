using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Level pieces: "Image/Tile/Ground" (one world unit square of grass-topped earth, tiling both
/// ways: repeat the top row of tiles under the grass with "Image/Tile/Earth"), "Image/Tile/Platform"
/// (a two-unit wooden plank platform on stone brackets, tiling sideways), "Image/Tile/Ladder" (one
/// unit of ladder, tiling upwards). All placed by their centre.
/// </summary>
public static class TileArt
{
    public const string Root = "Image/Tile";
    public const int Unit = 24;

    public static void AddTo(ArtBook book)
    {
        book.Add($"{Root}/Ground", Unit, Unit, c => Ground(c, grass: true));
        book.Add($"{Root}/Earth", Unit, Unit, c => Ground(c, grass: false));
        book.Add($"{Root}/Platform", Unit * 2, 10, Platform);
        book.Add($"{Root}/Ladder", 16, Unit, Ladder);
    }

    static void Ground(PixelCanvas c, bool grass)
    {
        c.Fill(Palette.Earth);
        // Pebbles and darker clods, placed so that the tile repeats seamlessly.
        c.Speckle(Palette.EarthDark, 0.12f, 7).Speckle(Palette.EarthLight, 0.05f, 9);
        foreach (var (x, y, r) in new[] { (5, 12, 2f), (17, 18, 2.5f), (11, 21, 1.5f), (20, 9, 1.5f), (2, 20, 1.5f) })
        {
            c.Oval(x, y, r + 0.5f, r, Palette.EarthDark);
            c.Oval(x - 0.5f, y - 0.5f, r * 0.6f, r * 0.5f, Palette.StoneDark);
        }
        if (!grass) return;
        c.Rect(0, 0, Unit, 6, Palette.Leaf);
        c.Rect(0, 0, Unit, 2, Palette.LeafLight);
        c.Rect(0, 6, Unit, 1, Palette.LeafDark);
        for (int x = 0; x < Unit; x++)
        {
            int drop = (x * 7 % 5 == 0) ? 3 : (x * 3 % 4 == 0 ? 2 : 0);
            if (drop > 0) c.Rect(x, 6, 1, drop, Palette.LeafDark);
            if (x % 6 == 2) c.Set(x, 1, Palette.GoldLight);
        }
        c.Rect(0, 9, Unit, 1, Palette.EarthDark.WithAlpha(0.6f));
    }

    static void Platform(PixelCanvas c)
    {
        int w = c.Width;
        c.Rect(0, 1, w, 6, Palette.Ink);
        c.Rect(0, 2, w, 4, Palette.Wood);
        c.Rect(0, 2, w, 1, Palette.WoodLight);
        c.Rect(0, 5, w, 1, Palette.WoodDark);
        for (int x = 0; x < w; x += 12)
        {
            c.Rect(x, 2, 1, 4, Palette.WoodDeep);
            c.Set(x + 3, 3, Palette.WoodDeep);
            c.Set(x + 8, 4, Palette.WoodDark);
        }
        // Stone brackets under each end of the plank.
        foreach (int bx in new[] { 5, w - 11 })
        {
            c.FillPolygon(Palette.Ink, [bx - 1, 6, bx + 7, 6, bx + 5, 10, bx + 1, 10]);
            c.FillPolygon(Palette.Stone, [bx, 6, bx + 6, 6, bx + 4.5f, 9, bx + 1.5f, 9]);
            c.Set(bx + 1, 7, Palette.StoneLight);
        }
    }

    static void Ladder(PixelCanvas c)
    {
        foreach (int x in new[] { 2, 12 })
        {
            c.Rect(x - 1, 0, 4, Unit, Palette.Ink);
            c.Rect(x, 0, 2, Unit, Palette.Wood);
            c.Rect(x, 0, 1, Unit, Palette.WoodLight);
        }
        foreach (int y in new[] { 4, 16 })
        {
            c.Rect(4, y - 1, 8, 4, Palette.Ink);
            c.Rect(4, y, 8, 2, Palette.Wood);
            c.Rect(4, y, 8, 1, Palette.WoodLight);
        }
    }
}
