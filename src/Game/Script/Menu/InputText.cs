using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The name field's filter: Latin letters only. Every other character (digits, spaces,
/// punctuation, Hangul, control characters) becomes '\0', which the field drops. The filter is
/// added after any the field already has.</summary>
public sealed class InputText : Singleton<InputText>
{
    public UiInputField? nameInputField;


    protected override void Started() => nameInputField?.CharacterFilters.Add(LatinLettersOnly);

    public static char LatinLettersOnly(string text, int index, char typed) =>
        typed is >= 'A' and <= 'Z' or >= 'a' and <= 'z' ? typed : '\0';
}
