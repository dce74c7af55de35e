namespace EmberQuest.Tests.Reliability;

/// <summary>Texts typed where a number is asked for: the ordinary edges, signs and padding, other
/// scripts' digits, numbers too long for any integer, the integer limits, words and control characters.</summary>
public static class HostileNumbers
{
    public static readonly string[] All =
    {
        "", "0", "-1", "+5", " 5", "5 ", "007",
        "５",                 // full-width five
        "٥",                  // Arabic-Indic five
        "۵",                  // extended Arabic-Indic five
        "12345678901234567890", "-12345678901234567890",
        "-2147483648", "2147483647", "2147483648", "4294967296",
        "abc", "5a", "0x10", "1e3", "1.5", "1,000",
        "다섯", "오",
        "\u0007", "5\u0000", "\t5", "5\n", "\u202E5",
    };

    /// <summary>The cases for xunit, each text once.</summary>
    public static IEnumerable<object[]> Cases => All.Select(t => new object[] { t });
}
