using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Runs a button's release operation when the button is hidden. A hidden button loses the press
/// of the finger on it without a release, so a held flag (talk, attack, a direction) would stay
/// set; a button nobody can see is a button nobody holds.
/// </summary>
public sealed class ReleaseWhenHidden : Component
{
    public Action? release;

    protected override void Deactivated()
    {
        if (Object.IsAlive) release?.Invoke();
    }
}
