using System.Buffers;

namespace EmberQuest.Engine;

/// <summary>
/// Text in a rectangle: lines split at "\n", optionally wrapped to the rectangle's width, each
/// line placed by the alignment. With <see cref="Markup"/> on (the default) colour tags are
/// read by <see cref="TextMarkup"/> and their runs drawn in their colours (the label's alpha
/// applies to them too). The text is parsed and laid out again only when it, the font size or
/// the wrap width changes; text without tags is drawn without parsing.
/// <para>An <see cref="Outline"/> draws copies of the text behind it, offset and in colours of
/// their own, in the same drawing; with <see cref="OutlineOnly"/> the label draws only those copies
/// (the face is then another label's, drawn later, so that no outline covers a neighbour's face).</para>
/// <para>Besides a string, the label takes characters (<see cref="SetText"/>) and whole numbers
/// (<see cref="SetNumber"/>) into a buffer of its own, so that text changed every few frames (a
/// hit's number) allocates nothing; <see cref="Text"/> then makes the string only when asked.</para>
/// </summary>
public sealed class UiLabel : UiElement
{
    public const float DefaultFontSize = 24f;
    public const float DefaultLineSpacing = 1.2f;
    /// <summary>Characters the label's own buffer starts with (a long number and its sign fit).</summary>
    const int OwnBufferStart = 24;
    /// <summary>Places (of pieces of text and of lines) one drawing keeps on the stack; a text of
    /// more borrows an array from the shared pool.</summary>
    const int PlacesOnStack = 64;

    readonly TextLayout _layout = new();
    string _text = string.Empty;
    // The text's characters when they were given as characters or a number (then _text is stale).
    [KeptOnReuse] char[]? _chars;
    int _charCount;
    bool _inBuffer;
    string? _bufferText;
    bool _markup = true;
    float _fontSize = DefaultFontSize;
    float _lineSpacing = DefaultLineSpacing;
    MarkedText? _marked;
    bool _plainKnown;
    bool _plain;
    bool _layoutValid;
    float _layoutWrap;
    ITextMetrics? _layoutMetrics;
    // The one run of a text without tags, for drawing it without parsing.
    readonly TextRun[] _plainRun = new TextRun[1];
    // A text with tags is read into this for drawing (Marked makes its own copy when asked).
    [KeptOnReuse] MarkupScratch? _read;
    bool _readValid;

    public UiLabel() : base(blocksPointer: false) { }

