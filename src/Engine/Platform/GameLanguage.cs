namespace EmberQuest.Engine;

/// <summary>The language of the game's texts.</summary>
public enum GameLanguage
{
    English,
    Korean,
}
