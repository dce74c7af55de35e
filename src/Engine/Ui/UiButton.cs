using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A pressable rectangle. A pointer going down on it delivers <see cref="Pressed"/>; letting
/// that pointer go delivers <see cref="Released"/> (wherever the pointer is then) and, when it
/// is still over the button, <see cref="Clicked"/>. Each pointer presses on its own.
/// A button that is not <see cref="Usable"/> or not enabled still covers what lies under it
/// but delivers nothing. A press already delivered is always paired with its release, even
/// if the button was made unusable in between; a button hidden while held loses its press.
/// An image on the same object is tinted by the button's state (focused by the gamepad as if
/// hovered).
/// </summary>
public sealed class UiButton : UiElement
{
    public const float DefaultKeyPromptSize = 14f;
    const float KeyPromptInset = 4f;

    int _held;
    bool _scriptHeld;

    public UiButton() : base(blocksPointer: true) { }

    public UiEvent Pressed { get; } = new();
    public UiEvent Released { get; } = new();
    public UiEvent Clicked { get; } = new();

    /// <summary>Whether presses reach the button's events.</summary>
    public bool Usable { get; set; } = true;

    public Rgba NormalTint { get; set; } = Rgba.White;
    public Rgba HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Rgba PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Rgba DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>The way back out of its panel: the gamepad's east button presses it while its
    /// panel is the open one (see <see cref="UiPadNavigator"/>).</summary>
    public bool BacksOut { get; set; }

    /// <summary>A short key name drawn small in the lower-right corner; null draws none.</summary>
    public string? KeyPrompt { get; set; }
    public float KeyPromptSize { get; set; } = DefaultKeyPromptSize;
    public Rgba KeyPromptColor { get; set; } = new(1f, 1f, 1f, 0.85f);
    /// <summary>A chip drawn behind the prompt so it reads over any face; transparent: none.</summary>
    public Rgba KeyPromptBacking { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Held down by a pointer or a script.</summary>
    public bool IsHeld => _held > 0 || _scriptHeld;

    public bool IsHovered => Object?.World?.Ui.Hovered == this;

    /// <summary>The gamepad's focus is on this button.</summary>
    public bool IsPadFocused => Object?.World?.Ui.PadNavigation.Current == this;

    bool CanDeliver => Usable && IsShown;

    public Rgba StateTint =>
        !Usable || !Enabled ? DisabledTint
        : IsHeld ? PressedTint
        : IsHovered || IsPadFocused ? HoverTint
        : NormalTint;

    // ------------------------------------------------------------ scripts

    /// <summary>Delivers a press as a pointer would; false when the button is unusable or hidden.</summary>
    public bool SimulatePress()
    {
        if (!CanDeliver) return false;
        _scriptHeld = true;
        Pressed.Invoke(this);
        return true;
    }

    /// <summary>Delivers a release; false when the button is unusable or hidden.</summary>
    public bool SimulateRelease()
    {
        if (!CanDeliver) return false;
        _scriptHeld = false;
        Released.Invoke(this);
        return true;
    }

    /// <summary>Delivers a press, a release and a click; false when the button is unusable or hidden.</summary>
    public bool SimulateClick()
    {
        if (!CanDeliver) return false;
        Pressed.Invoke(this);
        Released.Invoke(this);
        Clicked.Invoke(this);
        return true;
    }

    // ------------------------------------------------------------ pointers

    internal override bool HandlesPointer => true;

    internal override bool PointerDown(int pointerId, Vector2 canvasPosition)
    {
        if (!CanDeliver) return false;
        _held++;
        Pressed.Invoke(this);
        return true;
    }

    internal override void PointerUp(int pointerId, Vector2 canvasPosition, bool over)
    {
        if (_held == 0) return;
        _held--;
        if (!IsShown) return;
        Released.Invoke(this);
        if (over && Usable) Clicked.Invoke(this);
    }

    internal override void PointerLost(int pointerId)
    {
        if (_held == 0) return;
        _held--;
        if (IsShown) Released.Invoke(this);
    }

    protected internal override void Deactivated()
    {
        _held = 0;
        _scriptHeld = false;
    }

    // ------------------------------------------------------------ drawing

    internal override bool PaintsOverChildren => KeyPrompt != null;

    internal override void PaintOver(UiPainter painter, in UiFrame frame)
    {
        if (string.IsNullOrEmpty(KeyPrompt)) return;
        float size = KeyPromptSize * frame.Scale.Y;
        float inset = KeyPromptInset * frame.Scale.Y;
        float width = painter.MeasureText(KeyPrompt, size);
        RectF r = frame.Rect;
        float x = r.X + r.Width - width - inset, top = r.Y + size + inset;
        if (KeyPromptBacking.A > 0f)
        {
            float pad = size * 0.2f;
            painter.FillRect(new RectF(x - pad, top - size - pad * 0.5f, width + 2f * pad, size + pad), KeyPromptBacking);
        }
        painter.DrawText(KeyPrompt, x, top, size, KeyPromptColor);
    }
}
