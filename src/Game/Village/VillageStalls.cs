/*
 * Holds the fixed table of stalls that VillageScene.Build walks, passing each record to
 * StallBuilder with the shared pictures and the language flag. Positions are world x and must
 * agree with VillageLayout: the gap from −17.8 to −5.8 leaves room for both platforms and the
 * arrival from the title, and the one from 12.8 to 22.3 for the arrival at 17.5.
 */
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>The eight stalls of the village, west to east. The field portal stands between the
/// quest stall and the cash-shop stall.</summary>
public static class VillageStalls
{
    public static IReadOnlyList<VillageStall> All { get; } =
    [
        new("Forge", "Forge", "Forge", "대장간",
            "Enchant your equipment, up to +300.", "장비를 최대 +300까지 강화합니다.",
            -22.5f, new Rgba(0.78f, 0.22f, 0.18f), new VillagerSpot("Smith", 2.35f, true)),
        new("MiracleForge", "Miracle", "Miracle", "미라클",
            "Raise the grade of your equipment.", "장비의 등급을 올립니다.",
            -17.8f, new Rgba(0.55f, 0.30f, 0.75f), new VillagerSpot("Sage", 2.3f, true)),
        new("RelicsIdentify", "Relics", "Relics", "유물",
            "Identify relic pieces into relics.", "유물 조각을 감정해 유물을 얻습니다.",
            -5.8f, new Rgba(0.16f, 0.60f, 0.58f), new VillagerSpot("Scholar", 2.3f, true)),
        new("Shop", "Shop", "Shop", "상점",
            "Materials, potions, protections, pets and auras.", "재료, 포션, 보호권, 펫과 오라를 팝니다.",
            -1.2f, new Rgba(0.30f, 0.62f, 0.26f), new VillagerSpot("Merchant", 2.3f, true)),
        new("CoinShop", "CoinShop", "Coin Shop", "코인 상점",
            "Exchange gems for coins.", "보석을 코인으로 바꿉니다.",
            3.8f, new Rgba(0.90f, 0.70f, 0.18f)),
        new("BlackTrader", "BlackTrader", "Black Trader", "암상인",
            "Sell your materials for coins.", "재료를 팔아 코인을 얻습니다.",
            8.6f, new Rgba(0.22f, 0.22f, 0.40f), new VillagerSpot("Trader", -2.35f, false)),
        new("Quest", "Quest", "Quests", "퀘스트",
            "Eight repeatable quests and their rewards.", "반복 퀘스트 여덟 개의 보상을 받습니다.",
            12.8f, new Rgba(0.22f, 0.42f, 0.80f), new VillagerSpot("QuestGiver", 2.3f, false)),
        new("CashShop", "Ads", "Free Gems", "무료 보석",
            "Watch an advertisement to earn free gems.", "광고를 보고 무료 보석을 받습니다.",
            22.3f, new Rgba(0.90f, 0.40f, 0.62f), new VillagerSpot("Herald", -2.3f, false)),
    ];
}
