using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game;

/// <summary>Every component of the game is found from its name: its file is named after it, under
/// the game's folder (under <c>Script/</c> for the components the game's design names, beside the
/// builders of its feature for the rest; see the architecture notes).</summary>
public class ComponentHomeTests
{
    [Fact]
    public void Every_game_component_has_a_file_of_its_own_name()
    {
        string root = Path.Combine(RepositoryFolder.Root(), "src", "Game");
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet(StringComparer.Ordinal);
        var homeless = typeof(Database).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsNested)
            .Select(t => t.Name.Split('`')[0])
            .Where(name => !files.Contains(name))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.Empty(homeless);
    }
}
