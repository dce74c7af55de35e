namespace EmberQuest.Engine;

/// <summary>The fixed-advance measure used without a window: 0.55 × size a character, a full
/// size for Hangul and other wide East Asian characters.</summary>
public sealed class HeadlessTextMetrics : ITextMetrics
{
    public const float NarrowAdvance = 0.55f;
    public const float WideAdvance = 1.0f;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        foreach (char c in text) width += (IsWide(c) ? WideAdvance : NarrowAdvance) * size;
        return width;
    }

    /// <summary>Hangul, kana, CJK ideographs and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'      // Hangul jamo
          or >= '\u2E80' and <= '\u9FFF'      // CJK radicals, punctuation, kana, compatibility jamo, ideographs
          or >= '\uA960' and <= '\uA97F'      // Hangul jamo extended A
          or >= '\uAC00' and <= '\uD7FF'      // Hangul syllables, jamo extended B
          or >= '\uF900' and <= '\uFAFF'      // CJK compatibility ideographs
          or >= '\uFE30' and <= '\uFE4F'      // CJK compatibility forms
          or >= '\uFF00' and <= '\uFF60'      // full-width forms
          or >= '\uFFE0' and <= '\uFFE6';
}
