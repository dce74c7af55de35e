namespace EmberQuest.Game;

/// <summary>
/// How fixed texts mark their line breaks. Korean texts write the word "line" where a line
/// ends; English texts write the two characters backslash and n, as typed into scene data.
/// </summary>
public static class LanguageText
{
    public const string KoreanBreakMark = "line";
    public const string EnglishBreakMark = "\\n";

    /// <summary>Every "line" becomes a line break.</summary>
    public static string KoreanBreaks(string text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace(KoreanBreakMark, "\n", StringComparison.Ordinal);

    /// <summary>Every typed backslash-n becomes a line break; real line breaks and the letters
    /// after them are left as they are.</summary>
    public static string EnglishBreaks(string text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace(EnglishBreakMark, "\n", StringComparison.Ordinal);
}
