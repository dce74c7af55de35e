/*
 * Checks the shop's aura draw at two levels. The first two tests call AuraDraw directly: a roll
 * from 1 to 1000 selects a class, and the class limits which auras can come out. The others buy
 * CashItem7 through ShopGame and look at the gems, the record fields, the panel shown and the
 * refusal. An aura is owned when its field holds 1; drawing it again leaves the field at 1 and
 * still costs the gems.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class AuraDrawTests
{
    /// <summary>
    /// The cases sit on both edges of each class, so moving a limit by one fails a case. The
    /// classes cover 500, 300, 150, 30, 19 and 1 of the 1000 rolls, and the rarest is reached by
    /// 1000 alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Class D", 1, 4)]
    [InlineData(500, "Class D", 1, 4)]
    [InlineData(501, "Class C", 5, 7)]
    [InlineData(800, "Class C", 5, 7)]
    [InlineData(801, "Class B", 8, 10)]
    [InlineData(950, "Class B", 8, 10)]
    [InlineData(951, "Class A", 11, 13)]
    [InlineData(980, "Class A", 11, 13)]
    [InlineData(981, "Class S", 14, 16)]
    [InlineData(999, "Class S", 14, 16)]
    [InlineData(1000, "Class SS", 17, 17)]
    public void A_roll_lands_in_its_class(int roll, string label, int first, int last)
    {
        var drawn = AuraDraw.ClassOf(roll);
        Assert.Equal((label, first, last), (drawn.English, drawn.FirstAura, drawn.LastAura));
    }

    [Fact]
    public void Draws_follow_the_class_chances_and_pick_only_auras_of_the_class()
    {
        // A constant seed gives the same draws on each run, so the ranges below cannot fail by
        // chance from one run to the next.
        var random = new GameRandom(2024);
        var perClass = new Dictionary<string, int>();
        var seen = new HashSet<int>();
        const int draws = 40000;
        for (int i = 0; i < draws; i++)
        {
            var (aura, drawn) = AuraDraw.Draw(random);
            Assert.InRange(aura, drawn.FirstAura, drawn.LastAura);
            perClass[drawn.English] = perClass.GetValueOrDefault(drawn.English) + 1;
            seen.Add(aura);
        }
        // This also requires the last aura to have come up, which belongs to the class with a
        // chance of 1 in 1000.
        Assert.Equal(PlayerAura.Count, seen.Count);
        Assert.InRange(perClass["Class D"] / (float)draws, 0.48f, 0.52f);
        Assert.InRange(perClass["Class C"] / (float)draws, 0.28f, 0.32f);
        Assert.InRange(perClass["Class B"] / (float)draws, 0.135f, 0.165f);
        Assert.InRange(perClass["Class A"] / (float)draws, 0.024f, 0.036f);
        Assert.InRange(perClass["Class S"] / (float)draws, 0.014f, 0.024f);
        // At 1 in 1000, 40,000 draws yield about 40 of this class, too few for a narrow share, so
        // the count itself is checked within a wide range.
        Assert.InRange(perClass["Class SS"], 10, 80);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_draw_costs_150_gems_owns_the_aura_and_announces_its_class(bool korean)
    {
        var game = new ShopGame(korean);
        // Exactly the price, which shows that 150 gems suffice and that the draw may bring the
        // balance down to 0.
        game.Db.Cash = 150;
        game.Buy("CashItem7");

        Assert.Equal(0, game.Db.Cash);
        var owned = Enumerable.Range(1, PlayerAura.Count).Where(i => game.Field(AuraDraw.FieldName(i)) == 1).ToList();
        // Single fails both when the draw gave nothing and when it set more than one aura, and
        // otherwise returns the number drawn.
        int aura = Assert.Single(owned);
        Assert.Equal(1, game.Stalls.Saved(AuraDraw.FieldName(aura)));
        Assert.True(game.Shown(ShopBuilder.GetAuraName));
        Assert.False(game.Shown(ShopBuilder.BuySuccessName));
        var drawn = AuraDraw.Classes.Single(c => aura >= c.FirstAura && aura <= c.LastAura);
        Assert.Equal(korean ? drawn.Korean : drawn.English, game.Shop.getAuraText!.Text);
        Assert.Same(game.World.Pictures.Find(PlayerAura.PicturePath(aura)), game.Shop.getAuraImg!.Picture);
        Assert.NotNull(game.Shop.getAuraImg.Picture);

        Assert.True(game.Click(ShopBuilder.GetAuraName + ShopBuilder.OkSuffix));
        Assert.False(game.Shown(ShopBuilder.GetAuraName));
        // Confirming the result leads back to the purchase prompt, which is what lets the next
        // test buy repeatedly without choosing the item again.
        Assert.True(game.Shown(ShopBuilder.YesNo2Name));
    }

    [Fact]
    public void An_aura_drawn_again_still_costs_its_gems_and_stays_owned()
    {
        var game = new ShopGame();
        // Every aura but the rarest is owned, so the draws land on owned auras.
        for (int i = 1; i < PlayerAura.Count; i++) game.SetField(AuraDraw.FieldName(i), 1);
        game.Db.Cash = 150 * 6;
        game.Buy("CashItem7");
        // Buy made the first draw, and each of these five passes confirms the result and buys once
        // more, taking 900 gems down to 0 in steps of 150.
        for (int i = 1; i < 6; i++)
        {
            game.Click(ShopBuilder.GetAuraName + ShopBuilder.OkSuffix);
            if (game.Db.Cash > 0) Assert.True(game.Click(ShopBuilder.Buy2Name));
        }

        Assert.Equal(0, game.Db.Cash);                                   // six draws, six prices, whatever came out
        Assert.All(Enumerable.Range(1, PlayerAura.Count - 1), i => Assert.Equal(1, game.Field(AuraDraw.FieldName(i))));
    }

    /// <summary>
    /// The cases fix the order of the two refusals. With 149 gems the shortage is reported although
    /// every aura is owned; from 150 on, the full panel appears and the gems stay untouched.
    /// </summary>
    [Theory]
    [InlineData(150, ShopRefusal.EveryAuraOwned, ShopBuilder.FullName)]
    [InlineData(999999, ShopRefusal.EveryAuraOwned, ShopBuilder.FullName)]
    [InlineData(149, ShopRefusal.NotEnoughGems, ShopBuilder.NotEnoughName)]
    public void With_every_aura_owned_the_draw_takes_nothing(int cash, ShopRefusal refusal, string panel)
    {
        var game = new ShopGame();
        for (int i = 1; i <= PlayerAura.Count; i++) game.SetField(AuraDraw.FieldName(i), 1);
        game.Db.Cash = cash;
        game.Buy("CashItem7");

        Assert.Equal(cash, game.Db.Cash);
        Assert.Equal(refusal, game.Shop.LastRefusal);
        Assert.True(game.Shown(panel));
        Assert.False(game.Shown(ShopBuilder.GetAuraName));
    }
}
