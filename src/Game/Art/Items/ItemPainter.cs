/*
 * Turns an ItemLook into pixels: Paint picks a drawing by shape, stacks its layers from back to
 * front and outlines the result. Each drawing is laid out around the canvas centre in multiples of
 * r, half the requested size, so the caller chooses the size and the margin separately. Glint is a
 * second pass for sparkle frames and has to follow Paint, or the item would be painted over it.
 * Neither method keeps state; the canvas carries the picture between them.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// Paints a loot item centred in a square canvas: a flat shape in the body ramp with shadow and
/// light, a detail in the accent ramp, then the ink outline. Sizes are fractions of the canvas,
/// so the same item serves as a 12-pixel drop and as a larger icon.
/// </summary>
public static class ItemPainter
{
    public static void Paint(PixelCanvas c, ItemLook item, float size)
    {
        // The item scales with size and not with the canvas: ItemArt's 10 on 13 pixels gives r = 5
        // around (6.5, 6.5), IconArt's 13 on 16 gives r = 6.5 around (8, 8).
        float cx = c.Width / 2f, cy = c.Height / 2f, r = size / 2f;
        var b = item.Body;
        var a = item.Accent;
        switch (item.Shape)
        {
            case ItemShape.Coin:
                c.Oval(cx, cy, r, r, b.Dark);
                // Shifting the smaller disc up and left makes the dark rim uneven: at r = 5 it is
                // 0.5 pixels wide at the top and left but 1.5 at the bottom and right, which reads
                // as shadow.
                c.Oval(cx - 0.5f, cy - 0.5f, r - 1f, r - 1f, b.Mid);
                c.Oval(cx, cy, r * 0.55f, r * 0.55f, b.Dark);
                c.Star(cx, cy, r * 0.45f, r * 0.2f, 4, a.Light);
                // Casts to int drop the fraction, so thin details here and below are held to at
                // least one pixel; at r = 2 this height would be 0.8 and vanish.
                c.Rect((int)(cx - r * 0.6f), (int)(cy - r * 0.7f), 1, Math.Max(1, (int)(r * 0.4f)), b.Light);
                break;
            case ItemShape.Gem:
                // Points are a flat list of x, y pairs, so numbers must be added or removed in
                // twos.
                c.FillPolygon(b.Dark, [cx - r, cy - r * 0.35f, cx - r * 0.5f, cy - r * 0.85f, cx + r * 0.5f, cy - r * 0.85f, cx + r, cy - r * 0.35f, cx, cy + r]);
                // Stops at 0.3r right of centre, leaving the right-hand facet in the dark colour
                // beneath.
                c.FillPolygon(b.Mid, [cx - r + 1f, cy - r * 0.35f, cx - r * 0.4f, cy - r * 0.75f, cx + r * 0.2f, cy - r * 0.75f, cx + r * 0.3f, cy - r * 0.35f, cx, cy + r - 1.5f]);
                c.FillPolygon(b.Light, [cx - r * 0.6f, cy - r * 0.35f, cx - r * 0.3f, cy - r * 0.7f, cx, cy - r * 0.35f, cx - r * 0.15f, cy + r * 0.3f]);
                c.Rect((int)(cx - r), (int)(cy - r * 0.35f), (int)(2 * r), 1, a.Light.WithAlpha(0.6f));
                break;
            case ItemShape.Scroll:
                c.Rect((int)(cx - r * 0.7f), (int)(cy - r * 0.8f), (int)(r * 1.4f), (int)(r * 1.6f), b.Mid);
                c.Rect((int)(cx + r * 0.4f), (int)(cy - r * 0.8f), Math.Max(1, (int)(r * 0.3f)), (int)(r * 1.6f), b.Dark);
                c.Oval(cx, cy - r * 0.8f, r, r * 0.28f, b.Light);
                c.Oval(cx, cy + r * 0.8f, r, r * 0.28f, b.Dark);
                // Writing on the scroll: at r = 5 the three lines fall on rows 4, 6 and 8, so a
                // blank row stays between them.
                for (int k = 0; k < 3; k++) c.Rect((int)(cx - r * 0.45f), (int)(cy - r * 0.4f + k * r * 0.35f), (int)(r * 0.8f), 1, b.Dark);
                // The ribbon and then its seal go on after the writing, because they have to cover
                // it.
                c.Rect((int)(cx - r * 0.15f), (int)(cy - r * 0.8f), Math.Max(1, (int)(r * 0.3f)), (int)(r * 1.6f), a.Mid);
                c.Oval(cx, cy + r * 0.1f, r * 0.3f, r * 0.3f, a.Dark);
                break;
            case ItemShape.Star:
                c.Star(cx, cy + 0.5f, r, r * 0.45f, 5, b.Dark);
                c.Star(cx - 0.3f, cy, r - 1f, r * 0.4f, 5, b.Mid);
                c.Star(cx - 1f, cy - 0.5f, r * 0.4f, r * 0.2f, 5, b.Light);
                // Two ink eyes make the star a face. They stay 1 by 2 pixels at any size, while
                // their positions scale: columns 7 and 4 at r = 5.
                c.Rect((int)(cx + r * 0.1f), (int)(cy - r * 0.05f), 1, 2, Palette.Ink);
                c.Rect((int)(cx - r * 0.35f), (int)(cy - r * 0.05f), 1, 2, Palette.Ink);
                break;
            case ItemShape.Shield:
                c.FillPolygon(b.Dark, [cx - r * 0.85f, cy - r * 0.85f, cx + r * 0.85f, cy - r * 0.85f, cx + r * 0.85f, cy, cx, cy + r, cx - r * 0.85f, cy]);
                // Reaches only 0.5r to the right where the dark shield reaches 0.85r, so a shaded
                // strip is left along that side.
                c.FillPolygon(b.Mid, [cx - r * 0.85f, cy - r * 0.85f, cx + r * 0.5f, cy - r * 0.85f, cx + r * 0.5f, cy - r * 0.05f, cx, cy + r * 0.7f, cx - r * 0.85f, cy]);
                c.Rect((int)(cx - r * 0.12f), (int)(cy - r * 0.7f), Math.Max(1, (int)(r * 0.3f)), (int)(r * 1.3f), a.Light);
                c.Rect((int)(cx - r * 0.55f), (int)(cy - r * 0.35f), (int)(r * 1.1f), Math.Max(1, (int)(r * 0.28f)), a.Light);
                c.Rect((int)(cx - r * 0.8f), (int)(cy - r * 0.85f), (int)(r * 1.6f), 1, b.Light);
                break;
            case ItemShape.Pouch:
                c.Oval(cx, cy + r * 0.25f, r * 0.9f, r * 0.75f, b.Dark);
                c.Oval(cx - 0.5f, cy + r * 0.15f, r * 0.75f, r * 0.6f, b.Mid);
                c.FillPolygon(b.Mid, [cx - r * 0.4f, cy - r * 0.45f, cx + r * 0.4f, cy - r * 0.45f, cx + r * 0.7f, cy - r, cx - r * 0.7f, cy - r]);
                // The tie is painted after sack and neck to hide the seam where the two shapes
                // meet.
                c.Rect((int)(cx - r * 0.5f), (int)(cy - r * 0.5f), (int)(r), Math.Max(1, (int)(r * 0.22f)), a.Mid);
                c.Oval(cx - r * 0.35f, cy + r * 0.05f, r * 0.2f, r * 0.25f, b.Light);
                c.Set((int)(cx + r * 0.5f), (int)(cy - r * 0.75f), a.Light);
                break;
            case ItemShape.Flask:
                // Glass takes fixed stone colours and only the liquid uses the body ramp, so the
                // red and blue potions differ in their contents alone.
                c.Oval(cx, cy + r * 0.3f, r * 0.8f, r * 0.7f, Palette.StoneLight);
                c.Rect((int)(cx - r * 0.25f), (int)(cy - r * 0.75f), Math.Max(2, (int)(r * 0.5f)), (int)(r * 0.6f), Palette.StoneLight);
                // Smaller and lower than the glass, so the flask looks not quite full: at r = 5
                // about 1.15 pixels of glass show above the liquid and 0.35 below.
                c.Oval(cx, cy + r * 0.38f, r * 0.65f, r * 0.55f, b.Mid);
                c.Oval(cx + r * 0.15f, cy + r * 0.5f, r * 0.45f, r * 0.38f, b.Dark);
                c.Oval(cx - r * 0.3f, cy + r * 0.1f, r * 0.18f, r * 0.2f, b.Light);
                c.Rect((int)(cx - r * 0.35f), (int)(cy - r), Math.Max(2, (int)(r * 0.7f)), Math.Max(1, (int)(r * 0.35f)), a.Mid);
                break;
            case ItemShape.Shard:
                c.FillPolygon(b.Dark, [cx - r * 0.2f, cy - r, cx + r * 0.8f, cy - r * 0.2f, cx + r * 0.3f, cy + r, cx - r * 0.85f, cy + r * 0.35f]);
                c.FillPolygon(b.Mid, [cx - r * 0.2f, cy - r + 1f, cx + r * 0.55f, cy - r * 0.2f, cx + r * 0.1f, cy + r * 0.7f, cx - r * 0.7f, cy + r * 0.25f]);
                // The crack is two lines that share the point (cx + 0.2r, cy + 0.15r); move it in
                // both or the crack breaks apart.
                c.Line((int)(cx - r * 0.3f), (int)(cy - r * 0.2f), (int)(cx + r * 0.2f), (int)(cy + r * 0.15f), a.Light);
                c.Line((int)(cx + r * 0.2f), (int)(cy + r * 0.15f), (int)(cx), (int)(cy + r * 0.5f), a.Light);
                c.Set((int)(cx - r * 0.2f), (int)(cy - r * 0.6f), b.Light);
                break;
            case ItemShape.Ticket:
                c.Rect((int)(cx - r), (int)(cy - r * 0.6f), (int)(2 * r), (int)(r * 1.2f), b.Dark);
                // One pixel narrower and shorter than the dark ticket, which leaves a shaded right
                // and bottom edge.
                c.Rect((int)(cx - r), (int)(cy - r * 0.6f), (int)(2 * r) - 1, (int)(r * 1.2f) - 1, b.Mid);
                c.Oval(cx - r, cy, r * 0.22f, r * 0.22f, Rgba.Clear);
                c.Rect((int)(cx - r * 0.25f), (int)(cy - r * 0.6f), 1, (int)(r * 1.2f), b.Dark);
                c.Star(cx + r * 0.35f, cy, r * 0.38f, r * 0.17f, 5, a.Mid);
                c.Rect((int)(cx - r * 0.85f), (int)(cy - r * 0.6f), (int)(r * 1.7f), 1, b.Light);
                // Notches are cut after all the ticket's layers, since a later layer would fill
                // them again, and before the outline, so that it can follow them.
                ClearDisc(c, cx - r, cy, r * 0.25f);
                ClearDisc(c, cx + r, cy, r * 0.25f);
                break;
            case ItemShape.Crystal:
                c.FillPolygon(b.Dark, [cx, cy - r, cx + r * 0.6f, cy - r * 0.2f, cx + r * 0.45f, cy + r * 0.8f, cx - r * 0.45f, cy + r * 0.8f, cx - r * 0.6f, cy - r * 0.2f]);
                c.FillPolygon(b.Mid, [cx, cy - r + 1f, cx + r * 0.25f, cy - r * 0.2f, cx + r * 0.15f, cy + r * 0.7f, cx - r * 0.45f, cy + r * 0.7f, cx - r * 0.5f, cy - r * 0.2f]);
                c.FillPolygon(b.Light, [cx - r * 0.05f, cy - r * 0.75f, cx + r * 0.05f, cy - r * 0.1f, cx - r * 0.3f, cy + r * 0.3f, cx - r * 0.3f, cy - r * 0.2f]);
                // The base is wider than the crystal, 0.7r against 0.45r on each side, and is
                // painted last to cover its foot.
                c.Rect((int)(cx - r * 0.7f), (int)(cy + r * 0.7f), (int)(r * 1.4f), Math.Max(1, (int)(r * 0.3f)), a.Dark);
                break;
        }
        // Has to come after the whole shape is finished, because the outline is taken from the
        // final silhouette.
        c.Outline(Palette.Ink);
    }

    static void ClearDisc(PixelCanvas c, float x, float y, float r)
    {
        // The box reaches a pixel beyond the disc, so truncating its corners to int cannot cut off
        // part of the circle.
        for (int py = (int)(y - r - 1); py <= (int)(y + r + 1); py++)
        for (int px = (int)(x - r - 1); px <= (int)(x + r + 1); px++)
        {
            // Measures from the pixel's centre, hence the 0.5. A disc of radius 1.25 at (1.5, 6.5)
            // clears a plus of five pixels around (1, 6): the direct neighbours are 1 away, the
            // diagonal ones about 1.41.
            float dx = px + 0.5f - x, dy = py + 0.5f - y;
            if (dx * dx + dy * dy <= r * r) c.Set(px, py, Rgba.Clear);
        }
    }

    /// <summary>A glint on the upper-left of the item, for the second frame of a sparkle.</summary>
    public static void Glint(PixelCanvas c, int frame)
    {
        // Frame 0 stays plain; any other number gets the glint.
        if (frame == 0) return;
        // Whole-number division: on the 13-pixel canvas the twinkle sits at (3, 3) and the small
        // spark below at (10, 8).
        int x = c.Width / 4, y = c.Height / 4;
        c.Twinkle(x, y, 2, Palette.White);
        c.Set(c.Width - 3, c.Height / 2 + 2, Palette.GlowWhite);
    }
}
