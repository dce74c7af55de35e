/*
 * Draws three small hovering sprites and registers them with an ArtBook as four-frame sets. AddTo
 * hands over one painter per pet; a painter gets a canvas and a frame index and builds the whole
 * picture from that index, so nothing carries over from one frame to the next. Bob shifts the
 * whole figure up and down, while Flap, or the flicker table in Spirit, moves the wings or the
 * flame tip. Shapes are laid from back to front, so the order of the drawing calls decides what
 * covers what.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The three flying companions, "Image/Pet/Pet1|Pet2|Pet3/{frame}": a fairy, a baby dragon and a
/// flame spirit, facing right, four frames of a flapping, bobbing hover.
/// </summary>
public static class PetArt
{
    public const string Root = "Image/Pet";
    public const int Size = 24;
    /// <summary>
    /// The motion tables below are written for indices 0 to 3; with a higher count, later frames
    /// would fall to their default arms and the movement would stall.
    /// </summary>
    public const int Frames = 4;

    public static void AddTo(ArtBook book)
    {
        book.AddFrames($"{Root}/Pet1", Frames, Size, Size, (c, i) => Fairy(c, i));
        book.AddFrames($"{Root}/Pet2", Frames, Size, Size, (c, i) => Dragon(c, i));
        book.AddFrames($"{Root}/Pet3", Frames, Size, Size, (c, i) => Spirit(c, i));
    }

    /// <summary>
    /// Rows grow downwards, so negative values lift: the pet peaks 1.5 above rest in frame 2 and is
    /// still 0.5 up in frame 3, which eases the loop back to 0.
    /// </summary>
    static float Bob(int frame) => frame switch { 0 => 0f, 1 => -1f, 2 => -1.5f, _ => -0.5f };
    static float Flap(int frame) => frame switch { 0 => 1f, 1 => 0f, 2 => -1f, _ => 0f };

    static void Fairy(PixelCanvas c, int frame)
    {
        // Wings work against the body: the upper pair is centred at 13 - 4 - 1.5 = 7.5 in frame 0
        // and at 11.5 - 4 + 1.5 = 9 in frame 2, sinking while the fairy rises.
        float y = 13f + Bob(frame), f = Flap(frame);
        var wing = Palette.SkyLight.WithAlpha(0.75f);
        // Two pairs of glassy wings behind.
        c.Oval(8f, y - 4f - f * 1.5f, 4.5f, 3f - f * 0.6f, Palette.Ink);
        c.Oval(8f, y - 4f - f * 1.5f, 3.5f, 2.2f - f * 0.6f, wing);
        c.Oval(8.5f, y + 0.5f, 3f, 2f, Palette.Ink);
        c.Oval(8.5f, y + 0.5f, 2.2f, 1.3f, wing);
        var s = new Sketch(c, 12f, y);
        // Dress, head, hair, eyes.
        s.Polygon(Palette.Ink, -3.2f, 5.2f, 3.6f, 5.2f, 1.4f, -1.2f, -1.4f, -1.2f);
        s.Polygon(Palette.Mint, -2.2f, 4.2f, 2.6f, 4.2f, 0.8f, -0.4f, -0.8f, -0.4f);
        s.Rect(-2f, 3.2f, 4.6f, 1f, Palette.MintDark);
        s.Blob(0.4f, -3.5f, 3.6f, 3.4f, Ramps.Skin);
        s.Ellipse(-0.6f, -5.4f, 3.6f, 2.2f, Palette.Pink);
        s.Rect(-3.4f, -5.2f, 2f, 4f, Palette.Pink);
        s.Dot(-1.4f, -6.4f, Palette.PinkLight);
        s.Rect(1.6f, -3.6f, 1f, 2f, Palette.Ink);
        s.Dot(2.2f, -1.2f, Palette.PinkLight);
        // Wand with a star.
        s.Line(3f, 1f, 6f, -2f, Palette.WoodLight, 1f);
        c.Star(s.X(6.6f), s.Y(-2.8f), 2.4f, 1f, 5, Palette.Gold);
        c.Outline(Palette.Ink);
        // The sparkles come after Outline so that they get no ink rim. One alternates each frame
        // and the other every two, so the four frames all differ.
        c.Twinkle(frame % 2 == 0 ? 3 : 20, frame % 2 == 0 ? 20 : 4, 1, Palette.GoldLight);
        c.Twinkle(frame < 2 ? 21 : 2, frame < 2 ? 16 : 9, frame % 2 == 0 ? 1 : 2, Palette.PinkLight);
    }

    static void Dragon(PixelCanvas c, int frame)
    {
        float y = 14f + Bob(frame), f = Flap(frame);
        var s = new Sketch(c, 11f, y);
        // Far wing, tail, body, belly, near wing, head with horns.
        s.Polygon(Palette.EmberDark, -1f, -3f, -7f, -8f - f * 2.5f, -8f, -3f - f, -3f, -1f);
        s.Polygon(Palette.Ember, 3f, 3f, -5f, 5f, -9f, 2f, -6f, 2f, -3f, 0f);
        s.Polygon(Palette.Ember, -9f, 2f, -10.5f, 0.5f, -8.5f, 0.4f);
        // Body and head skip their own ink because the Outline call at the end rings the joined
        // silhouette; inking them here would draw a seam between them.
        s.Blob(0f, 1.5f, 4.5f, 4f, Ramps.Ember, inked: false);
        s.Ellipse(1.5f, 2.5f, 2.2f, 2.4f, Palette.SandLight);
        s.Polygon(Palette.GoldDark, -2f, -2f, -8f, -7f - f * 3f, -9f, -1.5f - f, -4f, 0f);
        s.Polygon(Palette.Gold, -2.5f, -1.8f, -7f, -6f - f * 3f, -7.5f, -2f - f, -4f, -0.6f);
        s.Polygon(Palette.SandLight, 2f, -5.8f, 2.6f, -9f, 3.8f, -5.6f);
        s.Polygon(Palette.SandLight, 5f, -5.6f, 6.4f, -8.6f, 6.6f, -5f);
        s.Blob(4.5f, -3f, 4f, 3.4f, Ramps.Ember, inked: false);
        s.Ellipse(8f, -2f, 2.2f, 1.8f, Palette.Ember);
        s.Dot(9f, -2.6f, Palette.EmberDark);
        s.Rect(5.5f, -4.5f, 1f, 2f, Palette.Ink);
        s.Dot(5.5f, -4.5f, Palette.White);
        s.Rect(0.5f, 5f, 1.5f, 1.5f, Palette.EmberDark);
        s.Rect(3f, 5f, 1.5f, 1.5f, Palette.EmberDark);
        c.Outline(Palette.Ink);
        // Two spark pixels at the top of the hover only: y is 12.5, so the casts give rows 9 and
        // 8, in the last two columns of the canvas.
        if (frame == 2) { c.Set(22, (int)(y - 3f), Palette.EmberLight); c.Set(23, (int)(y - 4f), Palette.GoldLight.WithAlpha(0.7f)); }
    }

    static void Spirit(PixelCanvas c, int frame)
    {
        float y = 14f + Bob(frame);
        float flick = frame switch { 0 => 0f, 1 => 1f, 2 => 0f, _ => -1f };
        // The halo goes down first so the flame covers its middle. Spirit has no Outline call; the
        // ink shapes, about one unit larger than the blue ones, form the rim and leave the halo
        // soft.
        c.Glow(12f, y, 11f, Palette.Blue.WithAlpha(0.35f), 3);
        var s = new Sketch(c, 12f, y);
        // A teardrop flame: round bottom, tip licking backwards.
        s.Polygon(Palette.Ink, -6.5f, 1f, 6.5f, 1f, 3f, -6f, -4f - flick, -11.5f, -2f, -5f);
        s.Ellipse(0f, 1.5f, 6.5f, 5.5f, Palette.Ink);
        s.Polygon(Palette.Blue, -5.5f, 1f, 5.5f, 1f, 2.4f, -5.4f, -3.6f - flick, -10f, -1.6f, -4.6f);
        s.Ellipse(0f, 1.5f, 5.5f, 4.5f, Palette.Blue);
        s.Ellipse(0.5f, 2f, 3.6f, 3.2f, Palette.BlueLight);
        s.Polygon(Palette.BlueLight, -1f, -1f, 2f, -1f, -1.5f - flick, -6f);
        s.Ellipse(1f, 3f, 1.8f, 1.6f, Palette.GlowWhite);
        s.Rect(1.5f, 0f, 1f, 2f, Palette.Ink);
        s.Rect(-1.5f, 0f, 1f, 2f, Palette.Ink);
        s.Dot(0.2f, 3f, Palette.PinkDark);
        c.Twinkle(frame % 2 == 0 ? 21 : 3, frame % 2 == 0 ? 6 : 19, 1, Palette.SkyLight);
    }
}
