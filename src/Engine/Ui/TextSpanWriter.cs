using System.Globalization;

namespace EmberQuest.Engine;

/// <summary>
/// Writes a short text into a span the caller provides (usually <c>stackalloc</c>), so that a
/// label's text can be made from numbers without a string:
/// <code>var w = new TextSpanWriter(stackalloc char[32]); w.Add(hp); w.Add('/'); w.Add(max); label.SetText(w.Text);</code>
/// Numbers are written in the invariant culture. What does not fit is cut off.
/// </summary>
public ref struct TextSpanWriter
{
    readonly Span<char> _buffer;
    int _length;

    public TextSpanWriter(Span<char> buffer)
    {
        _buffer = buffer;
        _length = 0;
    }

    /// <summary>What has been written so far.</summary>
    public readonly ReadOnlySpan<char> Text => _buffer[.._length];

    public void Add(char c)
    {
        if (_length < _buffer.Length) _buffer[_length++] = c;
    }

    public void Add(ReadOnlySpan<char> text)
    {
        int n = Math.Min(text.Length, _buffer.Length - _length);
        text[..n].CopyTo(_buffer[_length..]);
        _length += n;
    }

    public void Add(long value)
    {
        if (value.TryFormat(_buffer[_length..], out int written, default, CultureInfo.InvariantCulture)) _length += written;
    }

    /// <summary>A whole number grouped by thousands with commas ("199,000").</summary>
    public void AddGrouped(long value)
    {
        if (value.TryFormat(_buffer[_length..], out int written, "N0", CultureInfo.InvariantCulture)) _length += written;
    }

    /// <summary>A number in a .NET numeric format ("N2": grouped, two decimals).</summary>
    public void Add(float value, ReadOnlySpan<char> format)
    {
        if (value.TryFormat(_buffer[_length..], out int written, format, CultureInfo.InvariantCulture)) _length += written;
    }
}
