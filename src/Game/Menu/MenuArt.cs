/*
 * Names the menu's pictures by catalogue path and paints some of them in code. Ensure walks the
 * Jobs table and, for each path the catalogue lacks, makes a small canvas, passes it to the paint
 * method listed beside the path, then enlarges and registers the result. The paint methods share
 * no state and draw back to front, so a later call covers an earlier one. Ensure must run before a
 * path under Root is looked up, or the lookup finds only what the catalogue already held.
 */
using EmberQuest.Engine;
using EmberQuest.Game.Art;

namespace EmberQuest.Game;

/// <summary>
/// The menu's own pictures, painted in the game's pixel style (art pixels enlarged three times)
/// the first time a world's catalogue lacks them: the sound switch's two faces and the icons of
/// the menu entries and settings rows. The frames, buttons, bar and knob are the interface's
/// shared pictures ("Image/Ui/…"); every part falls back to plain colours without them.
/// </summary>
public static class MenuArt
{
    public const string Root = "Image/Ui/Menu/";
    public const string SwitchOn = Root + "SwitchOn", SwitchOff = Root + "SwitchOff";
    public const string Status = Root + "Status", Aura = Root + "Aura", Keys = Root + "Keys", Quit = Root + "Quit";
    public const string Music = Root + "Music", Sound = Root + "Sound", Star = Root + "Star", Store = Root + "Store";
    public const string Name = Root + "Name", Shake = Root + "Shake";

    // Shared interface pictures the menu uses.
    public const string Panel = "Image/Ui/Panel", Button = "Image/Ui/Button", ButtonPressed = "Image/Ui/ButtonPressed";
    /// <summary>
    /// Two constants differ from the pictures they point to: BarFill is "BarExp" and Knob is
    /// "JoyKnob".
    /// </summary>
    public const string BarFrame = "Image/Ui/BarFrame", BarFill = "Image/Ui/BarExp", Knob = "Image/Ui/JoyKnob";
    public const string SettingsIcon = "Image/Ui/Icon/Settings", MenuIcon = "Image/Ui/Icon/Menu", CloseIcon = "Image/Ui/Icon/Close";
    public const string LockIcon = "Image/Ui/Icon/Lock", HpPotionIcon = "Image/Ui/Icon/HpPotion", MpPotionIcon = "Image/Ui/Icon/MpPotion";
    public const float PanelBorder = 24f, ButtonBorder = 15f, BarBorder = 6f;

    /// <summary>
    /// Sizes in art pixels, before enlarging. The paint methods count x from the left and y
    /// downwards from the top, and the icons' coordinates are written for a 16 × 16 canvas.
    /// </summary>
    const int IconSize = 16;
    const int SwitchWidth = 24, SwitchHeight = 12;

    /// <summary>
    /// A new painted picture needs a path constant and a row here. The shared interface pictures
    /// have no row, so Ensure does not supply them.
    /// </summary>
    static readonly (string Path, int Width, int Height, Action<PixelCanvas> Paint)[] Jobs =
    [
        (SwitchOn, SwitchWidth, SwitchHeight, c => PaintSwitch(c, on: true)),
        (SwitchOff, SwitchWidth, SwitchHeight, c => PaintSwitch(c, on: false)),
        (Status, IconSize, IconSize, PaintStatus),
        (Aura, IconSize, IconSize, PaintAura),
        (Keys, IconSize, IconSize, PaintKeys),
        (Quit, IconSize, IconSize, PaintQuit),
        (Music, IconSize, IconSize, PaintMusic),
        (Sound, IconSize, IconSize, PaintSound),
        (Star, IconSize, IconSize, PaintStar),
        (Store, IconSize, IconSize, PaintStore),
        (Name, IconSize, IconSize, PaintName),
        (Shake, IconSize, IconSize, PaintShake),
    ];

    /// <summary>Paints the menu's pictures missing from <paramref name="pictures"/>.</summary>
    public static void Ensure(PictureCatalog pictures)
    {
        foreach (var (path, width, height, paint) in Jobs)
        {
            // A picture already in the catalogue wins over the painted one, which also makes a
            // repeated call harmless.
            if (pictures.Contains(path)) continue;
            var art = new PixelCanvas(width, height);
            paint(art);
            pictures.Register(ArtPixels.Enlarge(art, path));
        }
    }

