/*
 * Compares the button's held state with the last one each frame and acts only on a change, while
 * deactivation undoes a press still showing, so each caption sink is paired with one rise.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>Shows a button's pressed picture while it is held and sinks its caption a little, so
/// a press is felt as well as seen.</summary>
public sealed class ButtonFace : Component
{
    public const float CaptionSink = 3f;

    public Picture? normal;
    public Picture? pressed;
    public SceneObject? caption;

    UiButton? _button;
    UiImage? _image;
    bool _down;

    protected override void Started()
    {
        _button = Get<UiButton>();
        _image = Get<UiImage>();
    }

    protected override void Frame()
    {
        bool down = _button is { IsHeld: true };
        // The caption shift is relative, so repeating it every frame of a hold would make the
        // caption drift.
        if (down == _down) return;
        _down = down;
        if (_image != null && pressed != null && normal != null) _image.Picture = down ? pressed : normal;
        if (caption != null)
        {
            var p = caption.LocalPosition;
            // From Y 10, a press gives 7 and the release 10 again.
            caption.LocalPosition = p with { Y = p.Y + (down ? -CaptionSink : CaptionSink) };
        }
    }

    protected override void Deactivated()
    {
        // Without a press showing, adding the sink back would leave the caption 3 too high.
        if (!_down) return;
        _down = false;
        if (_image != null && normal != null) _image.Picture = normal;
        if (caption != null)
        {
            var p = caption.LocalPosition;
            caption.LocalPosition = p with { Y = p.Y + CaptionSink };
        }
    }
}
