using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The grade table: names in both languages, grade stat, colour and which of a slot's six
/// pictures shows it. Grades 5 and 6 share the sixth picture and differ by colour; grade 1 is a
/// lighter blue on the enchanting panel than on the miracle panel. A grade outside 0..6 has grade
/// stat 0, an empty name, and no colour or picture.
/// </summary>
public static class EquipGrades
{
    public const int Lowest = 0, Highest = 6;
    /// <summary>Pictures per slot; the last one serves the two highest grades.</summary>
    public const int PicturesPerSlot = 6;

    static readonly string[] English = ["Normal", "Rare", "Epic", "Unique", "Legendary", "Infinity", "Ruin"];
    static readonly string[] Korean = ["노말", "레어", "에픽", "유니크", "레전드리", "인피니티", "파멸"];
    static readonly int[] Stats = [1, 5, 10, 15, 20, 30, 50];
    static readonly Rgba[] Colors =
    [
        Rgb(59, 59, 59), Rgb(60, 100, 255), Rgb(148, 56, 192), Rgb(255, 243, 17),
        Rgb(35, 255, 17), Rgb(215, 17, 27), Rgb(150, 0, 219),
    ];
    /// <summary>Grade 1 on the miracle panel.</summary>
    static readonly Rgba MiracleRare = Rgb(46, 78, 203);

    public static bool IsValid(int grade) => grade is >= Lowest and <= Highest;

    public static string Name(int grade, bool korean) => IsValid(grade) ? (korean ? Korean : English)[grade] : "";

    public static int Stat(int grade) => IsValid(grade) ? Stats[grade] : 0;

    /// <summary>The grade's colour on the enchanting panel, or on the miracle panel when
    /// <paramref name="miraclePanel"/>; null for a grade outside the table.</summary>
    public static Rgba? Color(int grade, bool miraclePanel = false)
    {
        if (!IsValid(grade)) return null;
        return miraclePanel && grade == 1 ? MiracleRare : Colors[grade];
    }

    /// <summary>0-based index of the slot picture for the grade; null outside the table.</summary>
    public static int? PictureIndex(int grade) => IsValid(grade) ? Math.Min(grade, PicturesPerSlot - 1) : null;

    /// <summary>The art path of a slot's picture number <paramref name="index"/> (0-based).</summary>
    public static string PicturePath(EquipSlot slot, int index) => $"Image/Equip/{EquipSlots.ObjectName(slot)}/{index}";

    static Rgba Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
