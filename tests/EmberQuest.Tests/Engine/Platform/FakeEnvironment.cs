namespace EmberQuest.Tests.Engine.Platform;

/// <summary>An environment-variable lookup over a fixed set, written "NAME=value|NAME2=value2"
/// ("NAME=" sets an empty value; a name not listed is unset).</summary>
public static class FakeEnvironment
{
    public static Func<string, string?> Of(string variables)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in variables.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = pair.IndexOf('=');
            map[pair[..equals]] = pair[(equals + 1)..];
        }
        return name => map.TryGetValue(name, out var value) ? value : null;
    }
}
