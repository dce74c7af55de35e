/*
 * Drives a text field through simulated pointer, key and character input, then reads back its
 * text, focus and events. NameField builds a field that takes Latin letters, and Type queues
 * characters and runs the frame that delivers them. A press must come first, because typed
 * characters reach a field through its focus, while TypeText goes straight to the field.
 */
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Ui;

public class UiInputFieldTests
{
    /// <summary>
    /// Returning '\0' drops the character; any other result is what gets inserted.
    /// </summary>
    static readonly Func<string, int, char, char> LatinLettersOnly =
        (text, index, c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' ? c : '\0';

    /// <summary>
    /// The box spans x 400–800 and y 300–360, so the tests' press at (500, 320) hits it and one at
    /// (50, 50) misses.
    /// </summary>
    static UiInputField NameField(UiFixture ui)
    {
        var field = ui.Box("NameInputField", 400, 300, 400, 60).Add<UiInputField>();
        field.CharacterFilters.Add(LatinLettersOnly);
        return field;
    }

    static void Type(UiFixture ui, string text)
    {
        foreach (char c in text) ui.World.Input.Type(c);
        ui.Step();
    }

    [Fact]
    public void A_press_focuses_the_field_and_typed_letters_pass_the_filter()
    {
        var ui = new UiFixture();
        var field = NameField(ui);

        // Typed without focus, these letters are lost rather than kept: they do not turn up after
        // the press below.
        Type(ui, "ignored");
        Assert.Equal("", field.Text);

        ui.Press(1, 500, 320);
        Assert.True(field.IsFocused);
        Assert.True(ui.World.Ui.IsTyping);
        Type(ui, "Kim 7-한Lee!");

        Assert.Equal("KimLee", field.Text);
    }

    [Fact]
    public void Backspace_removes_and_the_length_limit_holds()
    {
        var ui = new UiFixture();
        var field = NameField(ui);
        field.MaxLength = 4;
        ui.Press(1, 500, 320);

        Type(ui, "abcdef");
        Assert.Equal("abcd", field.Text);
        ui.World.Input.SetKey(Key.Backspace, true);
        ui.Step();
        // Let the key up first, so that the frame which types "xy" does not see Backspace held.
        ui.World.Input.SetKey(Key.Backspace, false);
        Type(ui, "xy");

        // "abcd" loses its d, x takes the free fourth place, and y is over the limit.
        Assert.Equal("abcx", field.Text);
    }

    [Fact]
    public void TypeText_does_what_typing_does()
    {
        var ui = new UiFixture();
        var typed = NameField(ui);
        // The press below misses this small box, so the field gets its text from TypeText without
        // being focused.
        var scripted = ui.Box("Other", 0, 0, 10, 10).Add<UiInputField>();
        scripted.CharacterFilters.Add(LatinLettersOnly);
        typed.MaxLength = scripted.MaxLength = 6;
        var changes = new List<string>();
        scripted.Changed.Add(changes.Add);

        ui.Press(1, 500, 320);
        Type(ui, "Ab 1cDEFGH");
        scripted.TypeText("Ab 1cDEFGH");
        scripted.TypeText("\b");

        Assert.Equal("AbcDEF", typed.Text);
        Assert.Equal("AbcDE", scripted.Text);
        // One entry per actual change: the space, the 1 and the letters past the limit raise
        // nothing, while the backspace does.
        Assert.Equal(["A", "Ab", "Abc", "AbcD", "AbcDE", "AbcDEF", "AbcDE"], changes);
    }

    [Fact]
    public void Filters_run_in_order_and_see_the_index_the_character_would_take()
    {
        var ui = new UiFixture();
        var field = ui.Box("Field", 0, 0, 10, 10).Add<UiInputField>();
        var seen = new List<int>();
        field.CharacterFilters.Add((text, index, c) => { seen.Add(index); return char.ToUpperInvariant(c); });
        // Compares with the capital, so it works only after the filter above. The dropped B leaves
        // index 1 free for c.
        field.CharacterFilters.Add((text, index, c) => c == 'B' ? '\0' : c);

        field.TypeText("abc");

        Assert.Equal("AC", field.Text);
        Assert.Equal([0, 1, 1], seen);
    }

    [Fact]
    public void A_press_elsewhere_or_enter_ends_the_editing()
    {
        var ui = new UiFixture();
        var field = NameField(ui);
        var submitted = new List<string>();
        field.Submitted.Add(submitted.Add);

        ui.Press(1, 500, 320);
        // The pointer has to go up before the same id can make a new press.
        ui.Release(1, 500, 320);
        ui.Press(1, 50, 50);
        Assert.False(field.IsFocused);
        Type(ui, "x");
        Assert.Equal("", field.Text);

        ui.Release(1, 50, 50);
        ui.Press(1, 500, 320);
        Type(ui, "Ann");
        ui.World.Input.SetKey(Key.Enter, true);
        ui.Step();

        Assert.False(field.IsFocused);
        // A single entry, so leaving the field by pressing elsewhere submitted nothing.
        Assert.Equal(["Ann"], submitted);
    }
}
