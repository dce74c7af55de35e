namespace EmberQuest.Game;

/// <summary>
/// The numbers of one miracle attempt: a roll of 1..1000 succeeds when it is at most the limit
/// of the current grade (40 % at Normal down to 0.5 % at Infinity); the top grade has no attempt.
/// </summary>
public static class MiracleRules
{
    /// <summary>Rolls are whole numbers from 1 to this, inclusive.</summary>
    public const int RollSides = 1000;
    /// <summary>The highest grade that can still be raised.</summary>
    public const int HighestRaisable = 5;

    static readonly int[] Limits = [400, 200, 150, 50, 10, 5];

    /// <summary>The success limit out of 1000 at <paramref name="grade"/>; 0 when no attempt is made.</summary>
    public static int SuccessLimit(int grade) => grade >= 0 && grade < Limits.Length ? Limits[grade] : 0;

    public static bool Succeeds(int grade, int roll) => roll <= SuccessLimit(grade);
}
