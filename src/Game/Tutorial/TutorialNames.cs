namespace EmberQuest.Game;

/// <summary>Names of the help panel's objects, as scripts and tests find them.</summary>
public static class TutorialNames
{
    public const string Canvas = "TutorialCanvas";
    public const string Panel = "TutorialPanel";
    public const string Window = "TutorialWindow";
    public const string PagePrefix = "Tutorial";
    public const string Previous = "TutorialPrevious";
    public const string Next = "TutorialNext";
    public const string Start = "TutorialStart";
    public const string Close = "TutorialClose";
    public const string Dots = "TutorialDots";

    /// <summary>"Tutorial1", "Tutorial2", "Tutorial3".</summary>
    public static string Page(int number) => PagePrefix + number;
}
