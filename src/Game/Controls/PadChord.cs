using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A gamepad button, optionally only while a modifier button is held (a trigger turns the
/// face buttons into skill buttons).</summary>
public readonly record struct PadChord(PadButton Button, PadButton? With = null)
{
    public static implicit operator PadChord(PadButton button) => new(button);
}
