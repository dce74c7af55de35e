/*
 * Checks the automatic-potion page of the menu: which pet unlocks which row, and which value each
 * switch writes to the record. OpenPotions stores the pets, enters the village and opens the page,
 * and the tests then tap switches by name.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Menu;

public class AutoPotionMenuTests
{
    /// <summary>
    /// The pets are written as saved values before the village is entered, so the page opens with
    /// its locks already decided.
    /// </summary>
    static MenuGame OpenPotions(int pet1, int pet2)
    {
        var game = new MenuGame(s =>
        {
            s.Write("pet1", pet1);
            s.Write("pet2", pet2);
        }).EnterVillage();
        game.OpenMenu();
        game.Tap(MenuNames.PotionsTile);
        return game;
    }

    [Fact]
    public void Without_the_pets_both_rows_are_locked_and_their_switches_refuse_presses()
    {
        var game = OpenPotions(0, 0);
        Assert.True(game.Shown(MenuNames.HpLock));
        Assert.True(game.Shown(MenuNames.MpLock));
        // The lock has to stop the press itself, not just cover the row, so the taps below must
        // leave both settings at 0.
        Assert.False(game.Reaches(MenuNames.PotionSwitch(true, "50")));
        game.Tap(MenuNames.PotionSwitch(true, "50"));
        game.Tap(MenuNames.PotionSwitch(false, "30"));
        Assert.Equal(0, game.Db.autoPotion);
        Assert.Equal(0, game.Db.autoPotion2);
    }

    [Theory]
    [InlineData("70", 1)]
    [InlineData("50", 2)]
    [InlineData("30", 3)]
    [InlineData("Off", 0)]
    public void With_the_first_pet_the_hp_switches_set_the_automatic_potion_and_light_up(string caption, int value)
    {
        var game = OpenPotions(1, 0);
        // Starts from a value other than the expected one, 2 for "Off" and 0 for the rest, so a
        // tap that does nothing cannot pass.
        game.Db.autoPotion = value == 0 ? 2 : 0;
        Assert.False(game.Shown(MenuNames.HpLock));
        Assert.True(game.Shown(MenuNames.MpLock));

        game.Tap(MenuNames.PotionSwitch(true, caption));
        Assert.Equal(value, game.Db.autoPotion);
        Assert.Equal(0, game.Db.autoPotion2);
        foreach (var other in new[] { "70", "50", "30", "Off" })
        {
            var image = game.Get<UiImage>(MenuNames.PotionSwitch(true, other));
            // Exactly one of the four switches may carry the lit picture, so the one lit before
            // must go dark.
            Assert.Equal(other == caption, image.Picture != null && image.Picture.Path == MenuArt.Button);
        }
        // The HUD's own switches agree.
        game.Frames(1);
        var hud = game.World.Find(HelperNames.Canvas)!.Get<AutoPotion>()!;
        var lit = value switch { 1 => hud.hpSw70, 2 => hud.hpSw50, 3 => hud.hpSw30, _ => hud.hpSwOff };
        Assert.Equal(Rgba.White, lit!.Get<UiImage>()!.Color);
    }

    [Fact]
    public void The_second_pet_unlocks_the_mp_row()
    {
        // Each pet opens only its own row: the second leaves the HP row locked.
        var game = OpenPotions(0, 1);
        Assert.True(game.Shown(MenuNames.HpLock));
        Assert.False(game.Shown(MenuNames.MpLock));
        game.Tap(MenuNames.PotionSwitch(false, "70"));
        Assert.Equal(1, game.Db.autoPotion2);
    }
}
