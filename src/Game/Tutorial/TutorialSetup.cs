/*
 * Assembles the help canvas from the outside in: window, pages, ribbon, buttons and dots come
 * first, then the two components that drive them. Build is the entry point; its helpers only
 * create parts and return them without click handlers. TutorialPager sits on the panel and
 * receives the pages, dots and paging buttons, while Tutorial sits on the canvas and receives the
 * panel and the pages. Clicks are joined up near the end, because the handlers are methods of
 * those two components. The panel is left hidden.
 */
using System.Numerics;
using EmberQuest.Engine;
using S = EmberQuest.Game.TutorialStyle;

namespace EmberQuest.Game;

/// <summary>
/// Builds the first-time help under the GameManager object (it lives for the whole run): a
/// screen canvas carrying <see cref="Tutorial"/>, and under it the hidden panel with a dim
/// backdrop over the game, a framed window with its ribbon title, a close button, the three
/// pages, the previous/next/start buttons and the page dots (<see cref="TutorialPager"/>).
/// </summary>
public static class TutorialSetup
{
    /// <summary>
    /// Adds a new canvas on every call without looking for an existing one, so call it once per
    /// GameManager object.
    /// </summary>
    public static Tutorial Build(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(UiFactory.Canvas(TutorialNames.Canvas, S.CanvasOrder));
        var panel = UiFactory.Fill(canvas, TutorialNames.Panel);
        UiFactory.Backing(panel, "Dim", S.Dim);

        // Lowered a little so the ribbon over the window stays clear of a banner advertisement.
        var window = UiFactory.Node(panel, TutorialNames.Window, UiFactory.Center, S.WindowSize,
            at: new Vector2(0f, -S.WindowDrop), pivot: UiFactory.Center);
        VillageUiArt.Framed(window, world.Pictures, VillageUiArt.Panel, VillageUiArt.PanelBorder, S.WindowFallback, HudStyle.Edge,
            blocksPointer: true);

        // The margins leave 892 by 444 units for the pages, the same as S.PageSize. The bottom
        // margin of 104 clears the navigation buttons, whose tops are at 26 + 62 = 88.
        var area = HudParts.Fill(window, "Pages");
        var areaRect = area.Get<UiRect>()!;
        areaRect.LowerLeftOffset = new Vector2(S.PageSide, S.PageBottom);
        areaRect.UpperRightOffset = new Vector2(-S.PageSide, -S.PageTop);
        // Page numbers start at 1 and array slots at 0. The Tutorial below takes slots 0 to 2, so
        // TutorialPages.Count must be at least 3.
        var pages = new SceneObject[TutorialPages.Count];
        for (int n = 1; n <= pages.Length; n++)
        {
            pages[n - 1] = HudParts.Fill(area, TutorialNames.Page(n));
            TutorialPages.Build(world, pages[n - 1], n);
        }

        // The ribbon's centre lies -26 + 35 = 9 units above the window's top edge, so it hangs 26
        // units into the window and stands 44 above it.
        var ribbon = HudParts.Place(window, "Ribbon", UiFactory.Top, UiFactory.Center, new Vector2(0f, -S.RibbonRise + S.RibbonSize.Y / 2f),
            S.RibbonSize);
        VillageUiArt.Framed(ribbon, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, S.ButtonFallback, HudStyle.Edge);
        TutorialCardBuilder.Text(HudParts.Fill(ribbon, "Title"), "How to Play", "게임 방법", S.RibbonFontSize, Rgba.White, TextAlignX.Center);

        var previous = NavButton(world, window, TutorialNames.Previous, UiFactory.BottomLeft, new Vector2(S.NavSide, S.NavBottom),
            "Previous", "이전");
        var next = NavButton(world, window, TutorialNames.Next, UiFactory.BottomRight, new Vector2(-S.NavSide, S.NavBottom),
            "Next", "다음");
        // Start shares its corner and offset with next, so the two cover each other exactly and
        // only one should be active at a time.
        var start = NavButton(world, window, TutorialNames.Start, UiFactory.BottomRight, new Vector2(-S.NavSide, S.NavBottom),
            "Let's go!", "시작하기!");
        var close = CloseButton(world, window);
        var dots = Dots(world, window, pages.Length);

        var pager = panel.Add<TutorialPager>(p =>
        {
            p.pages = pages;
            p.dots = dots;
            p.previousButton = previous.Object;
            p.nextButton = next.Object;
            p.startButton = start.Object;
        });
        // Tutorial goes on the canvas rather than the panel, so hiding the panel does not
        // deactivate it.
        var tutorial = canvas.Add<Tutorial>(t =>
        {
            t.tutorialPanel = panel;
            t.tutorial1 = pages[0];
            t.tutorial2 = pages[1];
            t.tutorial3 = pages[2];
        });
        previous.Clicked.Add(pager.PreviousPage);
        next.Clicked.Add(pager.NextPage);
        start.Clicked.Add(tutorial.TutorialClose);
        close.Clicked.Add(tutorial.TutorialClose);

        panel.SetActive(false);
        return tutorial;
    }

