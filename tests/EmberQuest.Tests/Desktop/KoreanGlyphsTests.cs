/*
 * Compares the characters shown by the labels of a Korean village with the codepoint set built
 * from DefaultScenes.Texts. The first test opens the stalls one after another, gathers label texts
 * through ShownTexts and lists what the set lacks; the second bounds the number of Hangul
 * syllables in the set.
 */
using EmberQuest.App;
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Stalls;
using Xunit;

namespace EmberQuest.Tests.Desktop;

/// <summary>The window's font holds the glyphs of the game's own texts and no more.</summary>
public class KoreanGlyphsTests
{
    /// <summary>
    /// Both ends are included, which makes 0xD7A3 - 0xAC00 + 1 = 11,172 syllables.
    /// </summary>
    const int FirstHangulSyllable = 0xAC00, LastHangulSyllable = 0xD7A3;

    static readonly Lazy<HashSet<int>> FontSet = new(() => CodepointSet.From(DefaultScenes.Texts).ToHashSet());

    /// <summary>
    /// Reads the texts as they are at the moment of the call, so it is called again after each
    /// stall opens.
    /// </summary>
    static IEnumerable<string> ShownTexts(GameWorld world) =>
        world.Scenes.Loaded.SelectMany(s => s.Everything())
            .SelectMany(o => o.Components.OfType<UiLabel>())
            .Select(l => l.Text ?? "")
            .Where(t => t.Length > 0);

    [Fact]
    public void Every_character_the_korean_village_and_its_stalls_show_is_in_the_font()
    {
        var game = new StallGame(korean: true);
        var shown = new List<string>(ShownTexts(game.World));
        foreach (var stall in new[] { "Forge", "MiracleForge", "RelicsIdentify", "Shop", "CoinShop", "BlackTrader", "Quest", "CashShop" })
        {
            var panel = game.Talk(stall);
            game.Game.Frames(2);
            shown.AddRange(ShownTexts(game.World));
            panel.SetActive(false);
        }

        // Runes keep a surrogate pair together as one codepoint. Capping the value at 0xFFFF keeps
        // the cast from wrapping: 0x10085 would otherwise become the control character 0x85 and be
        // dropped from the check.
        var missing = shown.SelectMany(t => t.EnumerateRunes())
            .Where(r => r.Value > 0x7E && !char.IsControl((char)Math.Min(r.Value, 0xFFFF)) && !FontSet.Value.Contains(r.Value))
            .Select(r => r.ToString()).Distinct().ToList();
        Assert.True(missing.Count == 0, "missing from the font: " + string.Concat(missing));
        // Without any Hangul on screen the check above would pass for nothing, for example if the
        // village came up in English.
        Assert.Contains(shown, t => t.Any(c => c >= FirstHangulSyllable && c <= LastHangulSyllable));
    }

    [Fact]
    public void The_font_holds_the_syllables_the_texts_use_not_all_eleven_thousand()
    {
        int syllables = FontSet.Value.Count(c => c >= FirstHangulSyllable && c <= LastHangulSyllable);
        Assert.InRange(syllables, 100, 1500);
        Assert.Contains((int)'대', FontSet.Value);      // 대장간, the forge
        Assert.DoesNotContain((int)'꿹', FontSet.Value); // a syllable no text uses
    }
}
