using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>How one skill object looks and touches: the hit flash a monster shows where it hits
/// (the number of "Prefeb/Effect/EffectN"; none for the buff's visual), its animation length (its lifetime), its
/// trigger box, its drawing order, the colour of the stand-in picture used before its art
/// exists, and the parts of the play (normalized start and end) during which the box is on;
/// each time the box comes on again it begins new contacts, so every part is a fresh hit.
/// No parts: the box is on for the whole play.</summary>
public sealed record SkillLook(
    int Number,
    int? Impact,
    float Length,
    Vector2 Box,
    Vector2 BoxOffset,
    int Order,
    Rgba StandIn,
    Func<SkillObject> Create,
    params (float On, float Off)[] HitParts);
