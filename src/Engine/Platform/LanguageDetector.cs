using System.Globalization;

namespace EmberQuest.Engine;

/// <summary>Picks the game's language from the system: Korean when the user interface culture is
/// Korean or the locale variables name Korean, English otherwise.</summary>
public static class LanguageDetector
{
    const string KoreanPrefix = "ko";

    /// <summary>The locale variables in the order POSIX gives them precedence for messages.</summary>
    static readonly string[] LocaleVariables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>The language for this process.</summary>
    public static GameLanguage DetectForThisProcess() =>
        Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <param name="uiCulture">The user interface culture (invariant when globalization is off).</param>
    /// <param name="environment">Looks up an environment variable; null when it is not set.</param>
    public static GameLanguage Detect(CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (IsKorean(uiCulture.Name)) return GameLanguage.Korean;
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            // The first variable that is set decides, as in the C library.
            if (!string.IsNullOrEmpty(value))
                return IsKorean(value) ? GameLanguage.Korean : GameLanguage.English;
        }
        return GameLanguage.English;
    }

    /// <summary>Reads a language code as given on the command line: "ko" or "en".</summary>
    public static bool TryParseCode(string? code, out GameLanguage language)
    {
        switch (code?.Trim().ToLowerInvariant())
        {
            case "ko": language = GameLanguage.Korean; return true;
            case "en": language = GameLanguage.English; return true;
            default: language = GameLanguage.English; return false;
        }
    }

    static bool IsKorean(string localeOrCulture) =>
        localeOrCulture.StartsWith(KoreanPrefix, StringComparison.OrdinalIgnoreCase);
}
