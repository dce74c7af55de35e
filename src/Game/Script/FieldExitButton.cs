using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The button that leaves a field area for the lobby: hidden in the lobby, shown by every area
/// entry, hidden while the player lies dead (the death sequence makes its own way back).
/// </summary>
public sealed class FieldExitButton : Singleton<FieldExitButton>
{
    public SceneObject? backButton;

    PlayerMove? _move;


    protected override void Started()
    {
        backButton?.SetActive(false);
        _move = PlayerMove.Instance;
    }

    protected override void Frame()
    {
        if (_move is not { IsAlive: true }) return;
        if (_move.die) backButton?.SetActive(false);
    }

    public void ExitButtonOn() => backButton?.SetActive(true);

    /// <summary>Bound to the leave button.</summary>
    public void ExitButtonClick()
    {
        FieldManager.Instance?.VillageReturn();
        backButton?.SetActive(false);
    }
}
