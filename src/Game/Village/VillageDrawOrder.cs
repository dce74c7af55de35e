namespace EmberQuest.Game;

/// <summary>Drawing orders of the village, back to front; the player draws at 50.</summary>
public static class VillageDrawOrder
{
    public const int Sky = -300;
    public const int Mid = -290;
    public const int Near = -280;
    public const int Fence = -20;
    public const int Stall = -10;
    public const int Portal = -8;
    public const int Villager = -5;
    public const int Sign = 0;
    public const int Ground = 5;
    public const int Platform = 6;
    public const int Bubble = 70;
}
