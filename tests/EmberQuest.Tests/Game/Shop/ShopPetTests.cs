/*
 * Buys pets with gems through the shop's buttons and checks what changes: the record, the saved
 * value, the clone in the world and the look of the button. The first test goes on to confirm the
 * same purchase again and to let the pet follow the player; the second is one gem short and must
 * leave everything as it was. Both run a frame before reading the button, so its state is that of
 * an updated panel.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class ShopPetTests
{
    [Theory]
    [InlineData(1, "CashItem4", false, "Sold out")]
    [InlineData(2, "CashItem5", true, "판매완료")]
    [InlineData(3, "CashItem6", false, "Sold out")]
    public void A_pet_is_bought_once_joins_the_player_and_its_button_turns_sold_out(int pet, string good, bool korean, string soldOut)
    {
        var game = new ShopGame(korean);
        game.Db.Cash = 600;
        string field = "pet" + pet, clone = PetTemplates.CloneName(pet);
        var button = game.Part(good);
        Assert.Empty(game.Clones(clone));

        game.Buy(good);

        // A pet costs 250, so 600 gems leave 350.
        Assert.Equal((1, 350), (game.Field(field), game.Db.Cash));
        Assert.True(game.Shown(ShopBuilder.BuySuccessName));
        Assert.Equal(1, game.Stalls.Saved(field));
        var clones = game.Clones(clone);
        var bought = Assert.Single(clones);
        var player = game.Game.Player;
        Assert.Same(player.Parent, bought.Parent);                       // kept with the player across scenes
        Assert.True(Vector3.Distance(player.Position, bought.Position) < 2f);

        game.Game.Frames(1);
        var usable = button.Get<UiButton>()!;
        Assert.False(usable.Usable);
        Assert.Equal(soldOut, button.GetChild(0).Get<UiLabel>()!.Text);
        Assert.False(usable.SimulateClick());

        // Confirming the kept selection again is refused: nothing paid, no second pet.
        Assert.True(game.Click(ShopBuilder.Buy2Name));
        // The 350 gems left would pay for another pet at 250, so the refusal can only come from
        // the pet being owned already.
        Assert.Equal(ShopRefusal.PetOwned, game.Shop.LastRefusal);
        Assert.True(game.Shown(ShopBuilder.NotEnoughName));
        Assert.Equal((1, 350), (game.Field(field), game.Db.Cash));
        Assert.Single(game.Clones(clone));

        // The pet follows the player as every pet does.
        game.Game.PlaceAt(player.Position.X + 6f);
        // The player is put 6 units away, beyond the stop distance, and the pet gets four seconds
        // to close the gap.
        game.Game.Seconds(4f);
        Assert.True(Vector3.Distance(game.Game.Player.Position, bought.Position) <= Pet.StopDistance + 0.1f);
    }

    [Fact]
    public void Too_few_gems_buy_no_pet_and_the_other_pets_stay_on_sale()
    {
        var game = new ShopGame();
        // One gem below the price of 250, the closest amount that must still be refused.
        game.Db.Cash = 249;
        game.Buy("CashItem6");

        Assert.Equal(ShopRefusal.NotEnoughGems, game.Shop.LastRefusal);
        Assert.True(game.Shown(ShopBuilder.NotEnoughName));
        Assert.Equal((0, 249), (game.Db.Pet3, game.Db.Cash));
        Assert.Empty(game.Clones(PetTemplates.CloneName(3)));
        game.Game.Frames(1);
        Assert.True(game.Part("CashItem6").Get<UiButton>()!.Usable);
        Assert.Equal("250 gems", game.Part("CashItem6").GetChild(0).Get<UiLabel>()!.Text);
    }
}
