using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The count a player types into a trade's count field: a positive whole number written in ASCII
/// digits without a leading zero, at most a given number of digits long. The field admits only
/// such text as it is typed, and a trade reads it back with <see cref="TryRead"/>, which refuses
/// anything else (empty, zero, signs, spaces, other scripts' digits, too many digits), so a count
/// set by other means than typing cannot slip through either.
/// </summary>
public static class TradeCount
{
    public const string Default = "1";
    /// <summary>Every number of this many digits fits a 32-bit integer.</summary>
    public const int MostDigits = 9;

    /// <summary>Reads <paramref name="text"/> as a count of at most <paramref name="maxDigits"/>
    /// digits; false (and 0) for anything that is not one.</summary>
    public static bool TryRead(string? text, int maxDigits, out int count)
    {
        count = 0;
        int digits = Math.Clamp(maxDigits, 1, MostDigits);
        if (string.IsNullOrEmpty(text) || text.Length > digits || text[0] == '0') return false;
        int value = 0;
        foreach (char c in text)
        {
            if (!char.IsAsciiDigit(c)) return false;
            value = value * 10 + (c - '0');
        }
        count = value;
        return true;
    }

    /// <summary>The field's character filter: digits only, and no zero in the first place.</summary>
    public static char Admit(string text, int index, char c) =>
        char.IsAsciiDigit(c) && !(index == 0 && c == '0') ? c : '\0';

    /// <summary>A count field holding "1" that admits at most <paramref name="maxDigits"/> digits.</summary>
    public static UiInputField Field(int maxDigits, float fontSize)
    {
        var field = new UiInputField
        {
            MaxLength = Math.Clamp(maxDigits, 1, MostDigits),
            Text = Default,
            FontSize = fontSize,
        };
        field.CharacterFilters.Add(Admit);
        return field;
    }

    /// <summary>The text of the count in <paramref name="text"/> moved by <paramref name="step"/> and
    /// kept within 1 … <paramref name="most"/>; an unreadable count counts as 0.</summary>
    public static string Stepped(string? text, int maxDigits, int step, int most)
    {
        TryRead(text, maxDigits, out int count);
        long moved = Math.Clamp((long)count + step, 1, Math.Max(1, most));
        return moved.ToString(CultureInfo.InvariantCulture);
    }
}
