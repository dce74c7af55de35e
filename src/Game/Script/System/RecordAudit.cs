using System.Globalization;
using System.Text;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Looks over the record as it was loaded for values that play cannot produce (a negative
/// level, coins over their ceiling, a grade past the last one…) and writes them in one log line.
/// The values are kept as they are: the record holds whatever was stored, and the game uses it.
/// </summary>
public static class RecordAudit
{
    const int StockCap = 999;
    const int CoinCap = 2_099_999_999;
    const int CashCap = 999_999;
    const int MaxLevel = 100;
    const int MaxExperience = 300_000_001;
    const int MaxTrainingExperience = 1_000_000;
    const int MaxEnchant = 300;
    const int MaxGrade = 6;
    const int RelicCap = 30;
    const int EnchantRelicCap = 50;
    const int AuraCount = 17;
    const int MaxPotionSwitch = 3;

    /// <summary>The grade stats the miracle grades give (grade 0 to 6).</summary>
    static readonly int[] GradeStats = { 1, 5, 10, 15, 20, 30, 50 };

    static readonly string[] Stocks =
    {
        "enchant", "enchantIncrease", "enchantShield", "miraclePowder", "expShield", "raidTicket",
        "enchantStone", "hpPotion", "mpPotion", "relicsPiece",
    };

    static readonly string[] Flags =
    {
        "smute", "bmute", "review", "tutorial", "pet1", "pet2", "pet3", "package_Ads",
    };

    static readonly string[] Relics =
    {
        "relicsAtk", "relicsCoin", "relicsCrt", "relicsDef", "relicsDrop", "relicsExp", "relicsHp",
        "relicsJump", "relicsMp", "relicsSpeed", "relicsHpRegen", "relicsMpRegen",
    };

    /// <summary>Every field with the values play can give it; the grade stats are checked apart.</summary>
    static readonly Dictionary<string, (long Min, long Max)> Ranges = BuildRanges();

    static Dictionary<string, (long, long)> BuildRanges()
    {
        var r = new Dictionary<string, (long, long)>(StringComparer.Ordinal)
        {
            ["level"] = (1, MaxLevel),
            ["exp"] = (0, MaxExperience),
            ["hp"] = (0, int.MaxValue),
            ["mp"] = (0, int.MaxValue),
            ["t_exp"] = (0, MaxTrainingExperience),
            ["coin"] = (0, CoinCap),
            ["cash"] = (0, CashCap),
            ["autoPotion"] = (0, MaxPotionSwitch),
            ["autoPotion2"] = (0, MaxPotionSwitch),
            ["relicsEnchant"] = (0, EnchantRelicCap),
            ["package_Exp"] = (1, int.MaxValue),
            ["package_9"] = (1, int.MaxValue),
            ["stage"] = (1, int.MaxValue),
            ["beststage"] = (0, int.MaxValue),
            ["auraEquip"] = (0, AuraCount),
        };
        foreach (var key in Stocks) r[key] = (0, StockCap);
        foreach (var key in Flags) r[key] = (0, 1);
        foreach (var key in Relics) r[key] = (0, RelicCap);
        foreach (var slot in EquipSlots.Rows) { r[slot.Enchant.Key] = (0, MaxEnchant); r[slot.Grade.Key] = (0, MaxGrade); }
        for (int i = 1; i <= 12; i++) r["unlock" + i.ToString(CultureInfo.InvariantCulture)] = (0, 1);
        for (int i = 1; i <= 8; i++) r["quest" + i.ToString(CultureInfo.InvariantCulture)] = (0, int.MaxValue);
        for (int i = 1; i <= AuraCount; i++) r["aura" + i.ToString(CultureInfo.InvariantCulture)] = (0, 1);
        return r;
    }

    /// <summary>The fields whose values play cannot give, as "key value (allowed)".</summary>
    public static List<string> Findings(Database record)
    {
        var findings = new List<string>();
        foreach (var f in Database.Fields)
        {
            int value = f.Read(record);
            if (f.Key.StartsWith("s_", StringComparison.Ordinal))
            {
                if (Array.IndexOf(GradeStats, value) < 0)
                    findings.Add($"{f.Key} {Num(value)} (one of {string.Join(", ", GradeStats)})");
                continue;
            }
            if (Ranges.TryGetValue(f.Key, out var range) && (value < range.Min || value > range.Max))
                findings.Add($"{f.Key} {Num(value)} ({Num(range.Min)} to {Num(range.Max)})");
        }
        return findings;
    }

    /// <summary>Writes the findings in one log line; nothing when every value is one play gives.</summary>
    public static void Log(Database record, GameLog log)
    {
        var findings = Findings(record);
        if (findings.Count == 0) return;
        var line = new StringBuilder("Saved values that play does not give, used as they are: ");
        line.AppendJoin("; ", findings);
        log.Write(line.ToString());
    }

    static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);
}
