namespace EmberQuest.Game;

/// <summary>
/// How a monster kind turns the player's attack into damage: whether the attack gets its random
/// spread, whether the monster's defence is taken off, and whether the result is held at 0 (with
/// the no-damage sound). The critical roll doubles the damage for every kind.
/// </summary>
public readonly record struct HitRule(bool Spread, bool Defence, bool FloorAtZero)
{
    /// <summary>Field monsters, bosses and the infinite dungeon's monsters.</summary>
    public static readonly HitRule Standard = new(Spread: true, Defence: true, FloorAtZero: true);

    /// <summary>The ancient raid's monsters: the bare attack, so a fixed number of hits kills.</summary>
    public static readonly HitRule Bare = new(Spread: false, Defence: false, FloorAtZero: true);

    /// <summary>The training dummy: the spread but no defence, and nothing to hold at 0.</summary>
    public static readonly HitRule SpreadOnly = new(Spread: true, Defence: false, FloorAtZero: false);
}
