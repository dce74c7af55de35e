using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The line that says where a problem report was written: across the top of the view, over
/// everything, for a few seconds, in the player's language. A second report replaces it.
/// </summary>
public static class ReportNotice
{
    public const string ObjectName = "ReportNotice";
    const int Order = 30_000;
    const float Seconds = 8f;
    const float FontSize = 20f;
    static readonly Vector2 Size = new(1200f, 40f);
    static readonly Vector2 Place = new(0f, -12f);
    static readonly Rgba TextColor = new(1f, 0.93f, 0.62f);
    static readonly Rgba BackingColor = new(0.08f, 0.05f, 0.12f, 0.85f);

    public static void Show(GameWorld world, string folder)
    {
        world.Find(ObjectName, includeInactive: true)?.Destroy();
        var canvas = Canvas(ObjectName, Order);
        var line = Node(canvas, "Line", Top, Size, Place);
        line.Add(new UiImage { Color = BackingColor });
        Fill(line, "Text").Add(new UiLabel
        {
            Text = TextFor(world.Device.IsKorean) + folder,
            FontSize = FontSize,
            Color = TextColor,
            AlignX = TextAlignX.Center,
            AlignY = TextAlignY.Middle,
        });
        canvas.Add(new ShownFor { seconds = Seconds });
        world.Scenes.Persistent.Add(canvas);
    }

    public static string TextFor(bool korean) => korean ? "문제 신고를 저장했습니다: " : "Problem report saved in ";
}
