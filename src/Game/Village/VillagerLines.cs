using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// What each villager says, by the villager's art name. Every line fits the speech bubble in
/// two lines at most; Korean ones break at a space of their own, since Hangul may otherwise
/// wrap inside a word.
/// </summary>
public static class VillagerLines
{
    public static IReadOnlyDictionary<string, VillagerTalk> ByVillager { get; } = new Dictionary<string, VillagerTalk>
    {
        // The smith at the forge.
        ["Smith"] = new(
            "Strike while the iron's hot!",
            "Bring scrolls. I'll bring out the edge.",
            "+300? I've seen it done. Once.",
            "쇠는 달궜을 때\n두드려야지!",
            "주문서만 가져와.\n날은 내가 세워 주지.",
            "+300? 딱 한 번 봤지."),
        // The sage of miracles, who raises the grade of equipment.
        ["Sage"] = new(
            "A pinch of powder: iron dreams of gold.",
            "Grades climb slowly... then all at once.",
            "The stars say: you need more powder.",
            "가루 한 줌이면\n쇠도 금을 꿈꾸지요.",
            "등급은 천천히 오르다가\n한순간에 오르지요.",
            "별들이 말하길,\n가루가 더 필요하답니다."),
        // The relic scholar.
        ["Scholar"] = new(
            "Every shard remembers what it broke from.",
            "Gently! That piece is older than the village.",
            "Thirteen relics. A lifetime of study.",
            "모든 조각은 제가\n깨져 나온 곳을 기억하지.",
            "살살! 그 조각은\n이 마을보다 오래됐다네.",
            "유물 열세 개.\n평생을 바칠 연구지."),
        // The merchant of the village shop.
        ["Merchant"] = new(
            "Potions! Fresh potions, hardly fizzy!",
            "A pet fetches your coins. A bargain!",
            "Buy now, thank me in the boss room.",
            "포션 있어요!\n갓 만든 포션이요!",
            "펫이 코인을 물어 와요.\n완전 이득!",
            "지금 사 두면\n보스 앞에서 고마울걸요."),
        // The black trader, who buys materials for coins.
        ["Trader"] = new(
            "Psst. Materials you don't need?",
            "No questions asked. Coins paid.",
            "You didn't see me. I'm not here.",
            "쉿.\n안 쓰는 재료 있나?",
            "묻지도 따지지도 않아.\n코인은 확실히 주지.",
            "넌 날 못 본 거야.\n난 여기 없어."),
        // The quest giver.
        ["QuestGiver"] = new(
            "Slimes in the meadow again! Who'll go?",
            "Finish the job, claim the reward. Simple!",
            "Three hundred hunts? Easy, for a hero.",
            "초원에 슬라임이 또!\n누가 좀 가 줄래?",
            "일을 끝내면 보상!\n간단하지?",
            "사냥 300번?\n영웅에겐 식은 죽 먹기지."),
        // The herald of the free-gem stall.
        ["Herald"] = new(
            "Free gems! Just watch a short show!",
            "Hear ye! Gems for the patient!",
            "One little ad, one shiny reward!",
            "무료 보석!\n짧은 광고 하나면 돼요!",
            "들으시오!\n기다리는 자에게 보석을!",
            "광고 한 편에\n반짝이는 보석 하나!"),
    };

    /// <summary>Gives the bubble of the villager <paramref name="art"/> its lines; a villager
    /// without lines keeps a silent bubble.</summary>
    public static Talk? AttachTo(SceneObject bubble, string art) =>
        ByVillager.TryGetValue(art, out var talk) ? talk.AttachTo(bubble) : null;
}