    static void PaintSwitch(PixelCanvas c, bool on)
    {
        int w = c.Width, h = c.Height;
        c.RoundedRect(0, 0, w, h, 5, Palette.Ink);
        c.RoundedRect(1, 1, w - 2, h - 2, 4, on ? Palette.LeafDark : Palette.StoneDeep);
        // Two rows shorter than the fill beneath, so rows 9 and 10 of the 12 keep the darker
        // colour as a lower edge.
        c.RoundedRect(1, 1, w - 2, h - 4, 4, on ? Palette.Leaf : Palette.StoneDark);
        c.Rect(4, 2, w - 8, 1, on ? Palette.LeafLight : Palette.Stone);
        // On a canvas 24 wide the knob's centre is at 17.5 when on and at 5.5 when off.
        float knobX = on ? w - 6.5f : 5.5f;
        c.Oval(knobX, h / 2f + 0.5f, 4.5f, 4.5f, Palette.Ink);
        c.Oval(knobX, h / 2f, 4f, 4f, Palette.StoneLight);
        c.Oval(knobX - 0.5f, h / 2f - 0.5f, 3f, 3f, Palette.White);
    }

    /// <summary>A screen with shake marks at its sides.</summary>
    static void PaintShake(PixelCanvas c)
    {
        c.RoundedRect(4, 3, 8, 10, 1, Palette.StoneDark);
        c.Rect(5, 4, 6, 7, Palette.Blue);
        c.Rect(7, 11, 2, 1, Palette.StoneLight);
        for (int k = 0; k < 2; k++)
        {
            // The marks mirror each other around the middle: columns 1 and 14 at rows 5 to 7, then
            // columns 2 and 13 at rows 9 to 11.
            c.Rect(1 + k, 5 + 4 * k, 1, 3, Palette.Cream);
            c.Rect(14 - k, 5 + 4 * k, 1, 3, Palette.Cream);
        }
        c.Outline(Palette.Ink);
    }

    static void PaintStatus(PixelCanvas c)
    {
        c.RoundedRect(2, 1, 12, 14, 2, Palette.Cream);
        c.Rect(2, 1, 12, 2, Palette.SandDark);
        c.Oval(5.5f, 6.5f, 1.8f, 1.8f, Palette.Red);
        for (int k = 0; k < 3; k++)
        {
            c.Rect(8, 5 + k * 3, 4, 1, Palette.StoneDark);
            // The bars shrink from 8 to 6 to 4 pixels on rows 10, 12 and 14, which miss the text
            // lines on rows 5, 8 and 11. Row 14 is the card's last.
            c.Rect(4, 10 + k * 2, 8 - k * 2, 1, k == 0 ? Palette.Leaf : k == 1 ? Palette.Blue : Palette.Gold);
        }
        c.Outline(Palette.Ink);
    }

    static void PaintAura(PixelCanvas c)
    {
        c.Glow(8, 8, 7.5f, Palette.VioletLight.WithAlpha(0.9f), 3);
        c.Ring(8, 8, 6.5f, 4.5f, Palette.Violet);
        // Covers the inner half of the ring before it, so the darker violet stays only between
        // radius 5.5 and 6.5. This icon gets no ink outline, which would harden the glow's soft
        // edge.
        c.Ring(8, 8, 5.5f, 4.5f, Palette.VioletLight);
        c.Twinkle(3, 3, 1, Palette.White).Twinkle(13, 12, 1, Palette.White);
        c.Oval(8, 8, 2f, 2f, Palette.White);
    }

    static void PaintKeys(PixelCanvas c)
    {
        c.RoundedRect(0, 3, 16, 11, 2, Palette.StoneDark);
        // One row shorter than the shape beneath, leaving row 13 as the keyboard's dark front
        // edge.
        c.RoundedRect(0, 3, 16, 10, 2, Palette.Stone);
        for (int row = 0; row < 2; row++)
        for (int k = 0; k < 4; k++)
            c.Rect(2 + k * 3 + row, 5 + row * 3, 2, 2, Palette.White);
        c.Rect(4, 11, 8, 1, Palette.White);
        c.Outline(Palette.Ink);
    }

