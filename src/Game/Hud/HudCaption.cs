using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>A fixed HUD text in the device's language, set on its label when created.</summary>
public sealed class HudCaption : Component
{
    public string english = string.Empty;
    public string korean = string.Empty;

    protected override void Created()
    {
        var label = Get<UiLabel>();
        if (label != null) label.Text = World.Device.IsKorean ? korean : english;
    }
}
