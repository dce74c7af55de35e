using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Makes a text box as tall as its text: every frame the rectangle's size delta becomes
/// (0, the label's preferred height).</summary>
public sealed class TextTransform : Component
{
    public UiRect? rect;
    public UiLabel? text;

    protected override void Created()
    {
        rect ??= Get<UiRect>();
        text ??= Get<UiLabel>();
    }

    protected override void Frame()
    {
        if (rect == null || text == null) return;
        rect.SizeDelta = new Vector2(0f, text.PreferredHeight);
    }
}
