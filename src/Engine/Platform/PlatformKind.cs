namespace EmberQuest.Engine;

/// <summary>The kind of machine the game runs on.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
}
