namespace EmberQuest.Game;

/// <summary>The outcome of one hit on a monster: the damage dealt, whether it was critical, and
/// whether it did nothing (0 after the floor).</summary>
public readonly record struct HitRoll(int Damage, bool Critical)
{
    public bool NoDamage => Damage == 0;
}
