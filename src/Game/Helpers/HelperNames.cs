/*
 * Holds the object names shared by HelpersSetup and the two builders it calls, so that a lookup by
 * name matches what they create.
 */
namespace EmberQuest.Game;

/// <summary>Names of the automatic-potion panels and the auto-battle controls, for scripts and tests.</summary>
public static class HelperNames
{
    public const string Canvas = "HelperCanvas";
    public const string Frame = "HelperFrame";
    public const string Potions = "Potions";

    public const string HpPanel = "HpAutoPanel";
    public const string MpPanel = "MpAutoPanel";
    /// <summary>
    /// Each switch name also begins its caption's name, as in "HpSw70Caption", so renaming one
    /// renames both.
    /// </summary>
    public const string HpSw70 = "HpSw70", HpSw50 = "HpSw50", HpSw30 = "HpSw30", HpSwOff = "HpSwOff";
    public const string MpSw70 = "MpSw70", MpSw50 = "MpSw50", MpSw30 = "MpSw30", MpSwOff = "MpSwOff";

    public const string AutoButtons = "AutoButtons";
    public const string AutoOn = "AutoOn";
    public const string AutoOff = "AutoOff";
    public const string AutoTextPanel = "AutoTextPanel";
}
