using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The floating damage numbers, all bold with a dark outline: a white one for monsters, a bigger
/// orange-red glowing one that pops for critical hits, a grey one for a hit that did no damage and
/// a red-purple one for the player's own hurts. Each is a small world canvas
/// (scale 0.1: ten canvas units to a world unit) whose label is the first child of its first
/// child, as <see cref="Damage"/> expects. The label draws its outline, rings of copies of the
/// number, just before its face: each number lies over the ones drawn before it, outline and all
/// (one drawing per number, which matters when a skill's hit puts dozens on the screen).
/// </summary>
public static class DamageNumberTemplates
{
    public const string NormalPath = "Prefeb/Damage/DamageNumber";
    public const string CriticalPath = "Prefeb/Damage/CrtDamageNumber";
    public const string PlayerPath = "Prefeb/Damage/PlayerDamageNumber";

    /// <summary>Drawing order of the numbers: over monsters, effects and skills.</summary>
    public const int NumberOrder = 300;
    const float NumberScale = 0.1f;
    static readonly Vector2 CanvasSize = new(40f, 12f);
    /// <summary>Numbers of a kind made at its first use: a hit on every monster of a crowd, twice.</summary>
    const int CrowdNumbers = 64;

    static readonly Rgba Ink = new(0.08f, 0.06f, 0.1f, 0.95f);

    public static readonly NumberStyle Normal = new(Rgba.White, 5f, 1f, (0.4f, Ink));

    /// <summary>Larger, orange-red, glowing, and swelling to 1.45 times its size as it appears.</summary>
    public static readonly NumberStyle Critical = new(new Rgba(1f, 0.36f, 0.1f), 7f, 1.45f,
        (1.1f, new Rgba(1f, 0.8f, 0.25f, 0.3f)),
        (0.5f, new Rgba(0.35f, 0.04f, 0f, 0.95f)));

    /// <summary>A hit that did no damage (a plain or a critical one): its 0 in grey, without glow.</summary>
    public static readonly NumberStyle NoDamage = new(new Rgba(0.62f, 0.62f, 0.66f), 5f, 1f, (0.4f, Ink));

    public static readonly NumberStyle PlayerHurt = new(new Rgba(0.86f, 0.22f, 0.62f), 5f, 1f, (0.4f, new Rgba(0.16f, 0.02f, 0.12f, 0.95f)));

    /// <summary>The no-damage look's outline, made once: a zero takes it in place of its own.</summary>
    static readonly OutlineRing[] NoDamageRings = RingsOf(NoDamage);

    public static void Register(GameWorld world)
    {
        // Every hit makes a number: destroyed numbers are kept and shown again, and enough are
        // made at the first hit for a skill that reaches a whole crowd.
        world.Templates.Register(NormalPath, () => Build(Normal, NoDamage)).KeepClones(prepared: CrowdNumbers);
        world.Templates.Register(CriticalPath, () => Build(Critical, NoDamage)).KeepClones(prepared: CrowdNumbers);
        world.Templates.Register(PlayerPath, () => Build(PlayerHurt)).KeepClones();
    }

    /// <param name="zero">The look a 0 takes instead (a hit that did no damage); null: none.</param>
    public static SceneObject Build(NumberStyle style, NumberStyle? zero = null)
    {
        var root = new SceneObject { LocalScale = new Vector3(NumberScale, NumberScale, 1f) };
        root.Add(new UiCanvas { Space = CanvasSpace.World, Size = CanvasSize, Order = NumberOrder });

        var number = root.AddChild(new SceneObject("Number"));
        var face = number.AddChild(new SceneObject("Text")).Add(Label(style.FontSize));
        // The outline's rings of copies, outermost first, drawn under the face.
        face.OutlineRings = RingsOf(style);

        root.Add<Damage>();
        root.Add(new DamageNumberLook
        {
            face = face,
            number = number,
            style = style,
            faceColor = style.Face,
            zero = zero,
            zeroRings = zero == NoDamage ? NoDamageRings : zero == null ? null : RingsOf(zero),
        });
        return root;
    }

    /// <summary>The style's rings, outermost first.</summary>
    public static OutlineRing[] RingsOf(NumberStyle style) => style.Rings.Select(r => new OutlineRing(r.Distance, r.Color)).ToArray();

    /// <summary>The copies the style's rings stand for, in drawing order (what a renderer without
    /// grown glyphs draws).</summary>
    public static OutlineCopy[] OutlineOf(NumberStyle style) => RingsOf(style).SelectMany(r => r.Copies()).ToArray();

    static UiLabel Label(float fontSize) => new()
    {
        Text = "0",
        FontSize = fontSize,
        Bold = true,
        Markup = false,
        AlignX = TextAlignX.Center,
        AlignY = TextAlignY.Middle,
    };
}
