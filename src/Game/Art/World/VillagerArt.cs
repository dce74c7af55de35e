/*
 * Paints the villagers as short idle loops and registers them in an art book. AddTo passes each
 * row of the Villagers table to Paint with a frame number, and the frame alone decides the
 * breathing, the blink and the pulse of the staff's light. Paint works from back to front through
 * a Sketch whose origin is on the ground line, so heights above ground are negative. Later shapes
 * cover earlier ones, which makes the order of legs, clothes, head, hat, held item and hand part
 * of the design.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The village folk, "Image/World/Villager/{Name}/{frame}": a smith, a merchant, a shady trader,
/// a quest giver, an old sage, a relic scholar with a tome and a herald with a horn, four frames of an idle breath and blink, facing right, placed
/// by the middle of the body like the player.
/// </summary>
public static class VillagerArt
{
    public const string Root = "Image/World/Villager";
    public const int Width = 32, Height = 40, Frames = 4;
    /// <summary>
    /// GroundY is the row the feet stand on, and BodyHeight only serves to place the anchor halfway
    /// up the body.
    /// </summary>
    const float GroundY = 39f, BodyHeight = 28f;

    public enum Hat { None, Bandana, Cap, Hood, Feather, Wizard }
    public enum Held { Hammer, Bag, Lantern, Scroll, Staff, Book, Horn }

    /// <summary>
    /// Hat also decides the clothing, since Hood and Wizard bring a long robe. Hair colours the
    /// beard as well, and Outfit the hood and the wizard's hat.
    /// </summary>
    public sealed record VillagerLook(string Name, Ramp Hair, Ramp Outfit, Ramp Apron, Hat Hat, bool Beard, Held Held);

    public static IReadOnlyList<VillagerLook> Villagers { get; } =
    [
        new("Smith", Ramps.Hair, Ramps.Red, Ramps.Leather, Hat.Bandana, true, Held.Hammer),
        new("Merchant", Ramps.Gold, Ramps.Leaf, Ramps.Sand, Hat.Cap, false, Held.Bag),
        new("Trader", Ramps.Night, Ramps.Violet, Ramps.Night, Hat.Hood, false, Held.Lantern),
        new("QuestGiver", Ramps.Ember, Ramps.Blue, Ramps.Gold, Hat.Feather, false, Held.Scroll),
        new("Sage", Ramps.Bone, Ramps.Teal, Ramps.Gold, Hat.Wizard, true, Held.Staff),
        new("Scholar", Ramps.Bone, Ramps.Earth, Ramps.Teal, Hat.None, false, Held.Book),
        new("Herald", Ramps.Hair, Ramps.Pink, Ramps.Gold, Hat.Feather, false, Held.Horn),
    ];

    public static void AddTo(ArtBook book)
    {
        foreach (var v in Villagers)
        {
            var look = v;
            // The anchor's height works out as 39 + 1 - 28 / 2 = 26, half a body above the lower
            // edge of the ground row.
            book.AddFrames($"{Root}/{look.Name}", Frames, Width, Height, 14.5f, GroundY + 1f - BodyHeight / 2f, (c, i) => Paint(c, look, i));
        }
    }

    static void Paint(PixelCanvas c, VillagerLook v, int frame)
    {
        // Frames 1 and 2 lower the upper body by 0.6, as y grows downwards; legs and hem ignore
        // bob, so the feet stay planted.
        float bob = frame is 1 or 2 ? 0.6f : 0f;
        var s = new Sketch(c, 14f, GroundY);
        // Legs, robe or tunic with apron, arms, head.
        s.Box(-3.5f, -6f, 2.5f, 6f, Ramps.Leather);
        s.Box(1f, -6f, 2.5f, 6f, Ramps.Leather);
        // A robe's hem at -1 hides nearly the whole 6-unit leg, while a tunic's hem at -5 leaves
        // most of it showing.
        bool robe = v.Hat is Hat.Hood or Hat.Wizard;
        float hem = robe ? -1f : -5f;
        // This ink shape is about one unit larger than the outfit drawn over it, and the rim left
        // showing is the outline.
        s.Polygon(Palette.Ink, -6f, hem + 1f, 6f, hem + 1f, 4.6f, -17f + bob, -4.6f, -17f + bob);
        s.Polygon(v.Outfit.Mid, -5f, hem, 5f, hem, 3.8f, -16f + bob, -3.8f, -16f + bob);
        s.Polygon(v.Outfit.Dark, 2f, hem, 5f, hem, 3.8f, -16f + bob, 2f, -16f + bob);
        s.Polygon(v.Apron.Mid, -2.5f, hem - 1f, 2.5f, hem - 1f, 2f, -12f + bob, -2f, -12f + bob);
        s.Rect(-4f, -11.5f + bob, 8f, 1f, v.Apron.Dark);
        s.InkedLine(-3.5f, -15f + bob, -5.5f, -9f + bob, v.Outfit.Dark, 2f);
        float headY = -21f + bob;
        s.Blob(0.5f, headY, 5f, 4.6f, Ramps.Skin, spot: false);
        s.Ellipse(-0.5f, headY - 2.6f, 5.2f, 2.6f, v.Hair.Mid);
        s.Rect(-5f, headY - 2.5f, 2f, 4f, v.Hair.Mid);
        // The last frame shortens the eyes to one unit; it has no bob, so the blink happens with
        // the body raised.
        bool blink = frame == 3;
        s.Rect(2.6f, headY - 0.5f, 1f, blink ? 1f : 2f, Palette.Ink);
        s.Rect(-0.6f, headY - 0.3f, 1f, blink ? 1f : 1.8f, Palette.Ink);
        if (v.Beard) s.Polygon(v.Hair.Light, -2.5f, headY + 1.5f, 4.6f, headY + 1.5f, 1.5f, headY + 7f);
        else s.Dot(2.5f, headY + 2.6f, Palette.SkinDark);
        switch (v.Hat)
        {
            case Hat.Bandana: s.Rect(-4.6f, headY - 4f, 9.6f, 2f, Palette.Red).Rect(-6.5f, headY - 3f, 2f, 3f, Palette.RedDark); break;
            case Hat.Cap: s.Ellipse(0f, headY - 3.5f, 5.2f, 2.4f, Palette.LeafDark).Rect(2f, headY - 3f, 5f, 1.2f, Palette.LeafDark); break;
            // The hood's ellipse covers the face drawn above, so skin and eyes are painted again
            // on top. Anything new added to the face before this switch would be hidden on a
            // hooded villager.
            case Hat.Hood: s.Ellipse(-0.5f, headY - 1.5f, 6.2f, 6f, v.Outfit.Dark).Blob(1.2f, headY + 0.2f, 4f, 4f, Ramps.Skin, inked: false, spot: false).Rect(2.6f, headY - 0.5f, 1f, blink ? 1f : 2f, Palette.Ink).Rect(-0.6f, headY - 0.3f, 1f, 1.5f, Palette.Ink); break;
            case Hat.Feather: s.Ellipse(0f, headY - 3.8f, 5.6f, 2.2f, Palette.BlueDark).Polygon(Palette.Red, -3f, headY - 5f, -8f, headY - 11f, -4.5f, headY - 4f); break;
            case Hat.Wizard: s.Polygon(v.Outfit.Dark, -6.5f, headY - 3f, 6.5f, headY - 3f, -2f, headY - 14f).Rect(-6.5f, headY - 3.6f, 13f, 1.5f, Palette.Gold).Dot(-1.5f, headY - 8f, Palette.GoldLight); break;
        }
        // What the villager holds, in the front hand.
        float hx = 5.5f, hy = -10f + bob;
        switch (v.Held)
        {
            case Held.Hammer: s.InkedLine(hx, hy + 1f, hx + 3f, hy - 7f, Palette.WoodDark, 1.2f).Box(hx + 0.5f, hy - 9.5f, 5f, 3f, Ramps.Stone); break;
            case Held.Bag: s.Blob(hx + 1.5f, hy + 2f, 3f, 3f, Ramps.Sand, spot: false).Rect(hx, hy - 0.5f, 3f, 1f, Palette.WoodDark); break;
            case Held.Lantern:
                // The glow is drawn on the canvas itself, so s.X and s.Y turn sketch positions
                // into canvas ones. It comes first so that the lantern's body stays crisp in front
                // of it.
                c.Glow(s.X(hx + 1.5f), s.Y(hy + 2f), 7f, Palette.GoldLight.WithAlpha(0.5f), 3);
                s.Box(hx, hy, 3f, 4f, Ramps.Gold).Line(hx + 1.5f, hy - 2f, hx + 1.5f, hy, Palette.Ink, 1f);
                break;
            case Held.Scroll: s.Box(hx - 0.5f, hy - 1.5f, 4.5f, 5f, Ramps.Sand).Rect(hx + 1f, hy - 1.5f, 1f, 5f, Palette.Red); break;
            case Held.Book:
                s.Box(hx - 1f, hy - 2.5f, 5f, 5.5f, Ramps.Teal).Rect(hx + 3.2f, hy - 2f, 0.8f, 4.5f, Palette.BoneLight);
                s.Rect(hx, hy - 1f, 2.5f, 1f, Palette.GoldLight);
                break;
            case Held.Horn:
                s.Polygon(Palette.Ink, hx, hy - 1.5f, hx + 5.5f, hy - 4f, hx + 5.5f, hy + 2.5f, hx, hy + 1f);
                s.Polygon(Palette.Gold, hx + 0.5f, hy - 0.8f, hx + 5f, hy - 3f, hx + 5f, hy + 1.5f, hx + 0.5f, hy + 0.4f);
                s.Rect(hx + 4.5f, hy - 3f, 0.8f, 4.5f, Palette.GoldLight);
                break;
            default:
                // Staff is the default case, so a new Held value without its own case would show a
                // staff. The pole runs from the ground to -24 without bob and stays still while
                // the hand moves; the glow's radius alternates between 5 and 6.
                s.InkedLine(hx + 1f, 0f, hx + 1f, -24f, Palette.Wood, 1.2f);
                c.Glow(s.X(hx + 1f), s.Y(-25f), 5f + frame % 2, Palette.TealLight.WithAlpha(0.6f), 3);
                s.Circle(hx + 1f, -25f, 1.6f, Palette.TealLight);
                break;
        }
        // The hand comes last so that it closes over the handle of whatever is held.
        s.Blob(hx, hy, 1.4f, 1.4f, Ramps.Skin, spot: false);
    }
}