    static void PaintQuit(PixelCanvas c)
    {
        c.Rect(2, 1, 8, 14, Palette.WoodDark);
        c.Rect(3, 2, 6, 12, Palette.Wood);
        c.Rect(7, 8, 1, 1, Palette.Gold);
        // Corners are listed as x, y pairs: a shaft from y 6.5 to 9.5, then a head whose tip
        // touches the canvas's right edge at (16, 8).
        c.FillPolygon(Palette.RedLight, [9, 6.5f, 12, 6.5f, 12, 4, 16, 8, 12, 12, 12, 9.5f, 9, 9.5f]);
        c.Outline(Palette.Ink);
    }

    static void PaintMusic(PixelCanvas c)
    {
        c.Rect(6, 2, 2, 10, Palette.GoldLight);
        c.Rect(12, 1, 2, 10, Palette.GoldLight);
        // The beam rises two rows from left to right and joins the tops of both stems, so it is
        // painted after them.
        c.FillPolygon(Palette.Gold, [6, 2, 14, 0, 14, 3, 6, 5]);
        c.Oval(5, 12, 2.6f, 2f, Palette.Gold);
        c.Oval(11, 11, 2.6f, 2f, Palette.Gold);
        c.Outline(Palette.Ink);
    }

    static void PaintSound(PixelCanvas c)
    {
        c.Rect(1, 6, 4, 5, Palette.StoneLight);
        c.FillPolygon(Palette.StoneLight, [4, 6, 9, 2, 9, 15, 4, 11]);
        // Both waves are centred on (9, 8.5), the middle of the cone's mouth, which runs from y 2
        // to 15. The outer one reaches x = 15, still inside the canvas.
        c.ArcBand(9, 8.5f, 2.5f, 3.5f, -50f, 50f, Palette.SkyLight, Palette.SkyLight);
        c.ArcBand(9, 8.5f, 5f, 6f, -50f, 50f, Palette.Sky, Palette.Sky);
        c.Outline(Palette.Ink);
    }

    static void PaintStar(PixelCanvas c)
    {
        // The turn is in radians and points the first tip up, to y = 8.5 - 7.5 = 1. The lower tips
        // reach only about 14.6, so a centre half a pixel below the middle balances the star.
        c.Star(8, 8.5f, 7.5f, 3.3f, 5, Palette.Gold, -MathF.PI / 2f);
        c.Star(8, 8.5f, 5f, 2.2f, 5, Palette.GoldLight, -MathF.PI / 2f);
        c.Outline(Palette.Ink);
    }

    static void PaintStore(PixelCanvas c)
    {
        c.RoundedRect(2, 5, 12, 10, 2, Palette.Ember);
        c.Rect(2, 5, 12, 2, Palette.EmberLight);
        c.EllipseOutline(8, 5, 3f, 3f, Palette.EmberDark, 1.2f);
        // Repaints the band on rows 5 and 6 over the handle, so the handle seems to pass behind
        // it. It has to follow the handle's outline.
        c.Rect(4, 5, 8, 2, Palette.EmberLight);
        c.Star(8, 10.5f, 2.5f, 1.1f, 5, Palette.GoldLight, -MathF.PI / 2f);
        c.Outline(Palette.Ink);
    }

    static void PaintName(PixelCanvas c)
    {
        c.Stroke(3, 13, 12, 4, Palette.Gold, 3);
        c.Stroke(11, 5, 13, 3, Palette.RedLight, 2);
        // The bare tip covers the lower end of the pencil's stroke, as the red end covers the
        // upper one, so both come after it.
        c.FillPolygon(Palette.SandLight, [2, 15, 2, 12, 5, 15]);
        c.Rect(1, 15, 14, 1, Palette.StoneLight);
        c.Outline(Palette.Ink);
    }
}
