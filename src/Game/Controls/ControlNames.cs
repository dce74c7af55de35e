/*
 * Holds the object names as constants, so that the code that builds a control and the code that
 * looks it up share one spelling. Skill buttons get theirs by appending the number as given, so 3
 * yields "SkillButton3".
 */
namespace EmberQuest.Game;

/// <summary>Object names of the on-screen controls, which other parts of the game find them by.</summary>
public static class ControlNames
{
    public const string Canvas = "ControlCanvas";
    public const string JoyStick = "JoyStick";
    public const string JoyBase = "JoyBase";
    public const string Stick = "Stick";
    public const string DirectionPad = "DirectionPad";
    public const string PadBacking = "PadBacking";
    public const string LeftButton = "LeftButton";
    public const string RightButton = "RightButton";
    public const string UpButton = "UpButton";
    public const string DownButton = "DownButton";
    /// <summary>
    /// The value differs from the constant's name, so a search for "PadKnob" as an object name
    /// finds nothing; use the constant.
    /// </summary>
    public const string PadKnob = "conterButtonImage";
    public const string AttackButton = "AttackButton";
    public const string TalkButton = "TalkButton";
    public const string JumpButton = "JumpButton";
    public const string ForwardJumpButton = "ForwardJumpButton";
    public const string TeleportUpButton = "TeleportUpButton";
    public const string TeleportDownButton = "TeleportDownButton";
    public const string HpPotionButton = "HpPotionButton";
    public const string MpPotionButton = "MpPotionButton";
    /// <summary>
    /// These two name the potion count texts, not the buttons, and carry a "Text_" prefix that the
    /// constant names lack.
    /// </summary>
    public const string HpPotionCount = "Text_HpPotion";
    public const string MpPotionCount = "Text_MpPotion";
    public const string HelpButton = "HelpButton";
    public const string HelpCanvas = "HelpCanvas";
    public const string HelpPanel = "HelpPanel";

    /// <summary>"SkillButton1" … "SkillButton8".</summary>
    public static string SkillButton(int number) => "SkillButton" + number;
}
