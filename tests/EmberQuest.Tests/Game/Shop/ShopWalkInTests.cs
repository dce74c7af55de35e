/*
 * Plays a whole visit to the shop through input: walking from the arrival point, talking, choosing
 * potions, typing a count, buying, being refused and closing the panel. The walk uses the village
 * game's direction buttons; from the talk button on, Tap, Hold, Press and Type feed pointer and
 * key states into the world and run frames so they are handled. The steps build on one another,
 * since each purchase starts from the count and the coins the last one left.
 */
using System.Numerics;
using EmberQuest.Engine;
using EmberQuest.Game;
using EmberQuest.Tests.Game.Village;
using Xunit;

namespace EmberQuest.Tests.Game.Shop;

public class ShopWalkInTests
{
    /// <summary>
    /// Bounds the walk, so a player who gets stuck fails the position check instead of hanging the
    /// test.
    /// </summary>
    const int MostWalkFrames = 900;
    const int HoldFrames = 4;

    [Fact]
    public void A_player_walks_up_to_the_shop_talks_and_buys_potions_with_taps_and_the_keyboard()
    {
        var game = new VillageGame();
        var world = game.World;
        var db = Database.Instance!;
        db.Coin = 1000;
        var stall = game.Object("Shop");
        var panel = stall.GetChild(0);

        // Walk right from the arrival point until the player stands at the shop.
        game.Buttons.RightDown();
        // Stops as soon as the player reaches the stall's X or the limit runs out; the frames
        // after the release let the player come to rest.
        for (int i = 0; i < MostWalkFrames && game.Player.Position.X < stall.Position.X; i++) game.Frames(1);
        game.Buttons.RightUp();
        game.Frames(10);
        // The stall's zone is centred on it, so being within half its width means the player can
        // talk.
        Assert.True(Math.Abs(game.Player.Position.X - stall.Position.X) < VillageLayout.StallZoneSize.X / 2f);
        Assert.True(game.TalkShown);

        Hold(world, game.Buttons.talkButton!);
        Assert.True(panel.ActiveSelf);

        Tap(world, panel.FindDescendant("Item3")!);
        var yesNo = panel.FindDescendant(ShopBuilder.YesNoName)!;
        Assert.True(yesNo.ActiveSelf);
        var count = panel.FindDescendant(ShopBuilder.CountName)!;
        Tap(world, count);
        Assert.True(count.Get<UiInputField>()!.IsFocused);
        Press(world, Key.Backspace);
        // The minus sign is dropped, and so is the zero because it would lead the number, which
        // leaves 4.
        foreach (char c in "-04") Type(world, c);
        Assert.Equal("4", count.Get<UiInputField>()!.Text);
        Tap(world, panel.FindDescendant(ShopBuilder.CountDownName)!);
        Assert.Equal("3", count.Get<UiInputField>()!.Text);

        Tap(world, panel.FindDescendant(ShopBuilder.BuyName)!);
        // Three potions at 150 cost 450, taking 1000 coins down to 550.
        Assert.Equal((3, 550), (db.HpPotion, db.Coin));
        Assert.True(panel.FindDescendant(ShopBuilder.BuySuccessName)!.ActiveSelf);
        // The fallback of -1 would show up here if no coins had been saved.
        Assert.Equal(550, world.Store.Read("coin", -1));
        game.Seconds(EmberQuest.Game.Shop.BuySuccessSeconds);
        Assert.False(panel.FindDescendant(ShopBuilder.BuySuccessName)!.ActiveSelf);

        // Four more would cost 600: refused, and the refusal says why until it is closed.
        Tap(world, panel.FindDescendant(ShopBuilder.CountUpName)!);
        Tap(world, panel.FindDescendant(ShopBuilder.BuyName)!);
        var notEnough = panel.FindDescendant(ShopBuilder.NotEnoughName)!;
        Assert.True(notEnough.ActiveSelf);
        Assert.Equal("You do not have enough coins.", notEnough.FindDescendant("Reason")!.Get<UiLabel>()!.Text);
        Assert.Equal((3, 550), (db.HpPotion, db.Coin));
        Tap(world, notEnough.FindDescendant(ShopBuilder.NotEnoughName + ShopBuilder.OkSuffix)!);
        Assert.False(notEnough.ActiveSelf);

        Tap(world, panel.FindDescendant(ShopBuilder.CancelName)!);
        Assert.False(yesNo.ActiveSelf);
        Tap(world, panel.FindDescendant("Shop" + StallPanelBuilder.CloseSuffix)!);
        Assert.False(panel.ActiveSelf);
    }

    static Vector2 Middle(SceneObject obj)
    {
        var r = obj.Get<UiRect>()!.ScreenRect;
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    /// <summary>A real pointer press and release at the middle of the object's place.</summary>
    static void Tap(GameWorld world, SceneObject obj, int frames = 1)
    {
        // The position is taken once, before the press, so press and release land on the same
        // point even if the object moves or hides meanwhile.
        var at = Middle(obj);
        world.Input.SetPointer(0, at, true);
        Run(world, frames);
        // The release needs a frame of its own; without it the world would never see the pointer
        // go up before the next press.
        world.Input.SetPointer(0, at, false);
        Run(world, 1);
    }

    static void Hold(GameWorld world, SceneObject obj) => Tap(world, obj, HoldFrames);

    static void Press(GameWorld world, Key key)
    {
        world.Input.SetKey(key, true);
        Run(world, 1);
        world.Input.SetKey(key, false);
        Run(world, 1);
    }

    static void Type(GameWorld world, char c)
    {
        // One character per frame, so the field handles them in the order typed.
        world.Input.Type(c);
        Run(world, 1);
    }

    static void Run(GameWorld world, int frames)
    {
        for (int i = 0; i < frames; i++) world.RunFrame(VillageGame.FrameTime);
    }
}
