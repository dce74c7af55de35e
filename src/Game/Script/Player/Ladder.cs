using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: snaps a climbing player onto the ladder (filled in with the movement work).
public sealed class Ladder : Component
{
    public PlayerMove? playerMove;
}
