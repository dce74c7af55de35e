/*
 * Supplies the captions, hints and lock conditions that the lobby's portals and panels show, in
 * Korean or English by a flag passed to each call. Nothing is cached, so a caption already built
 * keeps its language. Level numbers come mostly from the constants of the hunting maps and unlock
 * rules, and the lock texts share two private helpers, one for a required level and one for a boss
 * to defeat.
 */
using System.Globalization;

namespace EmberQuest.Game;

/// <summary>The lobby's texts in both languages.</summary>
public static class FieldTexts
{
    /// <summary>
    /// Both name lists are indexed by map number minus one, so they must keep the same order and
    /// length.
    /// </summary>
    static readonly string[] MapNamesKorean =
        ["초원", "버섯 숲", "수정 동굴", "사막", "설산", "늪지대", "화산", "폐허", "묘지", "하늘 성", "심연"];
    static readonly string[] MapNamesEnglish =
        ["Meadow", "Mushroom Forest", "Crystal Caves", "Desert", "Snowy Peaks", "Swamp", "Volcano", "Ruins", "Graveyard", "Sky Castle", "Abyss"];

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the machine's regional settings.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static string MapPanelTitle(bool korean) => korean ? "사냥터" : "Hunting Grounds";
    public static string RaidPanelTitle(bool korean) => korean ? "보스 레이드" : "Boss Raid";
    public static string AncientTitle(bool korean) => korean ? "고대 레이드" : "Ancient Raid";
    public static string TrainingTitle(bool korean) => korean ? "수련장" : "Training Ground";
    public static string VillageTitle(bool korean) => korean ? "마을" : "Village";
    public static string Enter(bool korean) => korean ? "입장" : "Enter";
    public static string Ok(bool korean) => korean ? "확인" : "OK";

    /// <summary>"3. Crystal Caves".</summary>
    public static string MapName(int map, bool korean) =>
        N(map) + ". " + (korean ? MapNamesKorean : MapNamesEnglish)[map - 1];

    /// <summary>The levels of the map's monsters: "Lv 30, 35".</summary>
    public static string MapLevels(int map)
    {
        var (first, second) = HuntingMaps.PoolLevels(map);
        return "Lv " + N(first) + ", " + N(second);
    }

    /// <summary>What opens map k: level 7 for the first, the boss of the map before for the others.</summary>
    public static string MapLock(int map, bool korean) =>
        map == 1 ? Level(GameManager.FirstMapLevel + 1, korean) : BossDefeat((map - 1) * HuntingMaps.LevelsPerMap, korean);

    /// <summary>Raid boss j is the boss of level 10j.</summary>
    public static string RaidBoss(int raid, bool korean) =>
        korean ? "Lv " + N(raid * HuntingMaps.LevelsPerMap) + " 보스" : "Lv " + N(raid * HuntingMaps.LevelsPerMap) + " Boss";

    public static string RaidCost(bool korean) => korean ? "입장권 1장" : "1 ticket";
    /// <summary>
    /// Unlike a map, a raid is opened by the boss of its own level: raid 3 asks for Lv 30, where
    /// map 3 asks for Lv 20.
    /// </summary>
    public static string RaidLock(int raid, bool korean) => BossDefeat(raid * HuntingMaps.LevelsPerMap, korean);
    public static string RaidTickets(bool korean) => korean ? "레이드 입장권" : "Raid tickets";
    public static string NoTicket(bool korean) => korean ? "레이드 입장권이 부족합니다." : "You have no raid ticket left.";

    public static string InfiniteTitle(bool korean) => korean ? "무한던전" : "Infinite Dungeon";

    /// <summary>
    /// The starting floor and the count of 100 are written into both sentences, so a change to the
    /// dungeon's rules must be repeated here by hand.
    /// </summary>
    public static string InfiniteAbout(bool korean) => korean
        ? "입장할 때마다 1층부터 시작합니다.\n몬스터 100마리를 처치하면 다음 층으로!"
        : "Every entry starts on floor 1.\nDefeat 100 monsters to climb a floor!";
    /// <summary>
    /// 110 is the level of the eleventh raid boss, written out and so not following LevelsPerMap.
    /// </summary>
    public static string InfiniteLock(bool korean) => BossDefeat(110, korean);

    public static string AncientAbout(bool korean) => korean
        ? "고대의 수호자들이 기다립니다.\n경험치는 없지만 재료를 많이 줍니다."
        : "The ancient guardians await.\nNo experience, but plenty of materials.";
    public static string AncientLock(bool korean) => Level(UnlockFlags.AncientLevel, korean);

    public static string Leave(bool korean) => korean ? "나가기" : "Leave";

    static string Level(int level, bool korean) => korean ? "레벨 " + N(level) : "Level " + N(level);

    static string BossDefeat(int level, bool korean) =>
        korean ? "Lv " + N(level) + " 보스 처치" : "Defeat the Lv " + N(level) + " boss";
}
