/*
 * Holds the colours as static read-only values, each built once by the hex helper from a packed
 * literal when the type initialises. The helper reads none of the fields, so their order in the
 * list carries no dependency and entries can be moved freely. No colour is computed from another:
 * a light or dark tone is its own literal, and changing a base leaves its neighbours as they were.
 * Because the values come from a method call they are not compile-time constants and can't serve
 * as default arguments.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// The game's colours. Every picture is painted from these, so the whole world shares one warm,
/// cheerful look. Materials come in ramps of a shadow, a base and a light tone (see
/// <see cref="Ramps"/>); <see cref="Ink"/> is the outline of everything.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Takes red, green and blue from bits 16–23, 8–15 and 0–7, so 0xF57F2A gives 245, 127, 42. The
    /// masks drop anything above bit 23: opacity packed into the top byte has no effect and must go
    /// through alpha, which is rounded to a byte.
    /// </summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        Rgba.FromBytes((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255, (int)MathF.Round(alpha * 255f));

    // Outline and neutrals.
    public static readonly Rgba Ink = Hex(0x221A2C);
    /// <summary>
    /// Opaque despite the name: it is a lighter tone than Ink, not a see-through one.
    /// </summary>
    public static readonly Rgba InkSoft = Hex(0x3B2E48);
    public static readonly Rgba White = Hex(0xFFFFFF);
    public static readonly Rgba Cream = Hex(0xFFF6DA);
    /// <summary>
    /// Repeats Ink's literal, so a change to Ink must be made here too. The opacity becomes byte 89
    /// (0.35 × 255 = 89.25). Being translucent, it makes a one-pixel Stroke take the polygon path
    /// instead of Line, and RecolourVertical ignores its opacity.
    /// </summary>
    public static readonly Rgba Shadow = Hex(0x221A2C, 0.35f);

    // Skin and hair.
    public static readonly Rgba SkinLight = Hex(0xFFE1C0);
    public static readonly Rgba Skin = Hex(0xF4B98A);
    public static readonly Rgba SkinDark = Hex(0xC97F5E);
    public static readonly Rgba HairLight = Hex(0xC7793F);
    public static readonly Rgba Hair = Hex(0x8E4A2A);
    public static readonly Rgba HairDark = Hex(0x5A2C1E);

    // Reds and embers.
    public static readonly Rgba RedLight = Hex(0xFF7A68);
    public static readonly Rgba Red = Hex(0xE0383E);
    /// <summary>
    /// Red falls from 224 to 152 while blue barely moves (62 to 59), so the shadow turns purplish
    /// rather than just dimmer.
    /// </summary>
    public static readonly Rgba RedDark = Hex(0x981E3B);
    public static readonly Rgba EmberLight = Hex(0xFFC15A);
    public static readonly Rgba Ember = Hex(0xF57F2A);
    public static readonly Rgba EmberDark = Hex(0xB84A1F);

    // Golds and yellows.
    public static readonly Rgba GoldLight = Hex(0xFFF3A3);
    public static readonly Rgba Gold = Hex(0xFFCC33);
    public static readonly Rgba GoldDark = Hex(0xD18B16);
    /// <summary>
    /// A fourth step under the dark tone, lower in each channel: 143, 90, 16 against 209, 139, 22.
    /// </summary>
    public static readonly Rgba GoldDeep = Hex(0x8F5A10);

    // Greens.
    public static readonly Rgba LeafLight = Hex(0xB6E86A);
    public static readonly Rgba Leaf = Hex(0x62BE3C);
    public static readonly Rgba LeafDark = Hex(0x2F8040);
    public static readonly Rgba LeafDeep = Hex(0x1C4D36);
    public static readonly Rgba MintLight = Hex(0xB8FFD8);
    public static readonly Rgba Mint = Hex(0x4FD9A0);
    public static readonly Rgba MintDark = Hex(0x23906F);

    // Blues and teals.
    public static readonly Rgba SkyLight = Hex(0xBDE8FF);
    /// <summary>
    /// Darker than BlueLight in each channel, so it does not fit as a lighter step above the blue
    /// ramp.
    /// </summary>
    public static readonly Rgba Sky = Hex(0x7CC6F5);
    public static readonly Rgba BlueLight = Hex(0x8FD3FF);
    public static readonly Rgba Blue = Hex(0x3F8EE0);
    public static readonly Rgba BlueDark = Hex(0x2A4FA8);
    public static readonly Rgba BlueDeep = Hex(0x1C2A66);
    public static readonly Rgba TealLight = Hex(0x8AF0E0);
    public static readonly Rgba Teal = Hex(0x2DB3A6);
    public static readonly Rgba TealDark = Hex(0x1B6B73);

    // Purples and pinks.
    public static readonly Rgba VioletLight = Hex(0xD6A3FF);
    public static readonly Rgba Violet = Hex(0x9A55D6);
    public static readonly Rgba VioletDark = Hex(0x5D2F8F);
    public static readonly Rgba VioletDeep = Hex(0x34195A);
    public static readonly Rgba PinkLight = Hex(0xFFC0DA);
    public static readonly Rgba Pink = Hex(0xF06BA6);
    public static readonly Rgba PinkDark = Hex(0xAE3A78);

    // Woods and earths.
    public static readonly Rgba WoodLight = Hex(0xDDA15E);
    public static readonly Rgba Wood = Hex(0xA8653A);
    public static readonly Rgba WoodDark = Hex(0x6E3B26);
    public static readonly Rgba WoodDeep = Hex(0x442318);
    public static readonly Rgba SandLight = Hex(0xFFE7A8);
    public static readonly Rgba Sand = Hex(0xE8BE6E);
    public static readonly Rgba SandDark = Hex(0xB5833F);
    public static readonly Rgba EarthLight = Hex(0xB97A4B);
    public static readonly Rgba Earth = Hex(0x87502F);
    public static readonly Rgba EarthDark = Hex(0x573020);

    // Stones and metals.
    public static readonly Rgba StoneLight = Hex(0xE2DCD4);
    public static readonly Rgba Stone = Hex(0xA9A0A6);
    public static readonly Rgba StoneDark = Hex(0x6F6679);
    public static readonly Rgba StoneDeep = Hex(0x453D52);
    public static readonly Rgba SteelLight = Hex(0xF2F6FF);
    public static readonly Rgba Steel = Hex(0xB9C5DB);
    public static readonly Rgba SteelDark = Hex(0x7885A6);
    public static readonly Rgba BoneLight = Hex(0xFFFBEA);
    public static readonly Rgba Bone = Hex(0xE9DFC2);
    public static readonly Rgba BoneDark = Hex(0xAFA083);

    // Night and glow.
    public static readonly Rgba NightLight = Hex(0x45407F);
    public static readonly Rgba Night = Hex(0x27244F);
    /// <summary>
    /// Darker than Ink in each channel (20, 18, 43 against 34, 26, 44), so an Ink outline on it
    /// shows lighter than its ground.
    /// </summary>
    public static readonly Rgba NightDeep = Hex(0x14122B);
    /// <summary>
    /// Fully opaque; a soft edge comes from painters such as Glow, which splits the opacity over
    /// its discs.
    /// </summary>
    public static readonly Rgba GlowWhite = Hex(0xFFFDF0);
}
