using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The level-band rules: which band a monster level falls into for a player level, the
/// experience each band pays out of the table value, and the label colour of each band.
/// Experience is worked in single precision and truncated toward zero; every intermediate is
/// kept in a <c>float</c> variable so the result is that of 32-bit floats.
/// </summary>
public static class LevelBands
{
    const int FarGap = 10;
    const int NearGap = 5;
    const float Hundred = 100f;
    const float BelowFactor = 10f;
    const float AboveFactor = 1.1f;
    const float FarAboveFactor = 1.2f;

    static readonly Rgba FarBelowColour = Rgba.FromBytes(159, 162, 158);
    static readonly Rgba BelowColour = Rgba.FromBytes(41, 161, 237);
    static readonly Rgba EvenColour = Rgba.FromBytes(255, 255, 255);
    static readonly Rgba AboveColour = Rgba.FromBytes(255, 172, 45);
    static readonly Rgba FarAboveColour = Rgba.FromBytes(230, 0, 0);

    public static LevelBand Of(int monsterLevel, int playerLevel)
    {
        if (monsterLevel < playerLevel - FarGap) return LevelBand.FarBelow;
        if (monsterLevel < playerLevel - NearGap) return LevelBand.Below;
        if (monsterLevel < playerLevel + NearGap) return LevelBand.Even;
        if (monsterLevel < playerLevel + FarGap) return LevelBand.Above;
        return LevelBand.FarAbove;
    }

    /// <summary>The experience a monster of the band pays, from its table value.</summary>
    public static int Experience(int tableExp, LevelBand band)
    {
        float exp = tableExp;
        switch (band)
        {
            case LevelBand.FarBelow:
            {
                float hundredth = exp / Hundred;
                return (int)hundredth;
            }
            case LevelBand.Below:
            {
                float hundredth = exp / Hundred;
                float tenth = hundredth * BelowFactor;
                return (int)tenth;
            }
            case LevelBand.Above:
            {
                float more = exp * AboveFactor;
                return (int)more;
            }
            case LevelBand.FarAbove:
            {
                float more = exp * FarAboveFactor;
                return (int)more;
            }
            default:
                return tableExp;
        }
    }

    public static Rgba Colour(LevelBand band) => band switch
    {
        LevelBand.FarBelow => FarBelowColour,
        LevelBand.Below => BelowColour,
        LevelBand.Above => AboveColour,
        LevelBand.FarAbove => FarAboveColour,
        _ => EvenColour,
    };
}
