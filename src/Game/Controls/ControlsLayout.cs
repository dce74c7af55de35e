using System.Numerics;

namespace EmberQuest.Game;

/// <summary>
/// Where the controls sit, in canvas units of the 1280×720 screen (origin lower left, y up): the
/// direction pad in the lower-left corner with the joystick beside it (its area takes the lower
/// left half of the screen), the potions in the middle, and on the right the big attack button
/// ringed by the jumps and teleports, with the eight skills on an arc around them. Everything
/// stays above the experience bar along the bottom edge.
/// </summary>
public static class ControlsLayout
{
    public const int CanvasOrder = 5;

    // Joystick: the area's rectangle and the knob's rest position.
    public static readonly Vector2 JoystickAreaLowerLeft = new(0f, 30f);
    public static readonly Vector2 JoystickAreaSize = new(600f, 280f);
    public static readonly Vector2 StickRest = new(440f, 152f);
    public const float JoyBaseSize = 250f;
    public const float StickSize = 96f;

    // Direction pad.
    public static readonly Vector2 PadCentre = new(145f, 152f);
    public const float PadSize = 256f;
    public const float PadArrowSize = 80f;
    public const float PadArrowDistance = 82f;
    public const float PadKnobSize = 60f;

    // Right-hand cluster, around the attack button.
    public static readonly Vector2 AttackCentre = new(1165f, 140f);
    public const float AttackSize = 156f;
    public static readonly Vector2 JumpCentre = AroundAttack(200f, 170f);
    public const float JumpSize = 96f;
    public static readonly Vector2 ForwardJumpCentre = AroundAttack(150f, 170f);
    public const float ForwardJumpSize = 86f;
    public static readonly Vector2 TeleportUpCentre = AroundAttack(108f, 172f);
    public static readonly Vector2 TeleportDownCentre = AroundAttack(66f, 172f);
    public const float TeleportSize = 72f;

    // Skills: button 1 at the low end of the arc, button 8 at the top.
    public const float SkillArcRadius = 300f;
    public const float SkillArcFirstAngle = 194f;
    public const float SkillArcLastAngle = 96f;
    public const float SkillSize = 66f;

    // Potions, between the joystick and the skills.
    public static readonly Vector2 HpPotionCentre = new(690f, 72f);
    public static readonly Vector2 MpPotionCentre = new(775f, 72f);
    public const float PotionSize = 70f;
    public static readonly Vector2 CountBadgeSize = new(40f, 24f);

    // The help button, under the HUD's status button (which the banner inset may push down).
    public static readonly Vector2 HelpCentre = new(1240f, 540f);
    public const float HelpSize = 44f;

    /// <summary>The centre of skill button 1..8.</summary>
    public static Vector2 SkillCentre(int number)
    {
        float step = (SkillArcLastAngle - SkillArcFirstAngle) / (SkillManager.ButtonCount - 1);
        return AroundAttack(SkillArcFirstAngle + step * (number - 1), SkillArcRadius);
    }

    /// <summary>A point at an angle (degrees, counter-clockwise from the right) and distance from
    /// the attack button's centre.</summary>
    public static Vector2 AroundAttack(float degrees, float distance)
    {
        float a = degrees * MathF.PI / 180f;
        return AttackCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * distance;
    }
}
