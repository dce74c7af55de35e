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
    static readonly Vector2 Size = new(900f, 44f);
    static readonly Vector2 Place = new(0f, -64f);
    const float FontSize = 22f;
    static readonly Rgba TextColor = new(1f, 0.82f, 0.74f);
    static readonly Rgba BackingColor = new(0.32f, 0.04f, 0.04f, 0.85f);

    public static void Build(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(Canvas(ObjectName, CanvasOrder));
        var line = Node(canvas, "Line", Top, Size, Place);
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

    public static string TextFor(StoreFailureKind kind, bool korean) => kind == StoreFailureKind.DiskFull
        ? (korean ? "게임을 저장할 수 없습니다: 디스크가 가득 찼습니다." : "The game cannot be saved: the disk is full.")
        : (korean ? "게임을 저장할 수 없습니다: 저장 파일을 쓸 수 없습니다." : "The game cannot be saved: the save file cannot be written.");
}
