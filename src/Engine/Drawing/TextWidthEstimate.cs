namespace EmberQuest.Engine;

/// <summary>A font-free, repeatable text width for renderers without a font: 0.55 × size per
/// character, 1 × size for wide (Hangul and other CJK) characters.</summary>
public static class TextWidthEstimate
{
    public const float NarrowWidth = 0.55f;
    public const float WideWidth = 1f;

    public static float Measure(ReadOnlySpan<char> text, float size)
    {
        float units = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // The second half of a surrogate pair belongs to the character before it.
            if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1])) continue;
            units += char.IsHighSurrogate(c) || IsWide(c) ? WideWidth : NarrowWidth;
        }
        return units * size;
    }

    /// <summary>Hangul, kana, CJK ideographs and punctuation, full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'      // Hangul initial consonants
          or >= '\u2E80' and <= '\u303F'      // CJK radicals, symbols and punctuation
          or >= '\u3040' and <= '\u33FF'      // kana, compatibility jamo, CJK compatibility
          or >= '\u3400' and <= '\u4DBF'      // CJK extension A
          or >= '\u4E00' and <= '\u9FFF'      // CJK unified ideographs
          or >= '\uA960' and <= '\uA97F'      // Hangul jamo extended A
          or >= '\uAC00' and <= '\uD7A3'      // Hangul syllables
          or >= '\uF900' and <= '\uFAFF'      // CJK compatibility ideographs
          or >= '\uFE30' and <= '\uFE4F'      // CJK compatibility forms
          or >= '\uFF00' and <= '\uFF60'      // full-width forms
          or >= '\uFFE0' and <= '\uFFE6';
}
