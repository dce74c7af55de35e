namespace EmberQuest.Game;

/// <summary>The texts the village shop changes while it runs, in English and Korean.</summary>
public static class ShopTexts
{
    public const string SoldOutEnglish = "Sold out";
    public const string SoldOutKorean = "판매완료";

    public static string SoldOut(bool korean) => korean ? SoldOutKorean : SoldOutEnglish;

    /// <summary>The question a confirmation asks about a good of this kind.</summary>
    public static string Question(ShopGoodKind kind, bool korean) => kind switch
    {
        ShopGoodKind.Counted => korean ? "몇 개를 구매하시겠습니까?" : "How many will you buy?",
        ShopGoodKind.Pet => korean ? "이 펫을 구매하시겠습니까?" : "Buy this pet?",
        _ => korean ? "오라를 하나 뽑으시겠습니까?" : "Draw one aura?",
    };

    /// <summary>What the refusal panel says for <paramref name="refusal"/>.</summary>
    public static string Refusal(ShopRefusal refusal, bool korean) => refusal switch
    {
        ShopRefusal.NothingSelected => korean ? "먼저 살 물건을 고르세요." : "Choose something to buy first.",
        ShopRefusal.BadCount => korean ? "수량은 1부터 999까지 입력하세요." : "Enter a count from 1 to 999.",
        ShopRefusal.NotEnoughCoins => korean ? "코인이 부족합니다." : "You do not have enough coins.",
        ShopRefusal.NotEnoughGems => korean ? "보석이 부족합니다." : "You do not have enough gems.",
        ShopRefusal.PetOwned => korean ? "이미 가지고 있는 펫입니다." : "You already have this pet.",
        ShopRefusal.StockFull => korean ? "999개까지만 가질 수 있습니다." : "You can hold at most 999 of these.",
        _ => korean ? "모든 오라를 이미 가지고 있습니다." : "You already own every aura.",
    };

    /// <summary>The price of <paramref name="amount"/> coins or gems ("20,000 coins", "코인 20,000").</summary>
    public static string Price(ShopCurrency currency, long amount, bool korean)
    {
        string number = NumberText.Grouped(amount);
        return currency == ShopCurrency.Coin
            ? korean ? "코인 " + number : number + (amount == 1 ? " coin" : " coins")
            : korean ? "보석 " + number : number + (amount == 1 ? " gem" : " gems");
    }

    /// <summary>What the full panel says when a purchase would take a stock of <paramref name="held"/> past 999.</summary>
    public static string StockFull(int held, bool korean) => korean
        ? $"{held}개를 가지고 있습니다. 999개까지만 가질 수 있습니다."
        : $"You have {held}. You can hold at most 999.";

    /// <summary>"Total: 20,000 coins" / "합계: 코인 20,000".</summary>
    public static string TotalLine(ShopCurrency currency, long amount, bool korean) => TotalLine(korean) + Price(currency, amount, korean);

    public static string TotalLine(bool korean) => korean ? "합계: " : "Total: ";

    /// <summary>"Price: 250 gems" / "가격: 보석 250".</summary>
    public static string PriceLine(ShopCurrency currency, long amount, bool korean) =>
        (korean ? "가격: " : "Price: ") + Price(currency, amount, korean);
}