    public string Text
    {
        get
        {
            if (!_inBuffer) return _text;
            return _bufferText ??= new string(_chars!, 0, _charCount);
        }
        set
        {
            value ??= string.Empty;
            if (!_inBuffer && string.Equals(_text, value, StringComparison.Ordinal)) return;
            if (_inBuffer && TextSpan.SequenceEqual(value))
            {
                // Same characters: keep them, and the string now at hand.
                _bufferText ??= value;
                return;
            }
            _text = value;
            _inBuffer = false;
            _bufferText = null;
            TextChanged();
        }
    }

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => _inBuffer ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    /// <summary>Sets the text to these characters, copied into the label's own buffer (nothing
    /// changes when they are the text already).</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        if (_chars == null || _chars.Length < text.Length) _chars = new char[Math.Max(OwnBufferStart, text.Length * 2)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _inBuffer = true;
        _bufferText = null;
        TextChanged();
    }

    /// <summary>Sets the text to the number in plain digits (a minus sign when negative, no
    /// separators), as <c>value.ToString(CultureInfo.InvariantCulture)</c> writes it.</summary>
    public void SetNumber(long value)
    {
        Span<char> digits = stackalloc char[OwnBufferStart];
        value.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    /// <summary>Sets the text to the number grouped by thousands with commas ("199,000"), in the
    /// label's own buffer.</summary>
    public void SetGroupedNumber(long value)
    {
        Span<char> digits = stackalloc char[OwnBufferStart + 8];
        value.TryFormat(digits, out int written, "N0", System.Globalization.CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    void TextChanged()
    {
        _marked = null;
        _plainKnown = false;
        _readValid = false;
        _layoutValid = false;
    }

    /// <summary>The text with tags, read for drawing.</summary>
    MarkupScratch Read()
    {
        _read ??= new MarkupScratch();
        if (!_readValid)
        {
            TextMarkup.Read(TextSpan, _read);
            _readValid = true;
        }
        return _read;
    }

    /// <summary>No colour tag can be in the text: it is shown as it is, in one run.</summary>
    bool IsPlain
    {
        get
        {
            if (!_plainKnown)
            {
                _plain = !_markup || TextSpan.IndexOf('<') < 0;
                _plainKnown = true;
            }
            return _plain;
        }
    }

    public bool Markup
    {
        get => _markup;
        set
        {
            if (_markup == value) return;
            _markup = value;
            TextChanged();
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

    /// <summary>Copies of the text drawn behind it, in this order (null: none). The array is
    /// read, not copied: labels of one look may share it.</summary>
    public OutlineCopy[]? Outline { get; set; }

    /// <summary>Rings of copies drawn behind the text (and before any <see cref="Outline"/>
    /// copies), in this order, as the renderer draws outlines (null: none). Read, not copied.</summary>
    public OutlineRing[]? OutlineRings { get; set; }

    /// <summary>Draws the face in the renderer's bold face (see <see cref="IRenderer.DrawTextBold"/>).</summary>
    public bool Bold { get; set; }

    /// <summary>Draws only the <see cref="OutlineRings"/> and <see cref="Outline"/> copies, not the text itself.</summary>
    public bool OutlineOnly { get; set; }

    /// <summary>The text without its mark-up and its coloured runs.</summary>
    public MarkedText Marked => _marked ??= _markup
        ? TextMarkup.Parse(Text)
        : Text.Length == 0 ? MarkedText.Empty : new MarkedText(Text, new[] { new TextRun(0, Text.Length, null) });

    /// <summary>The visible text (mark-up removed).</summary>
    public string VisibleText => IsPlain ? Text : Marked.Visible;

    /// <summary>The visible characters, without making a string for a text without tags.</summary>
    ReadOnlySpan<char> VisibleSpan => IsPlain ? TextSpan : Read().VisibleText;

    /// <summary>The coloured runs over <see cref="VisibleSpan"/>.</summary>
    IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!IsPlain) return Read().Runs;
            int length = TextSpan.Length;
            if (length == 0) return Array.Empty<TextRun>();
            _plainRun[0] = new TextRun(0, length, null);
            return _plainRun;
        }
    }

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
            _layout.Build(VisibleSpan, _fontSize, wrapWidth, metrics);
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

        // Where each piece (a run's part of a line) and each line goes is worked out once, then
        // drawn by every outline copy, moved, and by the face.
        var runs = Runs;
        int pieces = PieceCount(lines, runs);
        float[]? rented = pieces + lines.Count > PlacesOnStack ? ArrayPool<float>.Shared.Rent(pieces + lines.Count) : null;
        Span<float> places = rented ?? stackalloc float[PlacesOnStack];
        var pieceX = places[..pieces];
        var lineTop = places.Slice(pieces, lines.Count);
        float size = _fontSize * frame.Scale.Y;
        Place(painter, frame, lines, runs, size, pieceX, lineTop);

        if (OutlineRings is { } rings)
        {
            for (int i = 0; i < rings.Length; i++)
            {
                var ring = rings[i];
                var tint = ring.Color.WithAlpha(ring.Color.A * Color.A);
                DrawPieces(painter, lines, runs, size, pieceX, lineTop, 0f, 0f, tint, ring.Distance * frame.Scale.Y);
            }
        }
        if (Outline is { } outline)
        {
            for (int i = 0; i < outline.Length; i++)
            {
                var copy = outline[i];
                var tint = copy.Color.WithAlpha(copy.Color.A * Color.A);
                DrawPieces(painter, lines, runs, size, pieceX, lineTop, copy.Offset.X * frame.Scale.X, copy.Offset.Y * frame.Scale.Y, tint);
            }
        }
        if ((Outline == null && OutlineRings == null) || !OutlineOnly) DrawPieces(painter, lines, runs, size, pieceX, lineTop, 0f, 0f, null);
        if (rented != null) ArrayPool<float>.Shared.Return(rented);
    }

    static int PieceCount(IReadOnlyList<TextLine> lines, IReadOnlyList<TextRun> runs)
    {
        int count = 0, firstRun = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            while (firstRun < runs.Count && runs[firstRun].End <= line.Start) firstRun++;
            for (int r = firstRun; r < runs.Count && runs[r].Start < line.End; r++) count++;
        }
        return count;
    }

    /// <summary>The left edge of every piece and the glyph top of every line, in canvas units,
    /// by the alignment.</summary>
    void Place(UiPainter painter, in UiFrame frame, IReadOnlyList<TextLine> lines, IReadOnlyList<TextRun> runs, float size,
        Span<float> pieceX, Span<float> lineTop)
    {
        var visible = VisibleSpan;
        RectF rect = frame.Rect;
        float lineHeight = size * _lineSpacing;
        float block = lines.Count * lineHeight;
        float top = rect.Y + rect.Height - AlignY switch
        {
            TextAlignY.Middle => (rect.Height - block) / 2f,
            TextAlignY.Bottom => rect.Height - block,
            _ => 0f,
        };
        float shift = AlignX switch { TextAlignX.Center => 0.5f, TextAlignX.Right => 1f, _ => 0f };

        int firstRun = 0, piece = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            lineTop[li] = top - li * lineHeight - (lineHeight - size) / 2f;
            while (firstRun < runs.Count && runs[firstRun].End <= line.Start) firstRun++;

            // The widths first (kept where the lefts will go), then the lefts from the line's start.
            float width = 0f;
            int first = piece;
            for (int r = firstRun; r < runs.Count && runs[r].Start < line.End; r++, piece++)
            {
                pieceX[piece] = painter.MeasureText(Piece(visible, runs[r], line), size);
                width += pieceX[piece];
            }
            float x = rect.X + (rect.Width - width) * shift;
            for (int p = first; p < piece; p++)
            {
                float w = pieceX[p];
                pieceX[p] = x;
                x += w;
            }
        }
    }

    /// <summary>Every piece where <see cref="Place"/> put it, moved by (dx, dy) canvas units; in
    /// <paramref name="tint"/> if given, else in the runs' colours.</summary>
    void DrawPieces(UiPainter painter, IReadOnlyList<TextLine> lines, IReadOnlyList<TextRun> runs, float size,
        ReadOnlySpan<float> pieceX, ReadOnlySpan<float> lineTop, float dx, float dy, Rgba? tint, float ring = 0f)
    {
        var visible = VisibleSpan;
        int firstRun = 0, piece = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float glyphTop = lineTop[li] + dy;
            while (firstRun < runs.Count && runs[firstRun].End <= line.Start) firstRun++;
            for (int r = firstRun; r < runs.Count && runs[r].Start < line.End; r++, piece++)
            {
                Rgba color = tint ?? (runs[r].Color is { } c ? c.WithAlpha(c.A * Color.A) : Color);
                if (ring > 0f) painter.DrawTextOutline(Piece(visible, runs[r], line), pieceX[piece] + dx, glyphTop, size, ring, color);
                else if (Bold && tint == null) painter.DrawTextBold(Piece(visible, runs[r], line), pieceX[piece] + dx, glyphTop, size, color);
                else painter.DrawText(Piece(visible, runs[r], line), pieceX[piece] + dx, glyphTop, size, color);
            }
        }
    }

    static ReadOnlySpan<char> Piece(ReadOnlySpan<char> visible, TextRun run, TextLine line)
    {
        int start = Math.Max(run.Start, line.Start);
        int end = Math.Min(run.End, line.End);
        return end > start ? visible.Slice(start, end - start) : ReadOnlySpan<char>.Empty;
    }
}