    /// <summary>
    /// The corner serves as both anchor and pivot, so the offset is the gap between matching
    /// corners: positive x moves in from the left edge, negative x from the right.
    /// </summary>
    static UiButton NavButton(GameWorld world, SceneObject window, string name, Vector2 corner, Vector2 offset, string english, string korean)
    {
        var obj = HudParts.Place(window, name, corner, corner, offset, S.NavButtonSize);
        VillageUiArt.Framed(obj, world.Pictures, VillageUiArt.Button, VillageUiArt.ButtonBorder, S.ButtonFallback, HudStyle.Edge,
            blocksPointer: true);
        var button = obj.Add<UiButton>();
        TutorialCardBuilder.Text(HudParts.Fill(obj, "Caption"), english, korean, S.NavFontSize, Rgba.White, TextAlignX.Center);
        return button;
    }

    static UiButton CloseButton(GameWorld world, SceneObject window)
    {
        // The pivot is the centre, so half the size is added to the inset: the centre sits 14 + 32
        // = 46 units in from both edges.
        var obj = HudParts.Place(window, TutorialNames.Close, UiFactory.TopRight, UiFactory.Center,
            new Vector2(-S.CloseInset - S.CloseSize / 2f, -S.CloseInset - S.CloseSize / 2f), new Vector2(S.CloseSize));
        var round = ControlsArt.Round(world);
        obj.Add(new UiImage { Picture = round.Picture, Color = round.Tinted(S.CloseFace) });
        var button = obj.Add<UiButton>();
        ControlParts.Icon(world, obj, "Close", ControlsStyle.Icon, S.CloseSize * ControlsStyle.IconShare);
        return button;
    }

    static UiImage[] Dots(GameWorld world, SceneObject window, int count)
    {
        // Gaps occur only between dots: three dots take 3 * 22 + 2 * 16 = 98 units, with left
        // edges at 0, 38 and 76.
        float width = count * S.DotSize + (count - 1) * S.DotGap;
        var row = HudParts.Place(window, TutorialNames.Dots, UiFactory.Bottom, UiFactory.Center,
            new Vector2(0f, S.NavBottom + S.NavButtonSize.Y / 2f), new Vector2(width, S.DotSize));
        var knob = ControlsArt.Knob(world);
        var dots = new UiImage[count];
        for (int i = 0; i < count; i++)
        {
            var dot = HudParts.Place(row, "Dot" + (i + 1), UiFactory.Left, UiFactory.Left, new Vector2(i * (S.DotSize + S.DotGap), 0f),
                new Vector2(S.DotSize));
            // Each dot starts in the colour of a page that is not current; none is highlighted
            // here.
            dots[i] = dot.Add(new UiImage { Picture = knob.Picture, Color = TutorialPager.OtherDot, BlocksPointer = false });
        }
        return dots;
    }
}
