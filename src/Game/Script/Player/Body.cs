using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: contact damage and invincibility (filled in with the movement work).
public sealed class Body : Singleton<Body>
{
    public bool isUnBeatTime;
    public int damages;
    public int damage;
}
