/*
 * Checks how a Korean font file is chosen: FontLocator goes through its known paths first, asks
 * fontconfig only when none of them exists, and gives null when that yields nothing either. The
 * file check and the fontconfig query are passed in as delegates, so the outcome does not depend
 * on the fonts installed.
 */
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class FontLocatorTests
{
    /// <summary>
    /// An answer is a path followed by its languages, separated by bars. A language has to match
    /// whole, so kok does not pass for ko.
    /// </summary>
    [Theory]
    [InlineData("/fonts/NanumGothic.ttf|en|ko|ja", "/fonts/NanumGothic.ttf")]
    [InlineData("/fonts/Gothic.otf|ko", "/fonts/Gothic.otf")]
    [InlineData("/fonts/DejaVuSans.ttf|en|fr|kok", null)]       // fontconfig's best match without Korean
    [InlineData("/fonts/NotoSansCJK.ttc|ko|ja|zh-cn", null)]    // collections cannot be loaded
    [InlineData("/fonts/Missing.ttf|ko", null)]                 // not on disk
    [InlineData("", null)]
    [InlineData("no separator", null)]
    public void Accepts_fontconfigs_answer_only_for_a_loadable_korean_font(string answer, string? expected)
    {
        var found = FontLocator.ParseFontConfigAnswer(answer, path => path != "/fonts/Missing.ttf");

        Assert.Equal(expected, found);
    }

    [Fact]
    public void Prefers_a_known_font_file_over_asking_fontconfig()
    {
        bool asked = false;
        var known = FontLocator.KnownPaths[0];
        var locator = new FontLocator(path => path == known, () => { asked = true; return "/other.ttf|ko"; });

        Assert.Equal(known, locator.Find());
        Assert.False(asked);
    }

    [Fact]
    public void Falls_back_to_fontconfig_and_then_to_nothing()
    {
        var withFontConfig = new FontLocator(path => path == "/fc/Korean.ttf", () => "/fc/Korean.ttf|ko");
        var without = new FontLocator(_ => false, () => null);

        Assert.Equal("/fc/Korean.ttf", withFontConfig.Find());
        Assert.Null(without.Find());
    }

    [Fact]
    public void Knows_only_files_raylib_can_load()
    {
        // The path doubles as the failure message, so a failing entry is named.
        Assert.All(FontLocator.KnownPaths, path => Assert.True(FontLocator.IsLoadable(path), path));
    }
}
