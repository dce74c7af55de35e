/*
 * Creates the action buttons on the canvas and connects each to a UIButtonManager handler and a
 * DesktopControls action. Attack and talk are held buttons with separate press and release
 * handlers, and their objects are handed to the manager. The jumps and teleports go through Tap,
 * which wires the press alone.
 */
using System.Numerics;
using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>The right-hand buttons: attack (big) with talk in the same place (hidden until a stall
/// or portal is near), the straight and forward jumps, and the two teleports.</summary>
public static class ActionButtonsBuilder
{
    public static void Build(GameWorld world, SceneObject canvas, UIButtonManager buttons, DesktopControls desktop)
    {
        var attack = ControlParts.RoundButton(world, canvas, ControlNames.AttackButton, L.AttackCentre, L.AttackSize,
            ControlsStyle.AttackFace, "Attack");
        // Hold also runs the release handler when the button is hidden, so a press cut short by
        // hiding it still ends.
        ControlParts.Hold(attack, buttons.AttackDown, buttons.AttackUp);
        desktop.Bind(ControlAction.Attack, attack);
        buttons.attackButton = attack.Object;

        // Shares the attack button's centre and size, so the two must not be shown together.
        var talk = ControlParts.RoundButton(world, canvas, ControlNames.TalkButton, L.AttackCentre, L.AttackSize,
            ControlsStyle.TalkFace, "Talk");
        ControlParts.Hold(talk, buttons.TalkDown, buttons.TalkUp);
        desktop.Bind(ControlAction.Talk, talk);
        buttons.talkButton = talk.Object;

        // Positions are polar around the attack button: 200 degrees at 170 units puts this one
        // near (1005, 82), to its lower left.
        Tap(world, canvas, desktop, ControlAction.Jump, ControlNames.JumpButton, L.JumpCentre, L.JumpSize,
            ControlsStyle.JumpFace, "Jump", buttons.JumpDown1);
        Tap(world, canvas, desktop, ControlAction.ForwardJump, ControlNames.ForwardJumpButton, L.ForwardJumpCentre,
            L.ForwardJumpSize, ControlsStyle.ForwardJumpFace, "ForwardJump", buttons.JumpDown2);
        Tap(world, canvas, desktop, ControlAction.TeleportUp, ControlNames.TeleportUpButton, L.TeleportUpCentre,
            L.TeleportSize, ControlsStyle.TeleportFace, "TeleportUp", buttons.TeleportUp);
        Tap(world, canvas, desktop, ControlAction.TeleportDown, ControlNames.TeleportDownButton, L.TeleportDownCentre,
            L.TeleportSize, ControlsStyle.TeleportFace, "TeleportDown", buttons.TeleportDown);
    }

    /// <summary>A button whose press does its work (its release does nothing).</summary>
    static void Tap(GameWorld world, SceneObject canvas, DesktopControls desktop, ControlAction action, string name,
        Vector2 centre, float size, Rgba face, string icon, Action press)
    {
        // The icon name must match a picture or a case in ControlsArt; an unknown one is drawn as
        // a plain dot.
        var button = ControlParts.RoundButton(world, canvas, name, centre, size, face, icon);
        button.Pressed.Add(press);
        desktop.Bind(action, button);
    }
}
