using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The pictures a hunting map is drawn with: the tiles "Image/Tile/Ground", "Image/Tile/Platform"
/// and "Image/Tile/Ladder" (or those of a place's own look, "Image/Tile/{Place}/Ground", …) and the
/// map's background. Each has a plain painted stand-in, made once per catalog, for as long as its
/// art is missing; a place's missing tile falls back on the meadow's.
/// </summary>
public static class MapTiles
{
    public const string DefaultRoot = "Image/Tile";
    public const string GroundPath = "Image/Tile/Ground";
    public const string EarthPath = "Image/Tile/Earth";
    public const string PlatformPath = "Image/Tile/Platform";
    public const string LadderPath = "Image/Tile/Ladder";
    const string FallbackRoot = "Fallback/Tile/";
    const int Unit = (int)Picture.DefaultPixelsPerUnit;
    const int PlatformPixels = 30;
    const int LadderWidthPixels = 44;
    const int RungEvery = 18;
    const int BackgroundWidth = 256;
    const int BackgroundHeight = 112;
    /// <summary>The stand-in background is painted small and drawn large: soft, distant hills.</summary>
    const float BackgroundPixelsPerUnit = 8f;

    /// <summary>The line along the face of the cliffs beyond a map's walls: the art's outline
    /// colour, which suits the soil of every place.</summary>
    public static readonly Rgba CliffEdge = Rgba.FromBytes(34, 26, 44);
    static readonly Rgba Dirt = Rgba.FromBytes(116, 78, 52);
    static readonly Rgba DirtSpeck = Rgba.FromBytes(96, 63, 43);
    static readonly Rgba Grass = Rgba.FromBytes(92, 168, 70);
    static readonly Rgba GrassLight = Rgba.FromBytes(146, 208, 96);
    static readonly Rgba GrassDark = Rgba.FromBytes(62, 128, 54);
    static readonly Rgba Stone = Rgba.FromBytes(132, 120, 108);
    static readonly Rgba StoneDark = Rgba.FromBytes(96, 86, 78);
    static readonly Rgba Wood = Rgba.FromBytes(150, 102, 60);
    static readonly Rgba WoodDark = Rgba.FromBytes(104, 68, 40);
    static readonly Rgba FarHill = Rgba.FromBytes(150, 196, 200);
    static readonly Rgba MidHill = Rgba.FromBytes(112, 172, 128);
    static readonly Rgba NearHill = Rgba.FromBytes(84, 150, 96);
    static readonly Rgba Cloud = new(1f, 1f, 1f, 0.85f);
    static readonly Rgba SkyTop = Rgba.FromBytes(115, 178, 242);
    static readonly Rgba SkyLow = Rgba.FromBytes(196, 228, 246);

    public static Picture Ground(PictureCatalog pictures, string tiles = DefaultRoot) =>
        Themed(pictures, tiles, "/Ground") ?? pictures.Find(GroundPath) ?? Painted(pictures, "Ground", Unit, Unit, PaintGround);

    /// <summary>The earth below the top of the main floor.</summary>
    public static Picture Earth(PictureCatalog pictures, string tiles = DefaultRoot) =>
        Themed(pictures, tiles, "/Earth") ?? pictures.Find(EarthPath) ?? Painted(pictures, "Earth", Unit, Unit, PaintEarth);

    public static Picture Platform(PictureCatalog pictures, string tiles = DefaultRoot) =>
        Themed(pictures, tiles, "/Platform") ?? pictures.Find(PlatformPath) ?? Painted(pictures, "Platform", Unit, PlatformPixels, PaintPlatform);

    public static Picture Ladder(PictureCatalog pictures, string tiles = DefaultRoot) =>
        Themed(pictures, tiles, "/Ladder") ?? pictures.Find(LadderPath) ?? Painted(pictures, "Ladder", LadderWidthPixels, Unit, PaintLadder);

    static Picture? Themed(PictureCatalog pictures, string tiles, string piece) =>
        tiles == DefaultRoot ? null : pictures.Find(tiles + piece);

    /// <summary>The back layer of a map's background (sky and far ridge), or painted hills.</summary>
    public static Picture Background(PictureCatalog pictures, string path) =>
        pictures.Find(path) ?? pictures.Find(FallbackRoot + "Background")
        ?? pictures.Paint(FallbackRoot + "Background", BackgroundWidth, BackgroundHeight, PaintHills,
            pixelsPerUnit: BackgroundPixelsPerUnit);

    /// <summary>A nearer layer of a map's background ("{path}/Mid", "{path}/Near"); none without art.</summary>
    public static Picture? Layer(PictureCatalog pictures, string path, string layer) => pictures.Find(path + "/" + layer);

