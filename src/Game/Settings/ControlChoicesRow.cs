using System.Numerics;
using EmberQuest.Engine;
using static EmberQuest.Game.UiFactory;

namespace EmberQuest.Game;

/// <summary>
/// The settings row of the touch controls: "On-screen controls" (Automatic / Always / Never; not
/// on a phone, where they always show) and the movement control of the touch layout (joystick or
/// direction pad). Each button steps to the next choice, which takes effect and is kept in the
/// settings file at once.
/// </summary>
public static class ControlChoicesRow
{
    public const string ShownButton = "OnScreenControlsButton";
    public const string MovementButton = "MovementButton";
    static readonly Vector2 ButtonSize = new(190f, 48f);
    const float MovementLeft = 210f;

    public static void Build(GameWorld world, SceneObject row, float controlLeft)
    {
        bool korean = world.Device.IsKorean;
        var choices = row.Add<ControlChoices>(c => c.korean = korean);
        if (!world.Device.IsAndroid)
            choices.shownLabel = Caption(MenuParts.PushButton(world, row, ShownButton, Left, ButtonSize, "", "",
                choices.NextShown, at: new Vector2(controlLeft, 0f)));
        choices.movementLabel = Caption(MenuParts.PushButton(world, row, MovementButton, Left, ButtonSize, "", "",
            choices.NextMovement, at: new Vector2(controlLeft + (world.Device.IsAndroid ? 0f : MovementLeft), 0f)));
    }

    static UiLabel? Caption(UiButton button) => button.Object.FindChild(button.Object.Name + "Caption")?.Get<UiLabel>();
}
