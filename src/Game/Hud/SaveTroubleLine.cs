using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The line that tells the player, over everything else, that the game cannot be saved: shown
/// while the last save failed (a full disk, a file-size limit, an unwritable file), hidden again
/// once a save works. It never takes a press.
/// </summary>
public static class SaveTroubleLine
{
    public const string ObjectName = "SaveTrouble";
    const int CanvasOrder = 950;
    // Low in the middle, between the stick and the buttons, over the experience bar.
    static readonly Vector2 Size = new(700f, 40f);
    static readonly Vector2 Place = new(0f, 30f);
    const float FontSize = 20f;
    static readonly Rgba TextColor = new(1f, 0.82f, 0.74f);
    static readonly Rgba BackingColor = new(0.32f, 0.04f, 0.04f, 0.85f);

    public static void Build(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(Canvas(ObjectName, CanvasOrder));
        var line = Node(canvas, "Line", Bottom, Size, Place);
        line.Add(new UiImage { Color = BackingColor });
        var text = Fill(line, "Text").Add(new UiLabel
        {
            FontSize = FontSize,
            Color = TextColor,
            AlignX = TextAlignX.Center,
            AlignY = TextAlignY.Middle,
        });
        line.SetActive(false);
        canvas.Add<SaveTroubleWatch>(w =>
        {
            w.line = line;
            w.text = text;
        });
    }

    public static string TextFor(StoreFailureKind kind, bool korean) => kind switch
    {
        StoreFailureKind.DiskFull => korean ? "게임을 저장할 수 없습니다: 디스크가 가득 찼습니다." : "The game cannot be saved: the disk is full.",
        StoreFailureKind.FileTooLarge => korean ? "게임을 저장할 수 없습니다: 파일 크기 제한에 걸렸습니다." : "The game cannot be saved: the file size limit is reached.",
        _ => korean ? "게임을 저장할 수 없습니다: 저장 파일을 쓸 수 없습니다." : "The game cannot be saved: the save file cannot be written.",
    };
}
