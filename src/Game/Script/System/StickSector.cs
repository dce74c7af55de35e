namespace EmberQuest.Game;

/// <summary>Which way a pushed joystick points, by its angle (0 up, 90 right, −90 left, ±180 down).</summary>
public enum StickSector
{
    /// <summary>An angle no sector takes (just above −180): nothing changes.</summary>
    None,
    Up,
    Right,
    Down,
    Left,
}
