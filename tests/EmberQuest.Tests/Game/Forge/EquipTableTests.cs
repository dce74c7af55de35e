/*
 * Pins the equipment tables and the texts made from them: grades, slots, the record fields behind
 * each slot, and the stat and name labels. Most tests pass plain values to the static EquipGrades,
 * EquipSlots and EquipText; only the record test needs a Database, made in a test scene. Grades
 * run from 0 to 6. A slot's object name, such as "Shose", is also the ending of its record keys,
 * while the displayed name is separate.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Forge;

public class EquipTableTests
{
    /// <summary>
    /// The last two columns before the picture's index are part of the miracle panel's colour,
    /// which differs from the normal one only for Rare. Grades 5 and 6 share picture 5.
    /// </summary>
    [Theory]
    [InlineData(0, "Normal", "노말", 1, 59, 59, 59, 59, 59, 59, 0)]
    [InlineData(1, "Rare", "레어", 5, 60, 100, 255, 46, 78, 203, 1)]
    [InlineData(2, "Epic", "에픽", 10, 148, 56, 192, 148, 56, 192, 2)]
    [InlineData(3, "Unique", "유니크", 15, 255, 243, 17, 255, 243, 17, 3)]
    [InlineData(4, "Legendary", "레전드리", 20, 35, 255, 17, 35, 255, 17, 4)]
    [InlineData(5, "Infinity", "인피니티", 30, 215, 17, 27, 215, 17, 27, 5)]
    [InlineData(6, "Ruin", "파멸", 50, 150, 0, 219, 150, 0, 219, 5)]
    public void Grade_table(int grade, string english, string korean, int stat, int r, int g, int b, int mr, int mg, int mb, int picture)
    {
        Assert.Equal(english, EquipGrades.Name(grade, korean: false));
        Assert.Equal(korean, EquipGrades.Name(grade, korean: true));
        Assert.Equal(stat, EquipGrades.Stat(grade));
        Assert.Equal(new Rgba(r / 255f, g / 255f, b / 255f, 1f), EquipGrades.Color(grade));
        Assert.Equal(new Rgba(mr / 255f, mg / 255f, mb / 255f, 1f), EquipGrades.Color(grade, miraclePanel: true));
        Assert.Equal(picture, EquipGrades.PictureIndex(grade));
    }

    /// <summary>
    /// One step beyond either end of the table: the lookups answer with an empty name, zero or null
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_grade_outside_the_table_has_no_name_stat_colour_or_picture(int grade)
    {
        Assert.Equal("", EquipGrades.Name(grade, false));
        Assert.Equal(0, EquipGrades.Stat(grade));
        Assert.Null(EquipGrades.Color(grade));
        Assert.Null(EquipGrades.PictureIndex(grade));
    }

    [Theory]
    [InlineData("Helmet", "Helmet", "모자")]
    [InlineData("Armor", "Armor", "갑옷")]
    [InlineData("Necklace", "Necklace", "펜던트")]
    [InlineData("Shield", "Shield", "방패")]
    [InlineData("Shose", "Shoes", "신발")]
    [InlineData("Weapon", "Weapon", "무기")]
    [InlineData("Glove", "Glove", "장갑")]
    public void Slot_names(string objectName, string english, string korean)
    {
        Assert.True(EquipSlots.TryFromName(objectName, out var slot));
        Assert.Equal(english, EquipSlots.DisplayName(slot, korean: false));
        Assert.Equal(korean, EquipSlots.DisplayName(slot, korean: true));
    }

    [Fact]
    public void Each_slot_writes_its_own_three_record_fields_and_no_other()
    {
        Database db = null!;
        TestWorld.Make(scene => db = scene.Create("Database").Add<Database>());
        string[] prefixes = ["s_", "e_", "l_"];
        // A snapshot of the whole record before any write, for the check at the end that fields
        // without one of the three prefixes kept their values.
        var before = Database.Fields.ToDictionary(f => f.Key, f => f.Read(db));

        // Each slot gets three numbers no other slot has: 2, 3, 4 for the first, then 12, 13, 14.
        // All slots are written before any is read, so a setter that hits another slot's field
        // shows up.
        int value = 2;
        foreach (var slot in EquipSlots.All)
        {
            EquipSlots.SetGradeStat(db, slot, value);
            EquipSlots.SetEnchant(db, slot, value + 1);
            EquipSlots.SetGrade(db, slot, value + 2);
            value += 10;
        }

        // Replays the same numbers, which works only while EquipSlots.All keeps its order between
        // the two loops.
        value = 2;
        foreach (var slot in EquipSlots.All)
        {
            string name = EquipSlots.ObjectName(slot);
            for (int i = 0; i < prefixes.Length; i++)
            {
                // The prefixes stand in the order of the writes: s_ holds the grade stat, e_ the
                // enchant level and l_ the grade.
                Assert.True(db.TryGetField(prefixes[i] + name, out int stored));
                Assert.Equal(value + i, stored);
            }
            Assert.Equal((value, value + 1, value + 2),
                (EquipSlots.GradeStat(db, slot), EquipSlots.Enchant(db, slot), EquipSlots.Grade(db, slot)));
            value += 10;
        }
        var others = Database.Fields.Where(f => !prefixes.Any(p => f.Key.StartsWith(p, StringComparison.Ordinal)));
        Assert.All(others, f => Assert.Equal(before[f.Key], f.Read(db)));
    }

    [Fact]
    public void A_view_selects_at_most_one_slot_whichever_flag_is_set()
    {
        var view = new EquipState();
        view.helmet = true;
        view.shose = true;
        Assert.Equal((EquipSlot?)EquipSlot.Shose, view.Selected);
        Assert.False(view.helmet);

        // Clearing a flag that is already off must not drop the current selection; only clearing
        // the selected slot's own flag leaves none.
        view.helmet = false;
        Assert.True(view.shose);
        view.shose = false;
        Assert.Null(view.Selected);
    }

    [Theory]
    [InlineData("Shoes")]
    [InlineData("helmet")]
    [InlineData("")]
    public void Other_names_are_no_slot(string name) => Assert.False(EquipSlots.TryFromName(name, out _));

    /// <summary>
    /// Each row gives the slot, grade stat, enchant level, and the text now and one level later. A
    /// weapon counts five per point of both: stat 5 with enchant 3 reads 25+15, then 25+20. The
    /// factors can differ within a line: armor's DEF takes one per stat point but five per enchant.
    /// At enchant 0 the plus part is left out.
    /// </summary>
    public static TheoryData<EquipSlot, int, int, string, string> StatLines => new()
    {
        { EquipSlot.Weapon, 1, 0, "ATK 5", "ATK 5+5" },
        { EquipSlot.Weapon, 5, 3, "ATK 25+15", "ATK 25+20" },
        { EquipSlot.Armor, 1, 0, "DEF 1\nHP 5", "DEF 1+5\nHP 5+5" },
        { EquipSlot.Armor, 10, 2, "DEF 10+10\nHP 50+10", "DEF 10+15\nHP 50+15" },
        { EquipSlot.Necklace, 5, 2, "ATK 5+2\nMP 25+10", "ATK 5+3\nMP 25+15" },
        { EquipSlot.Shield, 1, 0, "DEF 1\nHP 4", "DEF 1+1\nHP 4+4" },
        { EquipSlot.Helmet, 15, 7, "DEF 15+7\nHP 60+28", "DEF 15+8\nHP 60+32" },
        { EquipSlot.Shose, 10, 4, "DEF 10+4\nHP 10+4\nMP 20+8", "DEF 10+5\nHP 10+5\nMP 20+10" },
        { EquipSlot.Glove, 20, 0, "ATK 20\nCrt 20%", "ATK 20+1\nCrt 20+1%" },
    };

    [Theory]
    [MemberData(nameof(StatLines))]
    public void Stat_lines_now_and_after_one_more_enchant(EquipSlot slot, int s, int e, string now, string after)
    {
        Assert.Equal(now, EquipText.Stats(slot, s, e, korean: false));
        Assert.Equal(after, EquipText.StatsAfter(slot, s, e, korean: false));
    }

    /// <summary>
    /// GradeStats takes no enchant level, so its lines never carry a plus part.
    /// </summary>
    [Fact]
    public void Korean_stat_words_and_grade_stats_ignore_the_enchant_level()
    {
        Assert.Equal("방어력 1+1\n체력 1+1\n마력 2+2", EquipText.Stats(EquipSlot.Shose, 1, 1, korean: true));
        Assert.Equal("공격력 50\n크리티컬 50%", EquipText.GradeStats(EquipSlot.Glove, 50, korean: true));
        Assert.Equal("ATK 5", EquipText.GradeStats(EquipSlot.Weapon, 1, korean: false));
    }

    /// <summary>
    /// The spacing is part of the label: level 0 shows no number and its next level reads "+1"
    /// without a space, while level 7 has a space before the plus. The item and grade words are put
    /// in as given, in either language.
    /// </summary>
    [Theory]
    [InlineData("Helmet", 0, "Rare", "Helmet(Rare)", "Helmet+1(Rare)")]
    [InlineData("Helmet", 7, "Rare", "Helmet +7(Rare)", "Helmet +8(Rare)")]
    [InlineData("모자", 7, "레어", "모자 +7(레어)", "모자 +8(레어)")]
    public void Name_labels(string itemText, int level, string grade, string now, string after)
    {
        Assert.Equal(now, EquipText.Name(itemText, level, grade));
        Assert.Equal(after, EquipText.NameAfter(itemText, level, grade));
    }
}
