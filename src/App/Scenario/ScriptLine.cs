namespace EmberQuest.App.Scenario;

/// <summary>One command of a script: its line number and its words (quotes removed).</summary>
public sealed record ScriptLine(int Number, IReadOnlyList<string> Words)
{
    public string Command => Words[0];
    public int Count => Words.Count;
    public string this[int i] => Words[i];
}
