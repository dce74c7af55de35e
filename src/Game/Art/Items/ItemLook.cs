namespace EmberQuest.Game.Art;

/// <summary>One loot item: its name (the last part of its picture path), silhouette and colours.</summary>
public sealed record ItemLook(string Name, ItemShape Shape, Ramp Body, Ramp Accent);
