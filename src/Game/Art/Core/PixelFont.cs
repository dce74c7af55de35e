/*
 * Turns text into small filled squares on a canvas, from glyph tables written as text in the
 * constants at the end of the class. The two fonts are built once, when the type is initialized:
 * Parse splits a table into rows per character, and the private constructor keeps them with the
 * cell size. After that nothing changes the glyphs, so Draw, Measure and Has only read them. Draw
 * and Measure must use the same advance per character, because DrawCentred places its text by what
 * Measure returns.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game.Art;

/// <summary>
/// A tiny bitmap font for lettering painted into pictures (medal numbers, the logo, signs).
/// Each glyph is a grid of rows, '#' for an inked pixel. <see cref="Large"/> has 5×7 capitals,
/// digits and a few signs; <see cref="Small"/> has 3×5 digits and signs. Unknown characters
/// draw as a blank of glyph width.
/// </summary>
public sealed class PixelFont
{
    readonly Dictionary<char, string[]> _glyphs;

    PixelFont(int width, int height, Dictionary<char, string[]> glyphs)
    {
        GlyphWidth = width;
        GlyphHeight = height;
        _glyphs = glyphs;
    }

    public int GlyphWidth { get; }
    public int GlyphHeight { get; }

    /// <summary>
    /// Lookups go through upper case, so 'a' finds 'A'. A table key must therefore be a capital,
    /// digit or sign; a lower-case key would never be found.
    /// </summary>
    public bool Has(char c) => _glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Width in pixels of a text: glyphs of <paramref name="scale"/> pixels per dot,
    /// <paramref name="spacing"/> dots apart.</summary>
    public int Measure(string text, int scale = 1, int spacing = 1)
    {
        if (text.Length == 0) return 0;
        // There is one gap fewer than there are glyphs, so no space trails the text. "AB" in Large
        // at scale 2 gives (2 × 5 + 1 × 1) × 2 = 22 pixels. The early return keeps empty text from
        // counting −1 gaps.
        return (text.Length * GlyphWidth + (text.Length - 1) * spacing) * scale;
    }

    /// <summary>Draws a text with its top-left corner at (x, y).</summary>
    public PixelCanvas Draw(PixelCanvas canvas, string text, int x, int y, Rgba colour, int scale = 1, int spacing = 1)
    {
        int cx = x;
        foreach (char ch in text)
        {
            if (_glyphs.TryGetValue(char.ToUpperInvariant(ch), out var rows))
                for (int r = 0; r < rows.Length; r++)
                for (int k = 0; k < rows[r].Length; k++)
                    if (rows[r][k] == '#') canvas.Rect(cx + k * scale, y + r * scale, scale, scale, colour);
            // The pen moves on even when no glyph was found, which keeps the drawn text as wide as
            // Measure says.
            cx += (GlyphWidth + spacing) * scale;
        }
        return canvas;
    }

    /// <summary>Draws a text centred on column <paramref name="centreX"/>.</summary>
    public PixelCanvas DrawCentred(PixelCanvas canvas, string text, int centreX, int y, Rgba colour, int scale = 1, int spacing = 1) =>
        Draw(canvas, text, centreX - Measure(text, scale, spacing) / 2, y, colour, scale, spacing);

    /// <summary>
    /// A malformed table makes Parse throw during type initialization, so the error shows up at the
    /// first use of either font and not at the faulty glyph.
    /// </summary>
    public static readonly PixelFont Large = new(5, 7, Parse(5, LargeGlyphs));
    public static readonly PixelFont Small = new(3, 5, Parse(3, SmallGlyphs));

    static Dictionary<char, string[]> Parse(int width, string table)
    {
        var glyphs = new Dictionary<char, string[]>();
        // Trimming also removes the '\r' left over if the source is saved with Windows line
        // endings.
        foreach (var line in table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // "A .###. #...# ..." : the character, then one word per row.
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The blank needs the word "space" because a real one would be lost in the splitting.
            // For other keys just the first character of the word counts.
            char key = parts[0] == "space" ? ' ' : parts[0][0];
            var rows = parts[1..];
            foreach (var row in rows)
                if (row.Length != width) throw new InvalidOperationException($"Glyph '{key}' has a row of {row.Length} dots.");
            // A character listed twice keeps its last line. Row width is checked above, while Draw
            // takes the number of rows from the array itself.
            glyphs[key] = rows;
        }
        return glyphs;
    }

    /// <summary>
    /// Words may be separated by more than one space, as in the S line. The 0 carries a diagonal
    /// that tells it from the O.
    /// </summary>
    const string LargeGlyphs = """
        A .###. #...# #...# ##### #...# #...# #...#
        B ####. #...# #...# ####. #...# #...# ####.
        C .###. #...# #.... #.... #.... #...# .###.
        D ####. #...# #...# #...# #...# #...# ####.
        E ##### #.... #.... ####. #.... #.... #####
        F ##### #.... #.... ####. #.... #.... #....
        G .###. #...# #.... #.### #...# #...# .####
        H #...# #...# #...# ##### #...# #...# #...#
        I .###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.
        J ..### ...#. ...#. ...#. ...#. #..#. .##..
        K #...# #..#. #.#.. ##... #.#.. #..#. #...#
        L #.... #.... #.... #.... #.... #.... #####
        M #...# ##.## #.#.# #.#.# #...# #...# #...#
        N #...# ##..# #.#.# #..## #...# #...# #...#
        O .###. #...# #...# #...# #...# #...# .###.
        P ####. #...# #...# ####. #.... #.... #....
        Q .###. #...# #...# #...# #.#.# #..#. .##.#
        R ####. #...# #...# ####. #.#.. #..#. #...#
        S .####  #.... #.... .###. ....# ....# ####.
        T ##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..
        U #...# #...# #...# #...# #...# #...# .###.
        V #...# #...# #...# #...# #...# .#.#. ..#..
        W #...# #...# #...# #.#.# #.#.# #.#.# .#.#.
        X #...# #...# .#.#. ..#.. .#.#. #...# #...#
        Y #...# #...# .#.#. ..#.. ..#.. ..#.. ..#..
        Z ##### ....# ...#. ..#.. .#... #.... #####
        0 .###. #...# #..## #.#.# ##..# #...# .###.
        1 ..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.
        2 .###. #...# ....# ...#. ..#.. .#... #####
        3 ####. ....# ....# .###. ....# ....# ####.
        4 ...#. ..##. .#.#. #..#. ##### ...#. ...#.
        5 ##### #.... ####. ....# ....# #...# .###.
        6 .###. #.... #.... ####. #...# #...# .###.
        7 ##### ....# ...#. ..#.. .#... .#... .#...
        8 .###. #...# #...# .###. #...# #...# .###.
        9 .###. #...# #...# .#### ....# ....# .###.
        ! ..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..
        ? .###. #...# ....# ...#. ..#.. ..... ..#..
        + ..... ..#.. ..#.. ##### ..#.. ..#.. .....
        - ..... ..... ..... ##### ..... ..... .....
        . ..... ..... ..... ..... ..... ..... ..#..
        : ..... ..#.. ..... ..... ..... ..#.. .....
        / ....# ....# ...#. ..#.. .#... #.... #....
        % ##..# ##..# ...#. ..#.. .#... #..## #..##
        space ..... ..... ..... ..... ..... ..... .....
        """;

    /// <summary>
    /// L, V and X are the letters here, so Has('A') is false for Small and Draw leaves a three-dot
    /// gap for it.
    /// </summary>
    const string SmallGlyphs = """
        0 ### #.# #.# #.# ###
        1 .#. ##. .#. .#. ###
        2 ### ..# ### #.. ###
        3 ### ..# .## ..# ###
        4 #.# #.# ### ..# ..#
        5 ### #.. ### ..# ###
        6 ### #.. ### #.# ###
        7 ### ..# .#. .#. .#.
        8 ### #.# ### #.# ###
        9 ### #.# ### ..# ###
        + ... .#. ### .#. ...
        - ... ... ### ... ...
        / ..# ..# .#. #.. #..
        % #.# ..# .#. #.. #.#
        L #.. #.. #.. #.. ###
        V #.# #.# #.# #.# .#.
        X #.# #.# .#. #.# #.#
        space ... ... ... ... ...
        """;
}
