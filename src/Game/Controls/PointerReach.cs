using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Whether a finger put on a button's centre would press that button now: it is shown and
/// nothing drawn over it (a panel, the help, another canvas) takes the press first. A button faded
/// out with the touch layer still counts as reachable: fading only changes how it looks.</summary>
public static class PointerReach
{
    public static bool Reaches(UiButton button)
    {
        if (!button.IsShown || button.Object.World is not { } world) return false;
        RectF r = button.Object.Get<UiRect>()?.ScreenRect ?? default;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        var target = world.Ui.TargetAt(centre, includeSilent: true);
        // A press goes to the nearest button on the target's object or above it.
        for (var o = target?.Object; o != null; o = o.Parent)
        {
            if (o.Get<UiButton>() is { } b) return ReferenceEquals(b, button);
            if (o.Has<UiJoystickArea>() || o.Has<UiInputField>()) return false;
        }
        return false;
    }
}
