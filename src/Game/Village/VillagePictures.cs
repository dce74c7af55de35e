using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village's pictures: the game's art where it is painted, otherwise small stand-ins of the
/// same size in the world, painted once and kept in the catalogue under "Village/…". Stand-ins
/// are placed like the art they replace (stalls, the portal and backdrop layers by the middle of
/// their bottom edge; tiles and villagers by their centre).
/// </summary>
public sealed class VillagePictures
{
    public const string StallArt = "Image/World/Stall/";
    public const string PortalArt = "Image/World/Portal";
    public const string VillagerArt = "Image/World/Villager/";
    public const string GroundArt = "Image/Tile/Ground";
    public const string EarthArt = "Image/Tile/Earth";
    public const string PlatformArt = "Image/Tile/Platform";
    public const string BackdropArt = "Image/Background/Village";
    public const string StandIn = "Village/";

    /// <summary>Stand-ins are drawn at this many pixels a unit (a sixth of the art's detail).</summary>
    const float StandInPerUnit = 12f;
    /// <summary>The stand-in hills are drawn enlarged across a whole view, so they get finer pixels.</summary>
    const int HillDetail = 4;
    const float ViewWidth = Camera.DefaultViewHeight * Camera.Aspect;
    static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    static readonly Rgba Ink = new(0.16f, 0.11f, 0.08f);
    static readonly Rgba Wood = new(0.52f, 0.34f, 0.18f);
    static readonly Rgba WoodLight = new(0.70f, 0.50f, 0.28f);
    static readonly Rgba Earth = new(0.50f, 0.33f, 0.20f);
    static readonly Rgba EarthDark = new(0.40f, 0.26f, 0.16f);
    static readonly Rgba Grass = new(0.35f, 0.68f, 0.25f);
    static readonly Rgba GrassLight = new(0.55f, 0.82f, 0.35f);
    static readonly Rgba Stone = new(0.55f, 0.55f, 0.60f);
    static readonly Rgba Glow = new(0.45f, 0.85f, 1f, 0.85f);
    static readonly Rgba Skin = new(0.96f, 0.80f, 0.64f);
    static readonly Rgba SkyTop = new(0.45f, 0.74f, 0.96f);
    static readonly Rgba SkyLow = new(0.98f, 0.94f, 0.80f);
    static readonly Rgba Hill = new(0.42f, 0.66f, 0.40f);
    static readonly Rgba HillFar = new(0.58f, 0.76f, 0.62f);

    readonly PictureCatalog _pictures;

    public VillagePictures(PictureCatalog pictures) => _pictures = pictures;

    /// <summary>The catalogue the pictures come from (the interface art is looked up there too).</summary>
    public PictureCatalog Catalog => _pictures;

    public Picture Stall(VillageStall stall) =>
        _pictures.Find(StallArt + stall.Art) ?? Painted(StandIn + "Stall/" + stall.Art, 38, 40, c => PaintStall(c, stall.Awning), BottomMiddle);

    public IReadOnlyList<Picture> PortalFrames()
    {
        var frames = FrameClips.Run(_pictures, PortalArt);
        return frames.Count > 0 ? frames : [Painted(StandIn + "Portal", 20, 28, PaintPortal, BottomMiddle)];
    }

    public IReadOnlyList<Picture> VillagerFrames(string name, Rgba outfit)
    {
        var frames = FrameClips.Run(_pictures, VillagerArt + name);
        return frames.Count > 0 ? frames : [Painted(StandIn + "Villager/" + name, 16, 20, c => PaintVillager(c, outfit))];
    }

    public Picture GroundTile => _pictures.Find(GroundArt) ?? Painted(StandIn + "Ground", 12, 12, c => PaintEarth(c, grass: true));

    public Picture EarthTile => _pictures.Find(EarthArt) ?? Painted(StandIn + "Earth", 12, 12, c => PaintEarth(c, grass: false));

    public Picture PlatformTile => _pictures.Find(PlatformArt) ?? Painted(StandIn + "Platform", 24, 5, PaintPlank);

    /// <summary>The back layer of the backdrop (sky and far hills); the stand-in is a plain
    /// gradient one unit wide, to be stretched.</summary>
    public Picture Sky => _pictures.Find(BackdropArt) ?? Painted(StandIn + "Sky", 2, 40, PaintSky, BottomMiddle, 4f);

    /// <summary>True when <see cref="Sky"/> is the stand-in and must be stretched to the width of a view.</summary>
    public bool SkyIsStandIn => !_pictures.Contains(BackdropArt);

