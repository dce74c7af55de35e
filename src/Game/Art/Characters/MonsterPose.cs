namespace EmberQuest.Game.Art;

/// <summary>One frame of a monster: breathing squash, walking step (radians), wing flap (−1 to
/// 1), a flinch from a hit, and how far it has fallen (0 standing, 1 down).</summary>
public readonly record struct MonsterPose(float Bob = 0f, float Squash = 0f, float Step = 0f, bool Walking = false,
    float Flap = 0f, bool Hit = false, float Fall = 0f, bool Dazed = false, bool Puff = false);
