using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>One ridge of a background: its colour, base height (rows from the top of a
/// 240-row picture), how much it rolls, how jagged it is (1 smooth hills, 3 crags) and what stands on it.</summary>
public readonly record struct Ridge(Rgba Colour, float Base, float Roll, int Jag, Scenery Scenery, int Count = 6);