    /// <summary>The middle layer (hills and cottages); the stand-in is a row of hills.</summary>
    public Picture Mid => _pictures.Find(BackdropArt + "/Mid") ??
        Painted(StandIn + "Hills", 60 * HillDetail, 12 * HillDetail, PaintHills, BottomMiddle, 60f * HillDetail / ViewWidth);

    /// <summary>The near ridge, when the art has one (there is no stand-in).</summary>
    public Picture? Near => _pictures.Find(BackdropArt + "/Near");

    public Picture Fence => Painted(StandIn + "Fence", 12, 8, PaintFence, BottomMiddle);

    Picture Painted(string path, int width, int height, Action<PixelCanvas> paint, Vector2? pivot = null, float perUnit = StandInPerUnit) =>
        _pictures.Find(path) ?? _pictures.Paint(path, width, height, paint, pivot, perUnit);

    // ------------------------------------------------------------ stand-in painters

    static void PaintStall(PixelCanvas c, Rgba awning)
    {
        c.Rect(4, 10, 3, 30, Wood).Rect(31, 10, 3, 30, Wood);
        c.Rect(2, 4, 34, 2, Ink);
        for (int x = 1, i = 0; x < 37; x += 4, i++)
            c.Rect(x, 6, 4, 6, i % 2 == 0 ? awning : Rgba.White);
        for (int x = 3; x < 37; x += 4) c.Circle(x, 12, 2, awning);
        c.Rect(15, 0, 8, 5, WoodLight).RectOutline(15, 0, 8, 5, Ink);
        c.Rect(1, 27, 36, 13, WoodLight).RectOutline(1, 27, 36, 13, Ink);
        c.Rect(3, 29, 32, 2, Wood);
    }

    static void PaintPortal(PixelCanvas c)
    {
        c.Ellipse(10, 15, 7, 12, Glow).Ellipse(10, 15, 4, 8, Rgba.White.WithAlpha(0.7f));
        c.Rect(0, 6, 4, 22, Stone).RectOutline(0, 6, 4, 22, Ink);
        c.Rect(16, 6, 4, 22, Stone).RectOutline(16, 6, 4, 22, Ink);
        c.Rect(0, 2, 20, 4, Stone).RectOutline(0, 2, 20, 4, Ink);
    }

    static void PaintVillager(PixelCanvas c, Rgba outfit)
    {
        c.RoundedRect(3, 9, 10, 9, 2, outfit);
        c.Rect(5, 18, 2, 2, Ink).Rect(9, 18, 2, 2, Ink);
        c.Circle(8, 5, 4, Skin);
        c.Rect(6, 4, 1, 2, Ink).Rect(9, 4, 1, 2, Ink);
        c.Outline(Ink);
    }

    static void PaintEarth(PixelCanvas c, bool grass)
    {
        c.Fill(Earth).Speckle(EarthDark, 0.15f, 3);
        if (!grass) return;
        c.Rect(0, 0, 12, 3, Grass).Rect(0, 0, 12, 1, GrassLight);
        for (int x = 1; x < 12; x += 3) c.Set(x, 3, Grass);
    }

    static void PaintPlank(PixelCanvas c) =>
        c.Fill(WoodLight).Rect(0, 3, 24, 2, Wood).RectOutline(0, 0, 24, 5, Ink).Rect(11, 0, 1, 5, Ink);

    static void PaintSky(PixelCanvas c) => c.VerticalGradient(0, 0, 2, 40, SkyTop, SkyLow);

    /// <summary>Hills that wrap around the picture's sides, so copies side by side join.</summary>
    static void PaintHills(PixelCanvas c)
    {
        const int k = HillDetail;
        for (int shift = -c.Width; shift <= c.Width; shift += c.Width)
            c.Ellipse(12 * k + shift, 12 * k, 16 * k, 7 * k, HillFar).Ellipse(44 * k + shift, 12 * k, 20 * k, 9 * k, HillFar);
        for (int shift = -c.Width; shift <= c.Width; shift += c.Width)
            c.Ellipse(28 * k + shift, 13 * k, 18 * k, 6 * k, Hill).Ellipse(56 * k + shift, 13 * k, 10 * k, 5 * k, Hill);
    }

    static void PaintFence(PixelCanvas c) =>
        c.Rect(1, 1, 2, 7, Wood).Rect(9, 1, 2, 7, Wood).Rect(0, 2, 12, 1, WoodLight).Rect(0, 5, 12, 1, WoodLight);
}
