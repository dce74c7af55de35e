namespace EmberQuest.Engine;

/// <summary>
/// The text last made from up to four whole numbers, kept so that code refreshing a label every
/// frame makes (and allocates) a new string only when one of the numbers changed:
/// <code>label.Text = memo.Matches(hp, max) ? memo.Text : memo.Remember(Format(hp, max), hp, max);</code>
/// </summary>
public sealed class TextMemo
{
    long _a, _b, _c, _d;
    bool _holds;

    /// <summary>The text last remembered (empty before the first).</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>Whether <see cref="Text"/> was made from these numbers.</summary>
    public bool Matches(long a, long b = 0, long c = 0, long d = 0) =>
        _holds && a == _a && b == _b && c == _c && d == _d;

    /// <summary>Keeps <paramref name="text"/> as the text of these numbers and returns it.</summary>
    public string Remember(string text, long a, long b = 0, long c = 0, long d = 0)
    {
        (_a, _b, _c, _d) = (a, b, c, d);
        _holds = true;
        Text = text;
        return text;
    }
}
