namespace EmberQuest.Game;

/// <summary>What a key or gamepad button can do: press one on-screen button, toggle the help, hide
/// the interface or save a screenshot.</summary>
public enum ControlAction
{
    Left,
    Right,
    Up,
    Down,
    Attack,
    Jump,
    ForwardJump,
    Talk,
    TeleportUp,
    TeleportDown,
    Skill1,
    Skill2,
    Skill3,
    Skill4,
    Skill5,
    Skill6,
    Skill7,
    Skill8,
    HpPotion,
    MpPotion,
    Help,
    HideInterface,
    Screenshot,
}
