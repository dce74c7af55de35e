using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The village's pictures: the game's art where it is painted, otherwise small stand-ins of the
/// same size in the world, painted once and kept in the catalogue under "Village/…". Stand-ins
/// are placed like the art they replace (stalls and the portal by the middle of their ground
/// line, villagers by their centre). Tiles and the backdrop come from <see cref="MapTiles"/>.
/// </summary>
public sealed class VillagePictures
{
    public const string StallArt = "Image/World/Stall/";
    public const string BackdropArt = "Image/Background/Village";
    public const string StandIn = "Village/";

    /// <summary>Stand-ins are drawn at this many pixels a unit (a sixth of the art's detail).</summary>
    const float StandInPerUnit = 12f;
    static readonly Vector2 BottomMiddle = new(0.5f, 0f);

    static readonly Rgba Ink = new(0.16f, 0.11f, 0.08f);
    static readonly Rgba Wood = new(0.52f, 0.34f, 0.18f);
    static readonly Rgba WoodLight = new(0.70f, 0.50f, 0.28f);
    static readonly Rgba Stone = new(0.55f, 0.55f, 0.60f);
    static readonly Rgba Glow = new(0.45f, 0.85f, 1f, 0.85f);
    static readonly Rgba Skin = new(0.96f, 0.80f, 0.64f);

    readonly PictureCatalog _pictures;

    public VillagePictures(PictureCatalog pictures) => _pictures = pictures;

    /// <summary>The catalogue the pictures come from (the interface art is looked up there too).</summary>
    public PictureCatalog Catalog => _pictures;

    public Picture Stall(VillageStall stall) =>
        _pictures.Find(StallArt + stall.Art) ?? Painted(StandIn + "Stall/" + stall.Art, 38, 40, c => PaintStall(c, stall.Awning), BottomMiddle);

    public Picture PortalStandIn => Painted(StandIn + "Portal", 20, 28, PaintPortal, BottomMiddle);

    public Picture VillagerStandIn(string name, Rgba outfit) => Painted(StandIn + "Villager/" + name, 16, 20, c => PaintVillager(c, outfit));

    public Picture Fence => Painted(StandIn + "Fence", 12, 8, PaintFence, BottomMiddle);

    Picture Painted(string path, int width, int height, Action<PixelCanvas> paint, Vector2? pivot = null) =>
        _pictures.Find(path) ?? _pictures.Paint(path, width, height, paint, pivot, StandInPerUnit);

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

    static void PaintFence(PixelCanvas c) =>
        c.Rect(1, 1, 2, 7, Wood).Rect(9, 1, 2, 7, Wood).Rect(0, 2, 12, 1, WoodLight).Rect(0, 5, 12, 1, WoodLight);
}
