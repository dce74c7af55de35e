using System.Numerics;

namespace EmberQuest.Engine;

/// <summary>
/// A one-line text field. A press focuses it; while focused, typed characters are added at the
/// end and Backspace removes the last one; Enter (or a press elsewhere) ends the editing.
/// Each typed character first passes through <see cref="CharacterFilters"/> in order: a filter
/// gets the text, the index the character would take and the character, and returns the
/// character to add, or '\0' to drop it. Control characters are dropped; the field never
/// grows past <see cref="MaxLength"/> (0: no limit).
/// </summary>
public sealed class UiInputField : UiElement
{
    const float Padding = 8f;
    const float CaretWidth = 2f;

    string _text = string.Empty;

    public UiInputField() : base(blocksPointer: true) { }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (MaxLength > 0 && value.Length > MaxLength) value = value[..MaxLength];
            if (value == _text) return;
            _text = value;
            Changed.Invoke(this, _text);
        }
    }

    public string Placeholder { get; set; } = string.Empty;
    public int MaxLength { get; set; }
    public List<Func<string, int, char, char>> CharacterFilters { get; } = new();

    public UiEvent<string> Changed { get; } = new();
    public UiEvent<string> Submitted { get; } = new();

    public float FontSize { get; set; } = UiLabel.DefaultFontSize;
    public Rgba TextColor { get; set; } = Rgba.White;
    public Rgba PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.45f);
    public Rgba BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    public bool IsFocused => Object?.World?.Ui.Focused == this;

    /// <summary>Takes the keyboard. False when the field is hidden or disabled.</summary>
    public bool Focus()
    {
        if (!IsShown) return false;
        World.Ui.Focused = this;
        return true;
    }

    /// <summary>Does with <paramref name="typed"/> exactly what typing it would do: filters,
    /// limit, '\b' as Backspace. Works whether or not the field is focused.</summary>
    public void TypeText(string typed)
    {
        foreach (char c in typed)
        {
            if (c == '\b') Backspace();
            else TypeChar(c);
        }
    }

    /// <summary>Adds one typed character after the filters; false when it was dropped.</summary>
    public bool TypeChar(char c)
    {
        if (MaxLength > 0 && _text.Length >= MaxLength) return false;
        for (int i = 0; i < CharacterFilters.Count && c != '\0'; i++)
        {
            try { c = CharacterFilters[i](_text, _text.Length, c); }
            catch (Exception e)
            {
                UiEvent.ReportFault(this, e);
                c = '\0';
            }
        }
        if (c == '\0' || char.IsControl(c)) return false;
        Text = _text + c;
        return true;
    }

    public void Backspace()
    {
        if (_text.Length == 0) return;
        int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        Text = _text[..^cut];
    }

    public void Submit()
    {
        if (IsFocused) World.Ui.Focused = null;
        Submitted.Invoke(this, _text);
    }

    /// <summary>Keyboard input of one frame while focused.</summary>
    internal void TakeKeyboard(InputState input)
    {
        if (input.WasPressed(Key.Backspace)) Backspace();
        var typed = input.Typed;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (c == '\b') Backspace();
            else if (c is '\r' or '\n') { Submit(); return; }
            else TypeChar(c);
        }
        if (input.WasPressed(Key.Enter)) Submit();
    }

    internal override bool HandlesPointer => true;

    internal override bool PointerDown(int pointerId, Vector2 canvasPosition) => Focus();

    internal override void Paint(UiPainter painter, in UiFrame frame)
    {
        RectF r = frame.Rect;
        painter.FillRect(r, BackgroundColor);
        float size = FontSize * frame.Scale.Y;
        float pad = Padding * frame.Scale.X;
        float top = r.Y + (r.Height + size) / 2f;
        bool empty = _text.Length == 0;
        painter.PushClip(r);
        float width = 0f;
        if (!empty)
        {
            width = painter.MeasureText(_text, size);
            painter.DrawText(_text, r.X + pad, top, size, TextColor);
        }
        else if (!IsFocused && Placeholder.Length > 0)
        {
            painter.DrawText(Placeholder, r.X + pad, top, size, PlaceholderColor);
        }
        if (IsFocused)
            painter.FillRect(new RectF(r.X + pad + width, top - size, CaretWidth * frame.Scale.X, size), TextColor);
        painter.PopClip();
    }
}
