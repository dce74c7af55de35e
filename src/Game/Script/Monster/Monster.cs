using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: the field monster (filled in with the monster work).
public sealed class Monster : Component
{
    public int lv;
    public int atk;
    public int damage;
}
