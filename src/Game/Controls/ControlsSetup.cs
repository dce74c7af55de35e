using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>
/// Builds the on-screen controls under the GameManager object (they live for the whole run): the
/// screen canvas "ControlCanvas", drawn over the world and under the HUD and panels, carrying the
/// <see cref="UIButtonManager"/> and the <see cref="DesktopControls"/>; the joystick, direction pad,
/// potions, attack/talk, jumps, teleports and skill buttons; and the help sheet on its own canvas.
/// </summary>
public static class ControlsSetup
{
    public static SceneObject Build(GameWorld world, SceneObject gameManagerObject)
    {
        var canvas = gameManagerObject.AddChild(UiFactory.Canvas(ControlNames.Canvas, L.CanvasOrder));
        var buttons = canvas.Add<UIButtonManager>();
        var desktop = canvas.Add<DesktopControls>();

        // Hierarchy order is drawing order: the joystick's area lies under everything else.
        JoystickBuilder.Build(world, canvas);
        DirectionPadBuilder.Build(world, canvas, buttons, desktop);
        PotionButtonsBuilder.Build(world, canvas, buttons, desktop);
        ActionButtonsBuilder.Build(world, canvas, buttons, desktop);
        SkillButtonsBuilder.Build(world, canvas, buttons, desktop);

        var help = HelpOverlayBuilder.Build(world, gameManagerObject, desktop.bindings);
        desktop.help = help;
        var helpButton = ControlParts.RoundButton(world, canvas, ControlNames.HelpButton, L.HelpCentre, L.HelpSize,
            ControlsStyle.HelpFace, null);
        UiFactory.Fill(helpButton.Object, "Text")
            .Add(new UiLabel { Text = "?", FontSize = 26f, AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle });
        helpButton.Clicked.Add(help.Toggle);
        desktop.Bind(ControlAction.Help, helpButton);
        return canvas;
    }
}
