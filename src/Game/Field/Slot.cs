using System.Numerics;

namespace EmberQuest.Game;

/// <summary>Where a part sits in its parent: its anchor (also its pivot), size and offset.</summary>
public readonly record struct Slot(Vector2 Anchor, Vector2 Size, Vector2 At);
