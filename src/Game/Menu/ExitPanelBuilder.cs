using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The quit question: a small window over everything but the review request, with a
/// quit button (saves, then quits) and a cancel button; a click beside it cancels too.</summary>
public static class ExitPanelBuilder
{
    static readonly Vector2 WindowSize = new(620f, 300f);
    static readonly Vector2 ButtonSize = new(220f, 62f);
    const float ButtonBottom = 34f;
    const float ButtonSpread = 130f;

    public static Exit Build(GameWorld world, SceneObject root)
    {
        var exit = root.Add<Exit>();
        var canvas = MenuParts.PanelCanvas(root, MenuNames.ExitCanvas, MenuStyle.ExitCanvasOrder, exit.Close);
        exit.exitCanvas = canvas;
        var window = MenuParts.Window(world, canvas, MenuNames.ExitWindow, WindowSize, "Quit the game?", "게임을 종료할까요?", null);
        MenuParts.Text(world, window, "ExitMessage", Center, new Vector2(WindowSize.X - 80f, 60f),
            "Your progress is saved before the game closes.", "진행 상황을 저장한 뒤 종료합니다.",
            MenuStyle.RowTextSize, MenuStyle.Caption, at: new Vector2(0f, 20f));
        MenuParts.PushButton(world, window, MenuNames.ExitYes, Bottom, ButtonSize, "Quit", "종료", exit.ExitClick,
            at: new Vector2(-ButtonSpread, ButtonBottom));
        MenuParts.PushButton(world, window, MenuNames.ExitNo, Bottom, ButtonSize, "Cancel", "취소", exit.Close,
            at: new Vector2(ButtonSpread, ButtonBottom));
        return exit;
    }
}
