using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>The leave button of the field's areas, on a canvas of its own over the HUD, left of
/// the HUD's status button.</summary>
public static class ExitButtonBuilder
{
    static readonly Slot ButtonSlot = new(TopRight, new Vector2(140f, 46f), new Vector2(-142f, -94f));

    public static SceneObject Build(GameWorld world)
    {
        var canvas = Canvas(FieldNames.ExitCanvas, FieldStyle.ExitCanvasOrder);
        var exit = canvas.Add<FieldExitButton>();
        var button = PanelParts.TextButton(world, canvas, FieldNames.BackButton, ButtonSlot, FieldTexts.Leave(world.Device.IsKorean), exit.ExitButtonClick);
        exit.backButton = button.Object;
        return canvas;
    }
}
