namespace EmberQuest.Game;

/// <summary>The two store addresses the settings panel links to: the game's own page and the
/// maker's page listing its other games. Kept here, in one place, as settings of the game.</summary>
public static class StoreLinks
{
    public const string GamePage = "https://store.emberquest.example/apps/ember-quest";
    public const string DeveloperPage = "https://store.emberquest.example/developers/ember-works";
}
