using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// A fixed label in the device's language. Its two texts mark their line breaks as
/// <see cref="LanguageText"/> says; <see cref="Talks"/> turns the marks into real breaks and
/// writes the Korean or the English text into the label on its object.
/// </summary>
public sealed class Language : Component
{
    public string korean = string.Empty;
    public string english = string.Empty;

    // Written when created as well as when started: a label shown in the frame it first comes up
    // then already has its text when that frame is drawn.
    protected override void Created() => Talks();

    protected override void Started() => Talks();

    /// <summary>Writes the Korean or the English text into the label; callable at any time (the
    /// marks are gone after the first call, so a second one changes nothing).</summary>
    public void Talks()
    {
        korean = LanguageText.KoreanBreaks(korean);
        english = LanguageText.EnglishBreaks(english);
        var label = Get<UiLabel>();
        if (label != null) label.Text = World.Device.IsKorean ? korean : english;
    }
}
