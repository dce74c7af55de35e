using System.Numerics;
using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The quest stall's panel: one row per quest (what it counts, its reward, its progress label
/// "QuestText1" and its claim button "QuestButton1"), the refusal pop-up "QuestFull" and the
/// claim-done pop-up "QuestComplete"; and the <see cref="Quest"/> component on the stall.
/// </summary>
public static class QuestStallBuilder
{
    static readonly Vector2 WindowSize = new(1060f, 610f);
    static readonly Vector2 PopupSize = new(560f, 240f);
    static readonly Vector2 ClaimSize = new(130f, 46f);
    const float RowsTop = 78f, RowHeight = 53f, Side = 36f;
    const float RewardLeft = 470f, ProgressLeft = 720f, ProgressRight = 150f, ChipPadding = 4f;
    static readonly Vector2 ChipSize = new(150f, RowHeight - 14f);
    const float RowFontSize = 23f, ClaimFontSize = 22f;

    /// <summary>What each quest counts and what it pays, in English and Korean.</summary>
    static readonly (string English, string Korean, string RewardEnglish, string RewardKorean)[] Rows =
    [
        ("Defeat 300 field monsters", "필드 몬스터 300마리 처치", "Gem 1, Coin 1,000", "보석 1, 코인 1,000"),
        ("Defeat 500 field monsters", "필드 몬스터 500마리 처치", "Gem 1, Coin 3,000", "보석 1, 코인 3,000"),
        ("Defeat a boss", "보스 몬스터 1마리 처치", "Gem 1, Coin 5,000", "보석 1, 코인 5,000"),
        ("Pick up 10,000 coins", "코인 10,000개 줍기", "Gem 1, Enchant scroll 1", "보석 1, 강화 주문서 1"),
        ("Enchant 5 times", "강화 5회 시도", "Gem 1, Coin 1,000", "보석 1, 코인 1,000"),
        ("Try a miracle enchant", "미라클 강화 1회 시도", "Gem 1, Coin 5,000", "보석 1, 코인 5,000"),
        ("Defeat 100 ancient raid monsters", "고대 레이드 몬스터 100마리 처치", "Gem 1, Coin 5,000", "보석 1, 코인 5,000"),
        ("Defeat 1,000 training dummies", "수련장 허수아비 1,000개 처치", "Gem 1, Coin 1,000", "보석 1, 코인 1,000"),
    ];

    public static void Build(GameWorld world, SceneObject stall)
    {
        var parts = TradePanel.Build(world, stall, "Quests", "퀘스트", WindowSize);
        var quest = stall.Add<Quest>(q => q.quest = parts.Canvas);
        parts.Close.Clicked.Add(quest.QuestClose);

        for (int i = 0; i < Rows.Length; i++)
        {
            var (english, korean, rewardEnglish, rewardKorean) = Rows[i];
            var row = HudParts.Row(parts.Window, "QuestRow" + (i + 1), RowsTop + i * RowHeight, RowHeight, Side, Side);
            HudParts.Caption(HudParts.Span(row, "Description", 0f, WindowSize.X - 2f * Side - RewardLeft),
                english, korean, RowFontSize, HudStyle.Value, TextAlignX.Left);
            HudParts.Caption(HudParts.Span(row, "Reward", RewardLeft, WindowSize.X - 2f * Side - ProgressLeft),
                rewardEnglish, rewardKorean, RowFontSize, HudStyle.CashText, TextAlignX.Left);
            // Progress on a light chip with dark text, as in the HUD's quest list, so the mark-up
            // green of a finished quest reads well.
            var chip = HudParts.Place(row, "QuestProgress" + (i + 1), UiFactory.Right, UiFactory.Right,
                new Vector2(-ProgressRight, 0f), ChipSize);
            HudParts.Backing(chip, null, HudStyle.LightBacking);
            quest.text[i] = HudParts.Label(UiFactory.Fill(chip, "QuestText" + (i + 1), ChipPadding),
                RowFontSize, HudStyle.DarkValue, TextAlignX.Center);

            var claim = HudParts.Place(row, "QuestButton" + (i + 1), UiFactory.Right, UiFactory.Right, Vector2.Zero, ClaimSize);
            int k = i + 1;
            TradePanel.Button(world, claim, "Claim", "받기", ClaimFontSize).Clicked.Add(() => quest.Claim(k));
            claim.SetActive(false);
            quest.button[i] = claim;
        }

        var (full, _, fullClose) = TradePanel.Popup(world, parts.Frame, "QuestFull", PopupSize,
            "Cannot claim: your gems, coins or scrolls are full, or the quest is not done.",
            "받을 수 없습니다. 보석, 코인, 주문서가 가득 찼거나 퀘스트를 마치지 않았습니다.", "OK", "확인");
        fullClose!.Clicked.Add(quest.FullClose);
        quest.full = full;
        quest.complete = TradePanel.Popup(world, parts.Frame, "QuestComplete", PopupSize,
            "Quest complete! Reward received.", "퀘스트 완료! 보상을 받았습니다.").Popup;
    }
}
