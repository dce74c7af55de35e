using Raylib_cs;

namespace EmberQuest.Engine.Raylib;

/// <summary>Which raylib keys stand for each of our keys (the keypad Enter counts as Enter).</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above ByKey: static initialisers run in textual order, and ByKey would otherwise
    /// group a null list.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Code)> Pairs { get; } = Build();

    /// <summary>Each key once, with every raylib key that stands for it.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey[] Codes)> ByKey { get; } =
        Pairs.GroupBy(p => p.Key).Select(g => (g.Key, g.Select(p => p.Code).ToArray())).ToArray();

    // Our key for each raylib key code (Key.None where none stands for it), for raylib's queue of presses.
    static readonly Key[] s_byCode = BuildByCode();

    /// <summary>Our key for a raylib key code, or <see cref="Key.None"/>.</summary>
    public static Key KeyOf(int code) => code > 0 && code < s_byCode.Length ? s_byCode[code] : Key.None;

    static Key[] BuildByCode()
    {
        var byCode = new Key[Pairs.Max(p => (int)p.Code) + 1];
        foreach (var (key, code) in Pairs) byCode[(int)code] = key;
        return byCode;
    }

    static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs Key.A + 2
        // with KeyboardKey.A + 2.
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // Enter appears twice here, so ByKey gives it one entry with two codes.
        pairs.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Enter, KeyboardKey.KpEnter),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket),
        });
        return pairs.ToArray();
    }
}
