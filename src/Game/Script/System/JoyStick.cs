using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the virtual joystick (filled in with the controls work).
public sealed class JoyStick : Singleton<JoyStick>
{
    public void DragEnd() { }
}
