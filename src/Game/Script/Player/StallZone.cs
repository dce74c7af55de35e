using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The trigger zone of a stall or portal (a trigger box on the Zone layer). While the player
/// stands in it the attack button gives way to the talk button and attacking stops; holding talk
/// there performs the zone's open action every physics step (showing a panel that is already
/// shown changes nothing). Leaving brings the attack button back; an open panel stays open.
/// A stall either sets <see cref="open"/> or derives from this class and overrides <see cref="Open"/>.
/// </summary>
public class StallZone : Component
{
    public const string PlayerTag = "Player";

    /// <summary>What talking in the zone does (a stall shows its panel).</summary>
    public Action? open;

    /// <summary>The zone's open action; by default <see cref="open"/>.</summary>
    protected virtual void Open() => open?.Invoke();

    protected sealed override void ContactStays(Contact contact)
    {
        if (contact.OtherTag != PlayerTag) return;
        var move = PlayerMove.Instance;
        if (move != null) move.inputAttack = false;
        var buttons = UIButtonManager.Instance;
        buttons?.attackButton?.SetActive(false);
        buttons?.talkButton?.SetActive(true);
        if (move is { inputTalk: true }) Open();
    }

    protected sealed override void ContactEnded(Contact contact)
    {
        if (contact.OtherTag != PlayerTag || IsOnlyReported(contact)) return;
        var buttons = UIButtonManager.Instance;
        buttons?.attackButton?.SetActive(true);
        buttons?.talkButton?.SetActive(false);
    }

    /// <summary>A contact whose two boxes are both still there and still overlap ended only
    /// because one of them was re-armed (the talk press does that to the player's box); it begins
    /// again at the next step, so the player has not left.</summary>
    static bool IsOnlyReported(Contact contact)
    {
        if (!contact.Self.IsActiveAndEnabled || !contact.Other.IsActiveAndEnabled) return false;
        RectF a = contact.Self.Bounds, b = contact.Other.Bounds;
        return a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    }
}
