using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The eleven looks of the field monsters in hunting-map order; each look carries two
/// levels (map n holds levels 10n and 10n + 5).</summary>
public static class FieldMonsterKinds
{
    public static readonly FieldMonsterKind[] All =
    [
        new("Slime", 1.0f, 0.75f, Rgba.FromBytes(120, 214, 140)),
        new("Mushroom", 0.92f, 1.0f, Rgba.FromBytes(214, 80, 70)),
        new("Golem", 1.25f, 1.38f, Rgba.FromBytes(150, 146, 140)),
        new("Lizard", 1.08f, 1.21f, Rgba.FromBytes(60, 170, 160)),
        new("Wolf", 1.33f, 0.92f, Rgba.FromBytes(160, 170, 185)),
        new("Bat", 1.25f, 0.92f, Rgba.FromBytes(110, 80, 150)),
        new("Boar", 1.25f, 0.92f, Rgba.FromBytes(150, 100, 70)),
        new("Skeleton", 0.92f, 1.21f, Rgba.FromBytes(225, 220, 200)),
        new("Ghost", 1.0f, 1.17f, Rgba.FromBytes(200, 215, 245)),
        new("Knight", 1.08f, 1.42f, Rgba.FromBytes(110, 120, 140)),
        new("Demon", 1.17f, 1.29f, Rgba.FromBytes(170, 40, 60)),
    ];

    /// <summary>The look of a monster level: levels 10 and 15 the first, 20 and 25 the second, …</summary>
    public static FieldMonsterKind ForLevel(int level)
    {
        int index = (level - MonsterStatTable.LowestLevel) / (2 * MonsterStatTable.LevelStep);
        return All[Math.Clamp(index, 0, All.Length - 1)];
    }

    /// <summary>The second level of a look (15, 25, …) is drawn a little warmer.</summary>
    public static bool IsSecondLevel(int level) =>
        (level - MonsterStatTable.LowestLevel) / MonsterStatTable.LevelStep % 2 == 1;
}
