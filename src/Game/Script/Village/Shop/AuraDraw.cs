using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The aura draw of the village shop: a whole roll from 1 to 1000 picks the class (D 50 %, C 30 %,
/// B 15 %, A 3 %, S 1.9 %, SS 0.1 %), then one aura of that class is picked uniformly.
/// </summary>
public static class AuraDraw
{
    public const int Rolls = 1000;

    public static IReadOnlyList<AuraClass> Classes { get; } =
    [
        new(1, 500, 1, 4, "Class D", "D등급"),
        new(501, 800, 5, 7, "Class C", "C등급"),
        new(801, 950, 8, 10, "Class B", "B등급"),
        new(951, 980, 11, 13, "Class A", "A등급"),
        new(981, 999, 14, 16, "Class S", "S등급"),
        new(1000, 1000, 17, 17, "Class SS", "SS등급"),
    ];

    static readonly string[] OwnershipFields =
        Enumerable.Range(1, PlayerAura.Count).Select(i => $"aura{i}").ToArray();

    /// <summary>The record field saying whether aura <paramref name="number"/> (1 … 17) is owned.</summary>
    public static string FieldName(int number) => OwnershipFields[number - 1];

    /// <summary>The class a roll of 1 … 1000 lands in (rolls outside count as the nearest end).</summary>
    public static AuraClass ClassOf(int roll)
    {
        foreach (var c in Classes)
            if (roll <= c.LastRoll) return c;
        return Classes[^1];
    }

    /// <summary>One draw: the aura's number (1 … 17) and its class.</summary>
    public static (int Aura, AuraClass Class) Draw(GameRandom random)
    {
        var drawn = ClassOf(random.Whole(1, Rolls));
        return (random.Whole(drawn.FirstAura, drawn.LastAura), drawn);
    }

    /// <summary>Whether the record owns every aura.</summary>
    public static bool OwnsAll(Database db)
    {
        foreach (var field in OwnershipFields)
            if (db.TryGetField(field, out int owned) && owned == 0) return false;
        return true;
    }
}
