using EmberQuest.Engine;

namespace EmberQuest.Game;

// PLACEHOLDER: a dropped item (filled in with the pickups work). Droppers set the coins it carries.
public sealed class ItemDestroy : Component
{
    public int much;
}
