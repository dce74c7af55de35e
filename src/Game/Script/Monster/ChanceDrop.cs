namespace EmberQuest.Game;

/// <summary>
/// An item a monster drops by chance: a base chance and a bonus per drop relic, in thousandths
/// unless the dropper rolls on another scale. The item drops when chance × <c>package_9</c> is at
/// least the roll, worked in single precision.
/// </summary>
public readonly record struct ChanceDrop(string Template, float BaseChance, float PerRelic)
{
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
}
