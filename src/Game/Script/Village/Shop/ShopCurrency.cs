namespace EmberQuest.Game;

/// <summary>What a good of the village shop is paid with: coins, or gems (the record's <c>cash</c>).</summary>
public enum ShopCurrency
{
    Coin,
    Cash,
}
