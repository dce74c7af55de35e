namespace EmberQuest.Engine;

/// <summary>
/// Text in a rectangle: lines split at "\n", optionally wrapped to the rectangle's width, each
/// line placed by the alignment. With <see cref="Markup"/> on (the default) colour tags are
/// read by <see cref="TextMarkup"/> and their runs drawn in their colours (the label's alpha
/// applies to them too). The text is parsed and laid out again only when it, the font size or
/// the wrap width changes.
/// </summary>
public sealed class UiLabel : UiElement
{
    public const float DefaultFontSize = 24f;
    public const float DefaultLineSpacing = 1.2f;

    readonly TextLayout _layout = new();
    string _text = string.Empty;
    bool _markup = true;
    float _fontSize = DefaultFontSize;
    float _lineSpacing = DefaultLineSpacing;
    MarkedText? _marked;
    bool _layoutValid;
    float _layoutWrap;
    ITextMetrics? _layoutMetrics;

    public UiLabel() : base(blocksPointer: false) { }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            _marked = null;
            _layoutValid = false;
        }
    }

    public bool Markup
    {
        get => _markup;
        set
        {
            if (_markup == value) return;
            _markup = value;
            _marked = null;
            _layoutValid = false;
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value) return;
            _fontSize = MathF.Max(0f, value);
            _layoutValid = false;
        }
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = MathF.Max(0f, value);
    }

    public Rgba Color { get; set; } = Rgba.White;
    public TextAlignX AlignX { get; set; } = TextAlignX.Left;
    public TextAlignY AlignY { get; set; } = TextAlignY.Top;

    /// <summary>Wraps lines at the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>The text without its mark-up and its coloured runs.</summary>
    public MarkedText Marked => _marked ??= _markup
        ? TextMarkup.Parse(_text)
        : _text.Length == 0 ? MarkedText.Empty : new MarkedText(_text, new[] { new TextRun(0, _text.Length, null) });

    /// <summary>The visible text (mark-up removed).</summary>
    public string VisibleText => Marked.Visible;

    public int LineCount => Layout().Lines.Count;

    /// <summary>Height the text needs: line count × font size × line spacing, in the label's units.</summary>
    public float PreferredHeight => LineCount * _fontSize * _lineSpacing;

    /// <summary>Width of the widest line, in the label's units.</summary>
    public float PreferredWidth => Layout().MaxWidth;

    TextLayout Layout() => Layout(WordWrap ? CanvasFrame.LocalWidth : 0f, Metrics());

    ITextMetrics Metrics() => Object?.World?.Ui.TextMetrics ?? UiSystem.DefaultMetrics;

    TextLayout Layout(float wrapWidth, ITextMetrics metrics)
    {
        if (!_layoutValid || _layoutWrap != wrapWidth || !ReferenceEquals(_layoutMetrics, metrics))
        {
            _layout.Build(Marked.Visible, _fontSize, wrapWidth, metrics);
            _layoutValid = true;
            _layoutWrap = wrapWidth;
            _layoutMetrics = metrics;
        }
        return _layout;
    }

    internal override void Paint(UiPainter painter, in UiFrame frame)
    {
        var metrics = Object.World?.Ui.TextMetrics ?? UiSystem.DefaultMetrics;
        var layout = Layout(WordWrap ? frame.LocalWidth : 0f, metrics);
        var lines = layout.Lines;
        if (lines.Count == 0) return;

        var marked = Marked;
        var runs = marked.Runs;
        string visible = marked.Visible;
        RectF rect = frame.Rect;
        float size = _fontSize * frame.Scale.Y;
        float lineHeight = size * _lineSpacing;
        float block = lines.Count * lineHeight;
        float top = rect.Y + rect.Height - AlignY switch
        {
            TextAlignY.Middle => (rect.Height - block) / 2f,
            TextAlignY.Bottom => rect.Height - block,
            _ => 0f,
        };
        float shift = AlignX switch { TextAlignX.Center => 0.5f, TextAlignX.Right => 1f, _ => 0f };

        int firstRun = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float glyphTop = top - li * lineHeight - (lineHeight - size) / 2f;
            while (firstRun < runs.Count && runs[firstRun].End <= line.Start) firstRun++;

            float width = 0f;
            for (int r = firstRun; r < runs.Count && runs[r].Start < line.End; r++)
                width += painter.MeasureText(Piece(visible, runs[r], line), size);

            float x = rect.X + (rect.Width - width) * shift;
            for (int r = firstRun; r < runs.Count && runs[r].Start < line.End; r++)
            {
                var piece = Piece(visible, runs[r], line);
                Rgba color = runs[r].Color is { } c ? c.WithAlpha(c.A * Color.A) : Color;
                painter.DrawText(piece, x, glyphTop, size, color);
                x += painter.MeasureText(piece, size);
            }
        }
    }

    static ReadOnlySpan<char> Piece(string visible, TextRun run, TextLine line)
    {
        int start = Math.Max(run.Start, line.Start);
        int end = Math.Min(run.End, line.End);
        return end > start ? visible.AsSpan(start, end - start) : ReadOnlySpan<char>.Empty;
    }
}
