using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives a floating damage number its colours. <see cref="Damage"/> fades its label as a white
/// one; after that, each frame, this keeps the label's opacity but paints it in the number's face
/// colour, and copies its text and opacity to the outline labels drawn behind it.
/// </summary>
public sealed class DamageNumberLook : Component
{
    readonly List<(UiLabel Label, Rgba Color)> _rings = new();

    public UiLabel? face;
    public Rgba faceColor = Rgba.White;

    public void AddRing(UiLabel label, Rgba color) => _rings.Add((label, color));

    protected override void Started() => Follow();

    protected override void Frame() => Follow();

    void Follow()
    {
        if (face == null) return;
        float opacity = face.Color.A;
        face.Color = faceColor.WithAlpha(opacity);
        foreach (var (label, color) in _rings)
        {
            label.SetText(face.TextSpan);
            label.Color = color.WithAlpha(color.A * opacity);
        }
    }
}
