using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// Gives a floating damage number its colours. <see cref="Damage"/> fades its label as a white
/// one; after that, each frame, this keeps the label's opacity but paints it in the number's face
/// colour (its outline's copies have colours of their own and follow its opacity).
/// </summary>
public sealed class DamageNumberLook : Component
{
    public UiLabel? face;
    public Rgba faceColor = Rgba.White;

    protected override void Started() => Follow();

    protected override void Frame() => Follow();

    void Follow()
    {
        if (face == null) return;
        float opacity = face.Color.A;
        face.Color = faceColor.WithAlpha(opacity);
    }
}
