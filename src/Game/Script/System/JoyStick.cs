using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The virtual joystick. It sits on a joystick area whose drags it follows (positions in canvas
/// units, the space of the knob's pivot). The knob follows the finger up to 2/3 of
/// <see cref="Radius"/>; within 60 units of the rest position nothing moves. Every frame a pushed
/// stick sets the walk flags of <see cref="PlayerMove"/> by its angle, and pushing it up makes one
/// straight jump per passage through the dead zone. It never sets <c>inputUp</c>: ladders are
/// climbed with the direction pad.
/// </summary>
public sealed class JoyStick : Singleton<JoyStick>
{
    /// <summary>A drag this close to the rest position moves nothing (canvas units).</summary>
    public const float DeadZone = 60f;
    /// <summary>Shorter offsets have no direction.</summary>
    const float NoDirectionLength = 0.00001f;
    const float UpLimit = 22.5f;
    const float SideLimit = 157.5f;
    const float DownLimit = 180f;
    const float LowestDownAngle = -179.9f;

    public SceneObject? Stick;
    public Vector3 StickFirstPos;
    public Vector3 JoyVec;
    public float Radius;
    /// <summary>Its y holds the stick angle in degrees.</summary>
    public Vector3 angle;
    public bool move;
    public bool jump;

    bool _measured;

    protected override void Started() => Measure();

    /// <summary>Radius from the area's height and the parent's horizontal scale; the rest
    /// position from the knob.</summary>
    void Measure()
    {
        _measured = true;
        float parentScale = Object.Parent?.LocalScale.X ?? 1f;
        var area = Get<UiRect>();
        Radius = area != null ? area.Size.Y / 2f * parentScale : 0f;
        if (Stick?.Get<UiRect>() is { } knob) StickFirstPos = new Vector3(knob.CanvasPivot, 0f);
    }

    /// <summary>Bound to the area's drag: <paramref name="pointer"/> in canvas units.</summary>
    public void Drag(Vector2 pointer)
    {
        if (!_measured) Measure();
        var p = new Vector3(pointer, 0f);
        Vector3 offset = p - StickFirstPos;
        offset.Z = -StickFirstPos.Z;
        JoyVec = offset.Length() <= NoDirectionLength ? Vector3.Zero : Vector3.Normalize(offset);

        float dist = Vector3.Distance(p, StickFirstPos);
        float third = Radius / 3f;
        PlaceKnob(StickFirstPos + (dist >= third + third ? JoyVec * (2f * third) : JoyVec * dist));

        if (dist <= DeadZone)
        {
            move = false;
            jump = true;
            if (PlayerMove.Instance is { } m)
            {
                m.inputRight = false;
                m.inputLeft = false;
                m.inputDown = false;
                m.inputUp = false;
            }
            return;
        }
        angle = new Vector3(0f, MathF.Atan2(JoyVec.X, JoyVec.Y) * (180f / MathF.PI), 0f);
        move = true;
    }

    /// <summary>Recentres the stick and clears the movement flags, whoever set them (the drag's
    /// release, scene loads, leaving a ladder).</summary>
    public void DragEnd()
    {
        if (!_measured) Measure();
        PlaceKnob(StickFirstPos);
        JoyVec = Vector3.Zero;
        move = false;
        jump = true;
        if (PlayerMove.Instance is not { } m) return;
        m.inputRight = false;
        m.inputLeft = false;
        m.inputDown = false;
        m.inputUp = false;
        m.inputJump = false;
    }

    /// <summary>Hiding the stick while it is pushed loses the finger without a release: recentre.</summary>
    protected override void Deactivated()
    {
        if (Object.IsAlive && (move || JoyVec != Vector3.Zero)) DragEnd();
    }

    protected override void Frame()
    {
        if (!move || PlayerMove.Instance is not { } m) return;
        switch (SectorOf(angle.Y))
        {
            case StickSector.Up:
                m.inputRight = false;
                m.inputLeft = false;
                m.inputDown = false;
                if (jump)
                {
                    jump = false;
                    m.inputJump = true;
                }
                break;
            case StickSector.Right:
                m.inputRight = true;
                m.inputLeft = false;
                m.inputDown = false;
                m.inputUp = false;
                m.inputJump = false;
                break;
            case StickSector.Down:
                m.inputDown = true;
                m.inputRight = false;
                m.inputLeft = false;
                m.inputUp = false;
                m.inputJump = false;
                break;
            case StickSector.Left:
                m.inputLeft = true;
                m.inputRight = false;
                m.inputDown = false;
                m.inputUp = false;
                m.inputJump = false;
                break;
        }
    }

    /// <summary>The sector of a stick angle in degrees.</summary>
    public static StickSector SectorOf(float a)
    {
        if (a > -UpLimit && a <= UpLimit) return StickSector.Up;
        if (a > UpLimit && a <= SideLimit) return StickSector.Right;
        if ((a > SideLimit && a <= DownLimit) || (a >= LowestDownAngle && a <= -SideLimit)) return StickSector.Down;
        if (a > -SideLimit && a <= -UpLimit) return StickSector.Left;
        return StickSector.None;
    }

    void PlaceKnob(Vector3 canvasPoint) =>
        Stick?.Get<UiRect>()?.MoveCanvasPivotTo(new Vector2(canvasPoint.X, canvasPoint.Y));
}
