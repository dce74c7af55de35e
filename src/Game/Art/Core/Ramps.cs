/*
 * Gathers palette colours into ready-made three-tone ramps, so that shaded shapes can be given one
 * material instead of three colours. Each ramp is filled once at type initialization and is
 * read-only afterwards. The arguments run dark, base, light; they share one type, so a swapped
 * pair still compiles and simply turns the shading round.
 */
namespace EmberQuest.Game.Art;

/// <summary>The palette's materials as shadow / base / light ramps.</summary>
public static class Ramps
{
    public static readonly Ramp Skin = new(Palette.SkinDark, Palette.Skin, Palette.SkinLight);
    public static readonly Ramp Hair = new(Palette.HairDark, Palette.Hair, Palette.HairLight);
    public static readonly Ramp Red = new(Palette.RedDark, Palette.Red, Palette.RedLight);
    public static readonly Ramp Ember = new(Palette.EmberDark, Palette.Ember, Palette.EmberLight);
    public static readonly Ramp Gold = new(Palette.GoldDark, Palette.Gold, Palette.GoldLight);
    public static readonly Ramp Leaf = new(Palette.LeafDark, Palette.Leaf, Palette.LeafLight);
    public static readonly Ramp Mint = new(Palette.MintDark, Palette.Mint, Palette.MintLight);
    public static readonly Ramp Blue = new(Palette.BlueDark, Palette.Blue, Palette.BlueLight);
    public static readonly Ramp Teal = new(Palette.TealDark, Palette.Teal, Palette.TealLight);
    public static readonly Ramp Violet = new(Palette.VioletDark, Palette.Violet, Palette.VioletLight);
    public static readonly Ramp Pink = new(Palette.PinkDark, Palette.Pink, Palette.PinkLight);
    public static readonly Ramp Wood = new(Palette.WoodDark, Palette.Wood, Palette.WoodLight);
    public static readonly Ramp Sand = new(Palette.SandDark, Palette.Sand, Palette.SandLight);
    public static readonly Ramp Earth = new(Palette.EarthDark, Palette.Earth, Palette.EarthLight);
    public static readonly Ramp Stone = new(Palette.StoneDark, Palette.Stone, Palette.StoneLight);
    public static readonly Ramp Steel = new(Palette.SteelDark, Palette.Steel, Palette.SteelLight);
    public static readonly Ramp Bone = new(Palette.BoneDark, Palette.Bone, Palette.BoneLight);
    public static readonly Ramp Night = new(Palette.NightDeep, Palette.Night, Palette.NightLight);
    /// <summary>
    /// Cloth is the blue material one step darker: its base is the shadow tone of Blue, and its
    /// light is the base of Blue.
    /// </summary>
    public static readonly Ramp Cloth = new(Palette.BlueDeep, Palette.BlueDark, Palette.Blue);
    /// <summary>
    /// Leather is shifted in the same way, so its lit side equals the base of Wood and the two stay
    /// distinguishable side by side.
    /// </summary>
    public static readonly Ramp Leather = new(Palette.WoodDeep, Palette.WoodDark, Palette.Wood);
}
