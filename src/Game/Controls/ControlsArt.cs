using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The pictures of the on-screen controls. Each comes from the game's art when it is painted
/// ("Image/Ui/RoundButton", "Image/Ui/Icon/…", "Image/Ui/Skill/1..8", "Image/Ui/JoyBase",
/// "Image/Ui/JoyKnob"); otherwise a small plain shape is painted once here. Plain shapes are white
/// so that the buttons can tint them; art is drawn untinted (<see cref="ControlPicture.IsArt"/>).
/// </summary>
public static class ControlsArt
{
    public const string RoundButton = "Image/Ui/RoundButton";
    public const string JoyBase = "Image/Ui/JoyBase";
    public const string JoyKnob = "Image/Ui/JoyKnob";
    public const string IconPrefix = "Image/Ui/Icon/";
    public const string SkillPrefix = "Image/Ui/Skill/";
    const string PlainPrefix = "Controls/";

    const int RoundSize = 96;
    const int IconSize = 48;

    static readonly Rgba White = Rgba.White;
    static readonly Rgba Shade = new(1f, 1f, 1f, 0.55f);

    public static ControlPicture Round(GameWorld world) => Get(world, RoundButton, "Round", RoundSize, PaintRound);

    public static ControlPicture Ring(GameWorld world) => Get(world, JoyBase, "Ring", RoundSize * 2, PaintRing);

    public static ControlPicture Knob(GameWorld world) => Get(world, JoyKnob, "Knob", RoundSize, PaintRound);

    /// <summary>An icon by name ("Attack", "Jump", "ArrowLeft", …), painted plainly when the art lacks it.</summary>
    public static ControlPicture Icon(GameWorld world, string name) =>
        Get(world, IconPrefix + name, "Icon/" + name, IconSize, c => PaintIcon(c, name));

    /// <summary>The picture of skill button 1..8 (or the upgraded skill of button 1, number 9).</summary>
    public static ControlPicture Skill(GameWorld world, int number) =>
        Get(world, SkillPrefix + number, "Skill/" + number, RoundSize, c => SkillGlyphs.Paint(c, number));

    static ControlPicture Get(GameWorld world, string artPath, string plainName, int size, Action<PixelCanvas> paint)
    {
        if (world.Pictures.Find(artPath) is { } art) return new ControlPicture(art, true);
        string plainPath = PlainPrefix + plainName;
        var plain = world.Pictures.Find(plainPath) ?? world.Pictures.Paint(plainPath, size, size, paint);
        return new ControlPicture(plain, false);
    }

    static void PaintRound(PixelCanvas c)
    {
        float r = c.Width / 2f;
        c.Circle(r, r, r, Shade)
            .Circle(r, r, r - 4f, White)
            .CircleOutline(r, r, r - 1f, new Rgba(1f, 1f, 1f, 0.9f), 2f);
    }

    static void PaintRing(PixelCanvas c)
    {
        float r = c.Width / 2f;
        c.Circle(r, r, r, new Rgba(1f, 1f, 1f, 0.18f))
            .CircleOutline(r, r, r - 2f, new Rgba(1f, 1f, 1f, 0.75f), 4f)
            .CircleOutline(r, r, r * 0.45f, new Rgba(1f, 1f, 1f, 0.3f), 2f);
    }

    static void PaintIcon(PixelCanvas c, string name)
    {
        switch (name)
        {
            case "ArrowUp": IconGlyphs.Arrow(c, 0, -1); break;
            case "ArrowDown": IconGlyphs.Arrow(c, 0, 1); break;
            case "ArrowLeft": IconGlyphs.Arrow(c, -1, 0); break;
            case "ArrowRight": IconGlyphs.Arrow(c, 1, 0); break;
            case "Attack": IconGlyphs.Sword(c); break;
            case "Jump": IconGlyphs.Jump(c); break;
            case "ForwardJump": IconGlyphs.ForwardJump(c); break;
            case "Talk": IconGlyphs.Bubble(c); break;
            case "TeleportUp": IconGlyphs.Teleport(c, up: true); break;
            case "TeleportDown": IconGlyphs.Teleport(c, up: false); break;
            case "HpPotion":
            case "MpPotion": IconGlyphs.Flask(c); break;
            case "Lock": IconGlyphs.Lock(c); break;
            default: c.Circle(c.Width / 2f, c.Height / 2f, c.Width / 4f, White); break;
        }
    }
}
