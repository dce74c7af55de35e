using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// Builds the die panel "DiePanel" under the kept GameManager object, hidden: a dark screen
/// canvas over the HUD and the controls with two messages, child 0 for a death that cost
/// experience and child 1 for one where an experience protection was spent. The death sequence
/// shows the panel and picks the message.
/// </summary>
public static class DiePanelSetup
{
    public const string ObjectName = "DiePanel";
    /// <summary>Over the HUD and the on-screen controls.</summary>
    public const int CanvasOrder = 150;
    const float MessageFontSize = 40f;
    static readonly Vector2 MessageSize = new(1100f, 90f);
    static readonly Rgba Shade = new(0.04f, 0.02f, 0.05f, 0.8f);
    static readonly Rgba MessageColor = new(1f, 0.86f, 0.8f);

    public const string LostExpEnglish = "You fell in battle. You lost experience.";
    public const string LostExpKorean = "전투에서 쓰러졌습니다. 경험치를 잃었습니다.";
    public const string ProtectedEnglish = "You fell in battle. An experience protection was used.";
    public const string ProtectedKorean = "전투에서 쓰러졌습니다. 경험치 보호가 사용되었습니다.";

    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        bool korean = world.Device.IsKorean;
        var panel = Canvas(ObjectName, CanvasOrder);
        panel.Add(new UiImage { Color = Shade });
        Label(panel, "LostExp", Center, MessageSize, korean ? LostExpKorean : LostExpEnglish, MessageFontSize, MessageColor);
        Label(panel, "Protected", Center, MessageSize, korean ? ProtectedKorean : ProtectedEnglish, MessageFontSize, MessageColor)
            .Object.SetActive(false);
        panel.SetActive(false);
        gameManagerObject.AddChild(panel);
        return panel;
    }
}
