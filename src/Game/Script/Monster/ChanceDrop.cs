using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// An item a monster drops by chance: a base chance and a bonus per drop relic, out of
/// <see cref="RollMax"/> (thousandths unless the dropper rolls on another scale). The item drops
/// when chance × <c>package_9</c> is at least the roll, worked in single precision; then
/// <see cref="MinCount"/> to <see cref="MaxCount"/> of it land <see cref="Below"/> units under
/// the monster.
/// </summary>
public readonly record struct ChanceDrop(
    string Template, float BaseChance, float PerRelic,
    int RollMax = ChanceDrop.Thousand, int MinCount = 1, int MaxCount = 1, float Below = ChanceDrop.HalfUnit)
{
    public const int Thousand = 1000;
    public const float HalfUnit = 0.5f;

    /// <summary>A drop whose relic bonus is a hundredth of its base per relic: B + B / 100 × relics.</summary>
    public static ChanceDrop Scaled(string template, float baseChance, int rollMax = Thousand,
        int minCount = 1, int maxCount = 1, float below = HalfUnit)
    {
        float perRelic = baseChance / 100f;
        return new ChanceDrop(template, baseChance, perRelic, rollMax, minCount, maxCount, below);
    }

    public float Chance(int relicsDrop)
    {
        float relics = relicsDrop;
        float bonus = relics * PerRelic;
        return BaseChance + bonus;
    }

    public bool Drops(int relicsDrop, int package9, int roll)
    {
        float chance = Chance(relicsDrop);
        float boosted = chance * package9;
        return boosted >= roll;
    }

    /// <summary>Rolls 1 to <see cref="RollMax"/>; when the item drops, draws how many (no draw
    /// when the count is fixed). 0 when it does not drop.</summary>
    public int Roll(GameRandom random, int relicsDrop, int package9)
    {
        int roll = random.Whole(1, RollMax);
        if (!Drops(relicsDrop, package9, roll)) return 0;
        return MaxCount > MinCount ? random.Whole(MinCount, MaxCount) : MinCount;
    }
}
