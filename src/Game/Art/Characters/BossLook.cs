using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// A boss: a monster design enlarged to <see cref="Height"/> art pixels, recoloured, crowned,
/// caped and wrapped in an aura of its own colour.
/// </summary>
/// <param name="Tint">The colour the kind's materials lean towards, by <paramref name="TintAmount"/>.</param>
/// <param name="Cape">A cape behind upright kinds; none for beasts and blobs.</param>
/// <param name="Crown">0 none, 1 a gold crown, 2 a tall crown with a gem, 3 a crown of flames.</param>
public sealed record BossLook(int Number, MonsterLook Kind, float Height, Rgba Tint, float TintAmount, Ramp Aura, Ramp? Cape, int Crown)
{
    public const float MaxWidth = 104f;

    /// <summary>Design units to art pixels: the height asked for, unless that makes it too wide.</summary>
    public float Scale => MathF.Min(Height / Kind.Height, MaxWidth / Kind.Width);

    public MonsterLook Look => TintAmount > 0f ? Kind.Tinted(Tint, TintAmount) : Kind;
}
