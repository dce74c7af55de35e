namespace EmberQuest.Game;

/// <summary>The device the player last used: it decides how the controls and the help look.</summary>
public enum InputDevice
{
    Touch,
    Keyboard,
    Gamepad,
}
