/*
 * Checks how the game picks Korean or English: from the user interface culture and locale
 * variables, from a command line code, and from a choice made on the device. The first two go
 * through LanguageDetector, with FakeEnvironment standing for the process environment, while the
 * last sets properties on a DeviceInfo. English is the result wherever nothing points to Korean.
 */
using System.Globalization;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Platform;

public sealed class LanguageDetectorTests
{
    [Theory]
    // The first locale variable that is set and not empty decides: LC_ALL, LC_MESSAGES, LANG.
    [InlineData("", "LANG=ko_KR.UTF-8", GameLanguage.Korean)]
    [InlineData("", "LANG=en_US.UTF-8", GameLanguage.English)]
    [InlineData("", "LANG=ko", GameLanguage.Korean)]
    [InlineData("", "LC_ALL=en_US.UTF-8|LANG=ko_KR.UTF-8", GameLanguage.English)]
    [InlineData("", "LC_ALL=ko_KR.UTF-8|LANG=en_US.UTF-8", GameLanguage.Korean)]
    [InlineData("", "LC_MESSAGES=ko_KR.UTF-8|LANG=en_US", GameLanguage.Korean)]
    [InlineData("", "LC_MESSAGES=en_US|LANG=ko_KR", GameLanguage.English)]
    [InlineData("", "LC_ALL=|LC_MESSAGES=ko_KR.UTF-8|LANG=en_US", GameLanguage.Korean)]
    [InlineData("", "LC_ALL=C|LANG=ko_KR.UTF-8", GameLanguage.English)]
    [InlineData("", "LC_ALL=|LC_MESSAGES=|LANG=", GameLanguage.English)]
    [InlineData("", "", GameLanguage.English)]
    // A Korean user interface culture is Korean whatever the variables say.
    [InlineData("ko-KR", "LANG=en_US.UTF-8", GameLanguage.Korean)]
    [InlineData("ko", "", GameLanguage.Korean)]
    [InlineData("en-US", "", GameLanguage.English)]
    public void LanguageComesFromCultureOrLocaleVariables(string culture, string environment, GameLanguage expected)
    {
        // The culture name "" gives the invariant culture, which names no language, so those rows
        // are decided by the variables alone. LC_ALL=C counts as set: it ends the search with
        // English even though LANG is Korean.
        var detected = LanguageDetector.Detect(CultureInfo.GetCultureInfo(culture), FakeEnvironment.Of(environment));
        Assert.Equal(expected, detected);
    }

    [Theory]
    [InlineData("ko", true, GameLanguage.Korean)]
    [InlineData("KO", true, GameLanguage.Korean)]
    [InlineData("en", true, GameLanguage.English)]
    [InlineData("fr", false, GameLanguage.English)]
    [InlineData("korean", false, GameLanguage.English)]
    [InlineData("", false, GameLanguage.English)]
    [InlineData(null, false, GameLanguage.English)]
    public void CommandLineCodeIsKoOrEn(string? code, bool valid, GameLanguage expected)
    {
        // The whole code must match, whatever its case, so "korean" is refused although it starts
        // with ko. The out value is English after a refusal, so a caller must look at the returned
        // bool to tell that from a real "en".
        Assert.Equal(valid, LanguageDetector.TryParseCode(code, out var language));
        Assert.Equal(expected, language);
    }

    [Theory]
    [InlineData(GameLanguage.English, GameLanguage.Korean)]
    [InlineData(GameLanguage.Korean, GameLanguage.English)]
    public void OverrideReplacesTheDetectedLanguage(GameLanguage detected, GameLanguage chosen)
    {
        var device = new DeviceInfo { DetectedLanguage = detected };
        Assert.Equal(detected == GameLanguage.Korean, device.IsKorean);

        // The choice wins over the detected language but does not overwrite it; both remain
        // readable afterwards.
        device.Language = chosen;

        Assert.Equal(chosen, device.Language);
        Assert.Equal(chosen == GameLanguage.Korean, device.IsKorean);
        Assert.Equal(detected, device.DetectedLanguage);
    }
}
