using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

// Named in the plural so that the namespace never hides the game's Tutorial component.
namespace EmberQuest.Tests.Game.Tutorials;

/// <summary>Fixed labels in both languages and the way their texts mark line breaks.</summary>
public class LanguageTests
{
    [Theory]
    [InlineData("사냥line보스", "사냥\n보스")]
    [InlineData("하나line둘line셋", "하나\n둘\n셋")]
    [InlineData("lineline", "\n\n")]
    [InlineData("줄바꿈 없음", "줄바꿈 없음")]
    [InlineData("", "")]
    public void Every_line_in_a_Korean_text_becomes_a_line_break(string text, string expected) =>
        Assert.Equal(expected, LanguageText.KoreanBreaks(text));

    [Theory]
    [InlineData("Walk\\nand jump", "Walk\nand jump")]
    [InlineData("a\\nb\\nc", "a\nb\nc")]
    // A real break keeps the letter after it: only the typed backslash-n is a mark.
    [InlineData("Walk\nnow", "Walk\nnow")]
    [InlineData("online", "online")]
    [InlineData("", "")]
    public void A_typed_backslash_n_in_an_English_text_becomes_a_line_break(string text, string expected) =>
        Assert.Equal(expected, LanguageText.EnglishBreaks(text));

    [Theory]
    [InlineData(true, "첫 줄\n둘째 줄")]
    [InlineData(false, "First line\nsecond line")]
    public void A_label_shows_its_language_on_two_lines_with_the_marks_gone(bool korean, string expected)
    {
        var device = new DeviceInfo { Language = korean ? GameLanguage.Korean : GameLanguage.English };
        var world = new GameWorld(new WorldOptions { Seed = 1, Device = device });
        world.Scenes.Register("T", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add(new UiCanvas());
            canvas.Add<UiLabel>();
            canvas.Add<Language>(l =>
            {
                l.korean = "첫 줄line둘째 줄";
                l.english = "First line\\nsecond line";
            });
        });
        world.Scenes.Begin("T");
        var language = world.Find("Canvas")!.Get<Language>()!;
        var label = language.Get<UiLabel>()!;

        // Written from the first frame on, before its start step.
        Assert.Equal(expected, label.Text);
        world.Frames(1);
        Assert.Equal(expected, label.Text);
        Assert.Equal(2, label.LineCount);

        // Again at any time: the text does not change any more.
        language.Talks();
        Assert.Equal(expected, label.Text);
    }
}
