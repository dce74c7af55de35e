namespace EmberQuest.App.Scenario;

/// <summary>A fault in the script itself (unknown command or name, bad number): the run stops with status 2.</summary>
public sealed class ScriptError(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
