using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>
/// Builds the on-screen controls under the GameManager object (they live for the whole run): the
/// screen canvas "ControlCanvas", drawn over the world and under the HUD and panels, carrying the
/// <see cref="UIButtonManager"/> and the <see cref="DesktopControls"/>; the joystick, direction pad,
/// potions, attack/talk, jumps, teleports and skill buttons; the desktop action bar over them; and
/// the help sheet on its own canvas. <see cref="InputMode"/> follows the device in hand and
/// <see cref="TouchLayerFade"/> fades the touch controls and the action bar accordingly.
/// </summary>
public static class ControlsSetup
{
    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(UiFactory.Canvas(ControlNames.Canvas, L.CanvasOrder));
        var buttons = canvas.Add<UIButtonManager>();
        var desktop = canvas.Add<DesktopControls>();
        var mode = canvas.Add<InputMode>();
        desktop.mode = mode;
        var fade = canvas.Add<TouchLayerFade>(f => f.mode = mode);

        // Hierarchy order is drawing order: the joystick's area lies under everything else.
        JoystickBuilder.Build(world, canvas);
        DirectionPadBuilder.Build(world, canvas, buttons, desktop);
        PotionButtonsBuilder.Build(world, canvas, buttons, desktop);
        ActionButtonsBuilder.Build(world, canvas, buttons, desktop);
        SkillButtonsBuilder.Build(world, canvas, buttons, desktop);
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var part = canvas.GetChild(i);
            fade.Add(part, PartKind(part.Name));
        }
        // Over the touch controls: where it lies over a faded one, a click takes the slot.
        fade.actionBar = ActionBarBuilder.Build(world, canvas, desktop, mode);

        var help = HelpOverlayBuilder.Build(world, gameManagerObject, desktop.bindings);
        desktop.help = help;
        var helpButton = ControlParts.RoundButton(world, canvas, ControlNames.HelpButton, L.HelpCentre, L.HelpSize,
            ControlsStyle.HelpFace, null);
        UiFactory.Fill(helpButton.Object, "Text")
            .Add(new UiLabel { Text = "?", FontSize = 26f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        helpButton.Clicked.Add(help.Toggle);
        desktop.Bind(ControlAction.Help, helpButton);
        // F1 and H open the key list at the keyboard: the button shows with the touch controls.
        fade.Add(helpButton.Object, TouchLayerFade.TouchPart.Other);
        return canvas;
    }

    static TouchLayerFade.TouchPart PartKind(string name) => name switch
    {
        ControlNames.JoyStick => TouchLayerFade.TouchPart.Joystick,
        ControlNames.DirectionPad => TouchLayerFade.TouchPart.DirectionPad,
        ControlNames.TeleportUpButton or ControlNames.TeleportDownButton => TouchLayerFade.TouchPart.Teleport,
        _ when name.StartsWith("SkillButton", StringComparison.Ordinal) => TouchLayerFade.TouchPart.Skill,
        _ => TouchLayerFade.TouchPart.Other,
    };
}
