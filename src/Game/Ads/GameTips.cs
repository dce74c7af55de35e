namespace EmberQuest.Game;

/// <summary>Short tips about the game, in English and Korean, that the advertising stand-in
/// shows in its banner and on its card. They name no keys or buttons, so they hold for every
/// device.</summary>
public static class GameTips
{
    static readonly (string English, string Korean)[] Tips =
    [
        ("A field boss appears in every hunting map every five minutes.",
            "사냥터마다 5분에 한 번 필드 보스가 나타납니다."),
        ("Falling in battle spends an EXP protection instead of your experience.",
            "쓰러지면 경험치 대신 경험치 보호가 하나 사라집니다."),
        ("The Infinite Dungeon goes one floor deeper every 100 monsters.",
            "무한던전은 몬스터 100마리마다 한 층씩 깊어집니다."),
        ("A potion restores half of your maximum HP or MP.",
            "물약은 최대 HP 또는 MP의 절반을 회복합니다."),
        ("Teleport up or down to reach the platform above or below.",
            "위아래 순간이동으로 위층이나 아래층 발판에 닿습니다."),
        ("With pets, potions can be drunk for you when HP or MP runs low.",
            "펫이 있으면 HP나 MP가 낮을 때 물약을 대신 마셔 줍니다."),
        ("Enchant boosters raise the Forge's chance of success.",
            "강화 부스터는 대장간의 강화 성공 확률을 높입니다."),
        ("Relics raise your stats, drops, experience and coins.",
            "유물은 능력치, 드롭, 경험치, 코인을 올려 줍니다."),
        ("Miracle powder raises the grade of your equipment at the Miracle stall.",
            "미라클 가루로 미라클 상점에서 장비 등급을 올립니다."),
        ("The eight quests can be done again and again.",
            "여덟 가지 퀘스트는 몇 번이고 다시 할 수 있습니다."),
        ("The Free Gems stall gives 3 gems and an EXP protection every ten minutes.",
            "무료 보석 상점에서 10분마다 보석 3개와 경험치 보호를 받습니다."),
    ];

    public static int Count => Tips.Length;

    /// <summary>Tip <paramref name="index"/> (any whole number: the list repeats).</summary>
    public static string At(int index, bool korean)
    {
        var tip = Tips[(index % Tips.Length + Tips.Length) % Tips.Length];
        return korean ? tip.Korean : tip.English;
    }
}
