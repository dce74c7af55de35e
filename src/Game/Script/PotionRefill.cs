namespace EmberQuest.Game;

/// <summary>What one potion does to a pool: half the maximum (whole-number halving) on top,
/// never above the maximum.</summary>
public static class PotionRefill
{
    public static int Restored(int current, int maximum)
    {
        int next = current + maximum / 2;
        return next > maximum ? maximum : next;
    }
}