    static Picture Painted(PictureCatalog pictures, string name, int width, int height, Action<PixelCanvas> paint) =>
        pictures.Find(FallbackRoot + name) ?? pictures.Paint(FallbackRoot + name, width, height, paint);

    static void PaintGround(PixelCanvas c)
    {
        c.Rect(0, 0, Unit, Unit, Dirt);
        for (int i = 0; i < 9; i++) c.Rect(5 + i * 23 % 64, 24 + i * 17 % 44, 4, 3, DirtSpeck);
        c.Rect(0, 0, Unit, 16, Grass);
        c.Rect(0, 0, Unit, 4, GrassLight);
        for (int x = 2; x < Unit; x += 9) c.Rect(x, 16, 4, 3 + x % 4, GrassDark);
    }

    static void PaintEarth(PixelCanvas c)
    {
        c.Rect(0, 0, Unit, Unit, Dirt);
        for (int i = 0; i < 9; i++) c.Rect(5 + i * 29 % 64, 4 + i * 19 % 64, 4, 3, DirtSpeck);
    }

    static void PaintPlatform(PixelCanvas c)
    {
        c.Rect(0, 0, Unit, PlatformPixels, Stone);
        c.Rect(0, PlatformPixels - 6, Unit, 6, StoneDark);
        c.Rect(Unit / 2 - 1, 10, 2, PlatformPixels - 10, StoneDark);
        c.Rect(0, 0, Unit, 10, Grass);
        c.Rect(0, 0, Unit, 3, GrassLight);
        for (int x = 3; x < Unit; x += 11) c.Rect(x, 10, 3, 3, GrassDark);
    }

    static void PaintLadder(PixelCanvas c)
    {
        c.Rect(3, 0, 6, Unit, WoodDark);
        c.Rect(LadderWidthPixels - 9, 0, 6, Unit, WoodDark);
        c.Rect(4, 0, 3, Unit, Wood);
        c.Rect(LadderWidthPixels - 8, 0, 3, Unit, Wood);
        for (int y = 6; y < Unit; y += RungEvery)
        {
            c.Rect(9, y, LadderWidthPixels - 18, 5, WoodDark);
            c.Rect(9, y, LadderWidthPixels - 18, 3, Wood);
        }
    }

    /// <summary>Three rows of hills under a sky with a few clouds, painted so the picture tiles seamlessly.</summary>
    static void PaintHills(PixelCanvas c)
    {
        const int w = BackgroundWidth, h = BackgroundHeight;
        // An opaque sky, so no transparent edge is filtered into a dark fringe.
        for (int y = 0; y < h; y++) c.Rect(0, y, w, 1, RgbaMix.Lerp(SkyTop, SkyLow, (float)y / (h - 1)));
        Wrapped(c, 50, 30, 18, 5, Cloud);
        Wrapped(c, 66, 27, 12, 5, Cloud);
        Wrapped(c, 170, 20, 22, 5, Cloud);
        Wrapped(c, 188, 17, 12, 5, Cloud);
        Wrapped(c, 40, h - 6, 70, 50, FarHill);
        Wrapped(c, 150, h - 6, 80, 44, FarHill);
        Wrapped(c, 230, h - 6, 50, 38, FarHill);
        Wrapped(c, 95, h, 75, 38, MidHill);
        Wrapped(c, 210, h, 70, 32, MidHill);
        Wrapped(c, 0, h, 45, 26, MidHill);
        c.Rect(0, h - 12, w, 12, NearHill);
        Wrapped(c, 60, h - 10, 50, 10, NearHill);
        Wrapped(c, 180, h - 10, 60, 13, NearHill);
    }

    /// <summary>An ellipse, repeated one picture width to each side so it wraps around the edges.</summary>
    static void Wrapped(PixelCanvas c, float x, float y, float radiusX, float radiusY, Rgba colour)
    {
        for (int shift = -1; shift <= 1; shift++) c.Ellipse(x + shift * BackgroundWidth, y, radiusX, radiusY, colour);
    }

    /// <summary>A flat block of colour filling a world rectangle (the 1×1 white picture, scaled).</summary>
    public static SceneObject Block(PictureCatalog pictures, string name, Vector2 centre, Vector2 size, Rgba colour, int order)
    {
        var white = pictures.White;
        var block = new SceneObject(name)
        {
            LocalPosition = new Vector3(centre, 0f),
            LocalScale = new Vector3(size.X * white.PixelsPerUnit / white.Width, size.Y * white.PixelsPerUnit / white.Height, 1f),
        };
        block.Add(new Sprite { Picture = white, Tint = colour, Order = order });
        return block;
    }
}
