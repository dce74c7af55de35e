namespace EmberQuest.Game;

/// <summary>Which of the two movement controls the touch layout shows.</summary>
public enum MovementControl
{
    Joystick,
    DirectionPad,
}
