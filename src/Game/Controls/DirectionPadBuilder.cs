/*
 * Builds the pad as one square holding a backing ring, four arrow buttons and a centre knob. Build
 * places the parts and calls Arrow once per direction, which wires one button both to a down and
 * up pair on the UIButtonManager and to a ControlAction on DesktopControls. A finger and a bound
 * key therefore run the same pair. The knob object is handed to the manager at the end.
 */
using System.Numerics;
using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>The direction pad: four arrow buttons round a knob ("conterButtonImage") that leans
/// toward the held direction. Its backing takes the presses between the arrows, so they never
/// reach the joystick beneath.</summary>
public static class DirectionPadBuilder
{
    public static void Build(GameWorld world, SceneObject canvas, UIButtonManager buttons, DesktopControls desktop)
    {
        var pad = ControlParts.Spot(canvas, ControlNames.DirectionPad, L.PadCentre, new Vector2(L.PadSize));
        var ring = ControlsArt.Ring(world);
        ControlParts.Overlay(pad, ControlNames.PadBacking, ring.Picture, ring.Tinted(ControlsStyle.PadBacking), blocksPointer: true);

        // Offsets are from the pad's centre with y upward, so Up gets +d and Down gets -d.
        float d = L.PadArrowDistance;
        Arrow(world, pad, desktop, ControlAction.Left, ControlNames.LeftButton, "ArrowLeft", new Vector2(-d, 0f), buttons.LeftDown, buttons.LeftUp);
        Arrow(world, pad, desktop, ControlAction.Right, ControlNames.RightButton, "ArrowRight", new Vector2(d, 0f), buttons.RightDown, buttons.RightUp);
        Arrow(world, pad, desktop, ControlAction.Up, ControlNames.UpButton, "ArrowUp", new Vector2(0f, d), buttons.UpDown, buttons.UpUp);
        Arrow(world, pad, desktop, ControlAction.Down, ControlNames.DownButton, "ArrowDown", new Vector2(0f, -d), buttons.DownDown, buttons.DownUp);

        var knobPicture = ControlsArt.Knob(world);
        var knob = ControlParts.Centred(pad, ControlNames.PadKnob, new Vector2(L.PadKnobSize));
        // The knob lets presses through, so one at the pad's centre falls to the backing instead.
        knob.Add(new UiImage { Picture = knobPicture.Picture, Color = knobPicture.Tinted(ControlsStyle.PadKnob), BlocksPointer = false });
        buttons.conterButtonImage = knob;
    }

    static void Arrow(GameWorld world, SceneObject pad, DesktopControls desktop, ControlAction action, string name, string icon,
        Vector2 offset, Action down, Action up)
    {
        // Positions count from the pad's lower-left corner, hence the half size: with a PadSize of
        // 200 and a distance of 60, the left arrow would sit at (40, 100).
        Vector2 centre = new Vector2(L.PadSize / 2f) + offset;
        var button = ControlParts.RoundButton(world, pad, name, centre, L.PadArrowSize, ControlsStyle.PadFace, icon);
        ControlParts.Hold(button, down, up);
        // Bind keeps one button per action, so a later Bind for the same action would replace this
        // one.
        desktop.Bind(action, button);
    }
}
