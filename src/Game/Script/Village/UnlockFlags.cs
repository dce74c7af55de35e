namespace EmberQuest.Game;

/// <summary>The record's unlock flags by number: hunting map k needs <c>unlock</c>k, raid boss j
/// needs <c>unlock</c>(j + 1), the infinite dungeon <c>unlock12</c>.</summary>
public static class UnlockFlags
{
    public const int Count = 12;
    /// <summary>The ancient raid opens at this level.</summary>
    public const int AncientLevel = 30;

    /// <summary><c>unlock</c>n for n from 1 to 12; 0 for any other number.</summary>
    public static int Of(Database db, int n) => n switch
    {
        1 => db.Unlock1,
        2 => db.Unlock2,
        3 => db.Unlock3,
        4 => db.Unlock4,
        5 => db.Unlock5,
        6 => db.Unlock6,
        7 => db.Unlock7,
        8 => db.Unlock8,
        9 => db.Unlock9,
        10 => db.Unlock10,
        11 => db.Unlock11,
        12 => db.Unlock12,
        _ => 0,
    };
}
