using System.Numerics;
using EmberQuest.Engine;
using L = EmberQuest.Game.ControlsLayout;

namespace EmberQuest.Game;

/// <summary>The joystick: an area over the lower left half of the screen that follows one finger,
/// with the stick's base and knob drawn at the rest position. Drags anywhere in the area (the
/// direction pad lies over part of it and keeps its own presses) push the stick.</summary>
public static class JoystickBuilder
{
    public static JoyStick Build(GameWorld world, SceneObject canvas)
    {
        var areaObject = canvas.AddChild(new SceneObject(ControlNames.JoyStick));
        areaObject.Add<UiRect>(r =>
        {
            r.AnchorLowerLeft = r.AnchorUpperRight = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.LowerLeftOffset = L.JoystickAreaLowerLeft;
            r.UpperRightOffset = L.JoystickAreaLowerLeft + L.JoystickAreaSize;
        });
        var area = areaObject.Add<UiJoystickArea>();

        Vector2 rest = L.StickRest - L.JoystickAreaLowerLeft;
        var ring = ControlsArt.Ring(world);
        ControlParts.Spot(areaObject, ControlNames.JoyBase, rest, new Vector2(L.JoyBaseSize))
            .Add(new UiImage { Picture = ring.Picture, Color = ring.Tinted(ControlsStyle.JoyBase), BlocksPointer = false });
        var knobPicture = ControlsArt.Knob(world);
        var knob = ControlParts.Spot(areaObject, ControlNames.Stick, rest, new Vector2(L.StickSize));
        knob.Add(new UiImage { Picture = knobPicture.Picture, Color = knobPicture.Tinted(ControlsStyle.Stick), BlocksPointer = false });

        var stick = areaObject.Add<JoyStick>(j => j.Stick = knob);
        area.Dragged.Add(stick.Drag);
        area.DragEnded.Add(stick.DragEnd);
        return stick;
    }
}
