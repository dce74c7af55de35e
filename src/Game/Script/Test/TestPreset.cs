namespace EmberQuest.Game;

/// <summary>
/// One preset character of the developer test panel: the button that applies it, the level (and,
/// for one of them, the experience), the enchant levels and grades of the seven slots in the order
/// of <see cref="TestPresets.SlotOrder"/> (null: the equipment is left as it is), and how many
/// unlock flags, from <c>unlock1</c> on, it opens.
/// </summary>
public sealed record TestPreset(string Button, int Level, int? Exp, int[]? Enchants, int[]? Grades, int Unlocks);
