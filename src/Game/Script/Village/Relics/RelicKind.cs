using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// One of the thirteen relics: the record field that holds how many the player has, the most that
/// count, and its texts in both languages (the relic's own name, its option line, and a short word
/// for what it raises, shown under its picture in the relic list).
/// </summary>
public sealed class RelicKind
{
    public const string NamePrefixEnglish = "Name: ";
    public const string NamePrefixKorean = "유물: ";
    const string MaxEnglish = "Max";
    const string MaxKorean = "최대";

    readonly Func<Database, int> _count;
    readonly Action<Database, int> _setCount;

    public RelicKind(string field, int cap, Func<Database, int> count, Action<Database, int> setCount,
        string english, string korean, string optionEnglish, string optionKorean, string statEnglish, string statKorean)
    {
        Field = field;
        Cap = cap;
        _count = count;
        _setCount = setCount;
        (English, Korean, OptionEnglish, OptionKorean, StatEnglish, StatKorean) =
            (english, korean, optionEnglish, optionKorean, statEnglish, statKorean);
        MaxEnglishLabel = MaxEnglish + cap;
        MaxKoreanLabel = MaxKorean + cap;
    }

    /// <summary>The record field of the count ("relicsAtk").</summary>
    public string Field { get; }
    public int Cap { get; }
    /// <summary>The relic's name without the "Name: " prefix.</summary>
    public string English { get; }
    public string Korean { get; }
    public string OptionEnglish { get; }
    public string OptionKorean { get; }
    public string StatEnglish { get; }
    public string StatKorean { get; }
    public string MaxEnglishLabel { get; }
    public string MaxKoreanLabel { get; }

    public int Count(Database db) => _count(db);

    public void SetCount(Database db, int value) => _setCount(db, value);

    /// <summary>At its cap, or above it (a count from an older or altered record).</summary>
    public bool IsCapped(Database db) => _count(db) >= Cap;

    /// <summary>"Name: Red Soul Stone" / "유물: 붉은 영혼석".</summary>
    public string Name(bool korean) => korean ? NamePrefixKorean + Korean : NamePrefixEnglish + English;

    /// <summary>The relic's name alone, as a result announces it.</summary>
    public string Title(bool korean) => korean ? Korean : English;

    public string Option(bool korean) => korean ? OptionKorean : OptionEnglish;

    public string Stat(bool korean) => korean ? StatKorean : StatEnglish;

    /// <summary>What the relic list shows for a capped relic: "Max30" / "최대30".</summary>
    public string MaxLabel(bool korean) => korean ? MaxKoreanLabel : MaxEnglishLabel;
}
