/*
 * Turns the value part of a colour tag into an Rgba; the tag reader leaves the tag as plain text
 * when TryParse returns false. The first character picks the route: without '#' the value is
 * looked up in the name table, with it the digit count decides how the rest is read. Nothing is
 * trimmed, so a value with spaces around it fails.
 */
using System.Globalization;

namespace EmberQuest.Engine;

/// <summary>The colour values a colour tag accepts: a name from the table below or a hexadecimal
/// "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
public static class MarkupColors
{
    static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Rgba.FromBytes(0, 0, 0),
        ["white"] = Rgba.FromBytes(255, 255, 255),
        ["red"] = Rgba.FromBytes(255, 0, 0),
        ["green"] = Rgba.FromBytes(0, 128, 0),
        ["lime"] = Rgba.FromBytes(0, 255, 0),
        ["blue"] = Rgba.FromBytes(0, 0, 255),
        ["yellow"] = Rgba.FromBytes(255, 255, 0),
        ["orange"] = Rgba.FromBytes(255, 165, 0),
        ["grey"] = Rgba.FromBytes(128, 128, 128),
        ["gray"] = Rgba.FromBytes(128, 128, 128),
        ["silver"] = Rgba.FromBytes(192, 192, 192),
        ["brown"] = Rgba.FromBytes(165, 42, 42),
        ["cyan"] = Rgba.FromBytes(0, 255, 255),
        ["aqua"] = Rgba.FromBytes(0, 255, 255),
        ["magenta"] = Rgba.FromBytes(255, 0, 255),
        ["fuchsia"] = Rgba.FromBytes(255, 0, 255),
        ["purple"] = Rgba.FromBytes(128, 0, 128),
        ["maroon"] = Rgba.FromBytes(128, 0, 0),
        ["navy"] = Rgba.FromBytes(0, 0, 128),
        ["olive"] = Rgba.FromBytes(128, 128, 0),
        ["teal"] = Rgba.FromBytes(0, 128, 128),
        ["lightblue"] = Rgba.FromBytes(173, 216, 230),
        ["darkblue"] = Rgba.FromBytes(0, 0, 160),
    };

    /// <summary>Reads a colour name or hexadecimal value; false for anything else.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Rgba color)
    {
        color = default;
        if (value.Length == 0) return false;
        if (value[0] != '#')
        {
            // Looks the span up without making a string, which needs a comparer that supports span
            // keys, as the ordinal ones do; GetAlternateLookup throws for one that does not.
            var lookup = Named.GetAlternateLookup<ReadOnlySpan<char>>();
            return lookup.TryGetValue(value, out color);
        }
        var hex = value[1..];
        switch (hex.Length)
        {
            case 3:
            case 4:
            {
                // Alpha starts at 255, so three digits give an opaque colour and a fourth replaces
                // it.
                Span<int> c = stackalloc int[4] { 255, 255, 255, 255 };
                for (int i = 0; i < hex.Length; i++)
                {
                    int d = HexDigit(hex[i]);
                    if (d < 0) return false;
                    // Multiplying by 17 doubles the digit (d * 16 + d): 'f' gives 255 and '8'
                    // gives 136, the same as "88".
                    c[i] = d * 17;
                }
                color = Rgba.FromBytes(c[0], c[1], c[2], c[3]);
                return true;
            }
            case 6:
            case 8:
            {
                // This style accepts no sign, space or "0x", and eight digits just fill a uint, so
                // only a non-hexadecimal character fails here.
                if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
                // Six digits move up one byte to make room for full alpha, so both lengths unpack
                // alike: FF8000 becomes FF8000FF.
                if (hex.Length == 6) v = (v << 8) | 0xFF;
                color = Rgba.FromBytes((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
                return true;
            }
            default:
                return false;
        }
    }

    static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
