using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The help panel's own navigation: the previous and next buttons move between its pages, the
/// dots show which page is up, and on the last page the start button takes the place of next.
/// Whatever opened the panel, the pager reads the page shown when the panel comes up.
/// </summary>
public sealed class TutorialPager : Component
{
    public static readonly Rgba CurrentDot = new(1f, 0.80f, 0.34f);
    public static readonly Rgba OtherDot = new(0.55f, 0.58f, 0.70f, 0.55f);

    public SceneObject[] pages = [];
    public UiImage[] dots = [];
    public SceneObject? previousButton;
    public SceneObject? nextButton;
    public SceneObject? startButton;

    /// <summary>The page shown now (0 for the first).</summary>
    public int Current { get; private set; }

    public int PageCount => pages.Length;

    protected override void Activated()
    {
        Current = 0;
        for (int i = 0; i < pages.Length; i++)
            if (pages[i].ActiveSelf) { Current = i; break; }
        ShowPage(Current);
    }

    public void NextPage() => ShowPage(Current + 1);

    public void PreviousPage() => ShowPage(Current - 1);

    /// <summary>Shows page <paramref name="index"/> (held to the pages there are) and no other.</summary>
    public void ShowPage(int index)
    {
        if (pages.Length == 0) return;
        Current = Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == Current);
        for (int i = 0; i < dots.Length; i++) dots[i].Color = i == Current ? CurrentDot : OtherDot;
        bool last = Current == pages.Length - 1;
        previousButton?.SetActive(Current > 0);
        nextButton?.SetActive(!last);
        startButton?.SetActive(last);
    }
}
