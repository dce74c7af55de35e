namespace EmberQuest.Game.Art;

/// <summary>One part of a monster design, in design units from the feet (y up is negative).</summary>
public readonly record struct MonsterPart(PartKind Kind, float X, float Y, float W, float H, Ramp Ramp, float Angle = 0f, int Style = 0);
