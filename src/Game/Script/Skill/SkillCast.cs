using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One row of the casting table: who may cast (a level range, an MP cost, standing on ground),
/// which template is cloned under which parent, where it goes from the player's position for
/// each facing (and its tilt), when it is mirrored, and the cast pose. The cooldown that follows
/// is the button's (<see cref="SkillButtonRow"/>).
/// </summary>
public sealed record SkillCast(
    int MinLevel,
    int MaxLevel,
    int Mp,
    Func<SkillManager, Template?> Template,
    CastParent Parent,
    Vector2 OffsetRight,
    Vector2 OffsetLeft,
    CastMirror Mirror,
    bool NeedsStanding,
    CastAnimation Animation)
{
    /// <summary>Tilt in degrees about the depth axis when facing right / left; null keeps the template's.</summary>
    public (float Right, float Left)? Tilt { get; init; }

    public bool AllowsLevel(int level) => level >= MinLevel && level <= MaxLevel;

    public bool MirrorsWhenFacing(float facing) => Mirror switch
    {
        CastMirror.Always => true,
        CastMirror.FacingRight => facing == 1f,
        CastMirror.FacingLeft => facing == -1f,
        _ => false,
    };
}
