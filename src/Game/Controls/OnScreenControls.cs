namespace EmberQuest.Game;

/// <summary>When the touch controls are drawn: as the last device decides (a touch or a mouse
/// press shows them, a key or the gamepad fades them out), always, or never.</summary>
public enum OnScreenControls
{
    Automatic,
    Always,
    Never,
}
