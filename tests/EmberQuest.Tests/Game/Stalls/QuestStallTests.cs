/*
 * Checks the quest stall, where kill counters are traded for rewards. A claim takes the quest's
 * target off its counter, keeps the remainder, and adds one cash together with either coins or,
 * for quest 4, an enchant scroll. A claim that is below the target or would pass a limit changes
 * nothing and opens the full popup. The tests set counters in the record, open the panel by
 * talking, and then claim through the component or its buttons.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Stalls;

public class QuestStallTests
{
    /// <summary>
    /// Highest balance a coin reward may end on: 2099998998 + 1000 reaches it and pays, while a
    /// start one coin higher is refused.
    /// </summary>
    const int CoinCap = 2099999998;

    /// <summary>
    /// Builds the field name from the quest number, so one theory can cover the quests without a
    /// case for each.
    /// </summary>
    static void SetCounter(Database db, int k, int value) => db.TrySetField("quest" + k, value);
    static int Counter(Database db, int k) => Quest.Counter(db, k);

    /// <summary>Quest, counter, cash, coin, enchant before; whether it pays; counter, cash, coin, enchant after.</summary>
    public static TheoryData<int, int, int, int, int, bool, int, int, int, int> Claims() => new()
    {
        { 1, 300, 0, 0, 0, true, 0, 1, 1000, 0 },
        { 1, 299, 0, 0, 0, false, 299, 0, 0, 0 },
        { 2, 650, 5, 10, 0, true, 150, 6, 3010, 0 },
        { 3, 1, 0, 0, 0, true, 0, 1, 5000, 0 },
        { 3, 0, 0, 0, 0, false, 0, 0, 0, 0 },
        { 4, 10500, 0, 7, 3, true, 500, 1, 7, 4 },
        { 4, 10000, 0, 0, 998, true, 0, 1, 0, 999 },
        { 4, 10000, 0, 0, 999, false, 10000, 0, 0, 999 },
        { 4, 10000, 0, CoinCap, 0, true, 0, 1, CoinCap, 1 },      // scroll rewards ignore the coins
        { 5, 5, 0, 0, 0, true, 0, 1, 1000, 0 },
        { 6, 1, 0, 0, 0, true, 0, 1, 5000, 0 },
        { 7, 100, 0, 0, 0, true, 0, 1, 5000, 0 },
        { 8, 1000, 0, 0, 0, true, 0, 1, 1000, 0 },
        { 8, 999, 0, 0, 0, false, 999, 0, 0, 0 },
        { 1, 300, 999997, 0, 0, true, 0, 999998, 1000, 0 },
        { 1, 300, 999998, 0, 0, false, 300, 999998, 0, 0 },
        { 4, 10000, 999998, 0, 0, false, 10000, 999998, 0, 0 },
        { 1, 300, 0, 2099998998, 0, true, 0, 1, CoinCap, 0 },
        { 1, 300, 0, 2099998999, 0, false, 300, 0, 2099998999, 0 },
        { 2, 500, 0, 2099996998, 0, true, 0, 1, CoinCap, 0 },
        { 2, 500, 0, 2099996999, 0, false, 500, 0, 2099996999, 0 },
        { 3, 1, 0, 2099994998, 0, true, 0, 1, CoinCap, 0 },
        { 7, 100, 0, 2099994999, 0, false, 100, 0, 2099994999, 0 },
    };

    /// <summary>
    /// The limits apply to the result of a claim. Cash may end on 999998, so 999997 pays and 999998
    /// does not; scrolls may end on 999. Quest 2 with 650 kills keeps 650 - 500 = 150.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_pays_only_from_the_target_and_within_every_limit(int k, int counter, int cash, int coin, int enchant,
        bool pays, int counterAfter, int cashAfter, int coinAfter, int enchantAfter)
    {
        var game = new StallGame();
        var db = game.Db;
        SetCounter(db, k, counter);
        (db.Cash, db.Coin, db.Enchant) = (cash, coin, enchant);
        game.Talk("Quest");
        // Drops what was logged up to here, so that "Full" can only come from the claim.
        game.World.Log.TakeUnread();

        var quest = game.Stall("Quest").Get<Quest>()!;
        // Calls the component directly, because the button of a quest below its target is hidden
        // and could not be clicked.
        quest.Claim(k);

        Assert.Equal((counterAfter, cashAfter, coinAfter, enchantAfter), (Counter(db, k), db.Cash, db.Coin, db.Enchant));
        var full = game.Part("Quest", "QuestFull");
        // The same popup answers a short counter and a reached limit, so it does not tell which of
        // them stopped the claim.
        Assert.Equal(!pays, full.ActiveSelf);
        Assert.Equal(!pays, game.World.Log.TakeUnread().Contains("Full"));
        Assert.Equal(pays, game.Part("Quest", "QuestComplete").ActiveSelf);
        // The paid cash must already be in the store, with no save asked for by the test.
        if (pays) Assert.Equal(cashAfter, game.Saved("cash"));
        else
        {
            Assert.True(game.Click("Quest", "QuestFullButton"));
            Assert.False(full.ActiveSelf);
        }
    }

    [Fact]
    public void Talking_opens_the_panel_with_green_labels_and_claim_buttons_for_quests_that_reached_their_target()
    {
        var game = new StallGame();
        // Quests 1 and 2 are past their targets, quest 4 is one kill short. The labels show the
        // raw counter, so 650 of 300 is not cut down to the target.
        var db = game.Db;
        (db.Quest1, db.Quest2, db.Quest3, db.Quest4) = (650, 650, 0, 9999);
        var panel = game.Stall("Quest").GetChild(0);
        Assert.False(panel.ActiveSelf);

        Assert.Same(panel, game.Talk("Quest"));
        Assert.True(panel.ActiveSelf);
        Assert.Equal("<color=green>(650/ 300)</color>", Label(game, "QuestText1"));
        Assert.Equal("<color=green>(650/ 500)</color>", Label(game, "QuestText2"));
        Assert.Equal("(0/ 1)", Label(game, "QuestText3"));
        Assert.Equal("(9999/ 10000)", Label(game, "QuestText4"));
        Assert.Equal("(0/ 1000)", Label(game, "QuestText8"));
        Assert.Equal(new[] { true, true, false, false }, Enumerable.Range(1, 4).Select(k => game.Part("Quest", "QuestButton" + k).ActiveSelf));

        // Two claims of quest 1 leave 50; the second hides its button for good.
        Assert.True(game.Click("Quest", "QuestButton1"));
        // 650 - 300 leaves 350, still enough for another claim, so the button has to stay.
        Assert.Equal(350, db.Quest1);
        Assert.True(game.Part("Quest", "QuestButton1").ActiveSelf);
        Assert.True(game.Click("Quest", "QuestButton1"));
        Assert.Equal("(50/ 300)", Label(game, "QuestText1"));
        Assert.False(game.Part("Quest", "QuestButton1").ActiveSelf);
        Assert.True(game.Click("Quest", "QuestButton2"));
        Assert.Equal(150, db.Quest2);
        // Three claims bring one cash each, and 1000 + 1000 + 3000 coins.
        Assert.Equal((3, 5000), (db.Cash, db.Coin));

        var complete = game.Part("Quest", "QuestComplete");
        Assert.True(complete.ActiveSelf);
        // No frame runs between the three clicks, so a single wait outlasts the popup of all of
        // them.
        game.Game.Seconds(Quest.CompleteSeconds);
        Assert.False(complete.ActiveSelf);

        Assert.True(game.Click("Quest", "QuestClose"));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_full_counter_of_thirty_thousand_kills_pays_a_hundred_claims_in_a_row()
    {
        var game = new StallGame();
        var db = game.Db;
        db.Quest1 = 30000;
        var quest = game.Stall("Quest").Get<Quest>()!;
        game.Talk("Quest");
        // 30000 / 300 gives exactly 100 claims; the counter ends on 0 with nothing left over.
        for (int i = 0; i < 100; i++) quest.Quest1();
        Assert.Equal((0, 100, 100000), (db.Quest1, db.Cash, db.Coin));
        Assert.False(game.Part("Quest", "QuestFull").ActiveSelf);
        // Claim 101 finds a counter of 0 and is refused, which shows that the popup was able to
        // appear.
        quest.Quest1();
        Assert.True(game.Part("Quest", "QuestFull").ActiveSelf);
    }

    [Theory]
    [InlineData(false, "Quests", "Claim", "Defeat 300 field monsters")]
    [InlineData(true, "퀘스트", "받기", "필드 몬스터 300마리 처치")]
    public void The_panel_speaks_the_device_language(bool korean, string title, string claim, string first)
    {
        var game = new StallGame(korean);
        // Exactly the target, so the claim button, whose caption is read below, is offered when
        // the panel opens.
        game.Db.Quest1 = 300;
        game.Talk("Quest");
        Assert.Equal(title, game.Part("Quest", "Title").Get<UiLabel>()!.Text);
        Assert.Equal(claim, game.Part("Quest", "QuestButton1Caption").Get<UiLabel>()!.Text);
        // Searches below row 1 only, which ties the description to the first quest.
        Assert.Equal(first, game.Part("Quest", "QuestRow1").FindChild("Description")!.Get<UiLabel>()!.Text);
    }

    static string Label(StallGame game, string name) => game.Part("Quest", name).Get<UiLabel>()!.Text;
}
