using System.Globalization;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// How the game writes amounts (coins, gems, materials, prices, costs, HP, experience): whole
/// numbers grouped by thousands with commas, "199,000", in English and in Korean alike (Korean
/// groups thousands with commas too). Labels rewritten every frame take the number into their own
/// buffer (<see cref="UiLabel.SetGroupedNumber"/>, <see cref="TextSpanWriter.AddGrouped"/>).
/// </summary>
public static class NumberText
{
    public const string Format = "N0";

    public static string Grouped(long value) => value.ToString(Format, CultureInfo.InvariantCulture);
}
