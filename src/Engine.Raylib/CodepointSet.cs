using System.Text;

namespace EmberQuest.Engine.Raylib;

/// <summary>The characters a font is built with: printable ASCII plus every distinct character
/// of the texts the game will show. Keeping the set to what is used keeps the glyph atlas small
/// (all Hangul syllables would need a 64 MiB atlas).</summary>
public static class CodepointSet
{
    const int FirstPrintableAscii = 0x20;
    const int LastPrintableAscii = 0x7E;

    /// <summary>Sorted distinct code points: ASCII 32–126 and the printable characters of the texts.</summary>
    public static int[] From(IEnumerable<string>? texts)
    {
        var set = new SortedSet<int>();
        for (int c = FirstPrintableAscii; c <= LastPrintableAscii; c++) set.Add(c);
        if (texts != null)
        {
            foreach (var text in texts)
            {
                if (string.IsNullOrEmpty(text)) continue;
                foreach (var rune in text.EnumerateRunes())
                    if (IsDrawable(rune)) set.Add(rune.Value);
            }
        }
        return set.ToArray();
    }

    static bool IsDrawable(Rune rune) =>
        rune != Rune.ReplacementChar && !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.Format;
}
