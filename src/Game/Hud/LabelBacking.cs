using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Shows the image on its object only while <see cref="label"/> is shown, for labels
/// that other components switch on and off by their label (the boss countdown).</summary>
public sealed class LabelBacking : Component
{
    public UiLabel? label;

    protected override void Frame()
    {
        var image = Get<UiImage>();
        if (image != null) image.Enabled = label is { IsActiveAndEnabled: true };
    }
}
