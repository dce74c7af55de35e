using EmberQuest.Engine;

namespace EmberQuest.App;

/// <summary>Holds the place of the title screen's content: it does nothing and draws nothing.</summary>
public sealed class TitleStandIn : Component
{
}
