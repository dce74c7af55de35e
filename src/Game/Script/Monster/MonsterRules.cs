using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// What sets one monster kind apart within the family (<see cref="MonsterBase"/>): how fast it
/// fades in, how a hit is worked out and sounds, the steps a hit sets off, and how widely its
/// drops scatter.
/// </summary>
/// <param name="FadeInRate">Share of the frame time the fade-in advances by: 0.5 takes two
/// seconds to full, 1 one second.</param>
/// <param name="Hit">The damage formula.</param>
/// <param name="AncientHitSound">Plays the ancient monster's own hit sound instead of the usual one.</param>
/// <param name="HitReaction">A hit raises the animator's "Attack" flag for a second.</param>
/// <param name="KnockBack">A hit pushes the body the way the player faces.</param>
/// <param name="StopBeforeKnockBack">The push starts from a standstill.</param>
/// <param name="HitWindow">A hit switches the box off for a moment, so a weapon still inside
/// hits again when it comes back.</param>
/// <param name="ChaseWhenHit">A hit ends the random walk and starts the chase and the HP bar.</param>
/// <param name="EffectPlace">Where the impact effect sits on the monster; null leaves it where it
/// was made.</param>
/// <param name="DropSpread">Drops land up to this far to either side of the monster.</param>
public sealed record MonsterRules(
    float FadeInRate,
    HitRule Hit,
    bool AncientHitSound,
    bool HitReaction,
    bool KnockBack,
    bool StopBeforeKnockBack,
    bool HitWindow,
    bool ChaseWhenHit,
    Vector3? EffectPlace,
    float DropSpread);
