/*
 * Checks the automatic HP and MP potions, which look at the record each frame and drink when a
 * value lies below the share chosen by its switch. Game fixes level, pets, stock and switches
 * before the first frame; a test then lowers Hp or Mp, runs frames and reads the remaining stock.
 * The later tests cover the switch buttons, their colours and the tie between each panel and its
 * pet. Hp and Mp are set after construction, so the frame that runs there does not touch the stock
 * under test.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

public class AutoPotionTests
{
    /// <summary>Level 100: HP maximum 1000, MP maximum 500; both pets unless told otherwise.</summary>
    static HelpersGame Game(int hpSwitch, int mpSwitch = AutoPotion.Off, int pet1 = 1, int pet2 = 1, int potions = 5, int stones = 0) =>
        new(db =>
        {
            HelpersGame.BareGear(db);
            db.Level = 100;
            db.EnchantStone = stones;
            db.Pet1 = pet1;
            db.Pet2 = pet2;
            db.HpPotion = potions;
            db.MpPotion = potions;
            db.autoPotion = hpSwitch;
            db.autoPotion2 = mpSwitch;
        });

    /// <summary>
    /// Each pair of rows straddles a threshold, and the comparison is strict: with a maximum of
    /// 1000 and the 70 % switch, 699 drinks and 700 does not. The Off and 7 rows use 1 HP to show
    /// that a switch without a share drinks nothing even when almost dead.
    /// </summary>
    [Theory]
    [InlineData(AutoPotion.At70, 0, 699, true)]
    [InlineData(AutoPotion.At70, 0, 700, false)]
    [InlineData(AutoPotion.At50, 0, 499, true)]
    [InlineData(AutoPotion.At50, 0, 500, false)]
    [InlineData(AutoPotion.At30, 0, 299, true)]
    [InlineData(AutoPotion.At30, 0, 300, false)]
    [InlineData(AutoPotion.At70, 55, 737, true)]    // 1055 ÷ 100 × 70 = 738.5 → 738, not 10 × 70
    [InlineData(AutoPotion.At70, 55, 738, false)]
    [InlineData(AutoPotion.Off, 0, 1, false)]
    [InlineData(7, 0, 1, false)]
    public void The_automatic_hp_potion_drinks_below_its_share_of_the_maximum(int hpSwitch, int stones, int hp, bool drinks)
    {
        var game = Game(hpSwitch, stones: stones);
        Assert.Equal(1000 + stones, game.Player.hp_m);
        game.Db.Hp = hp;

        game.Frames(1);

        Assert.Equal(drinks ? 4 : 5, game.Db.HpPotion);
    }

    /// <summary>
    /// The maximum is 5 × 100 = 500, so the thresholds are 350 and 150. The HP switch stays off.
    /// </summary>
    [Theory]
    [InlineData(AutoPotion.At70, 349, true)]
    [InlineData(AutoPotion.At70, 350, false)]
    [InlineData(AutoPotion.At30, 149, true)]
    [InlineData(AutoPotion.At30, 150, false)]
    public void The_automatic_mp_potion_drinks_below_its_share_of_the_maximum(int mpSwitch, int mp, bool drinks)
    {
        var game = Game(AutoPotion.Off, mpSwitch);
        Assert.Equal(500, game.Player.mp_m);
        game.Db.Mp = mp;

        game.Frames(1);

        Assert.Equal(drinks ? 4 : 5, game.Db.MpPotion);
    }

    [Fact]
    public void A_second_potion_follows_a_frame_later_when_one_was_not_enough()
    {
        var game = Game(AutoPotion.At70);
        game.Db.Hp = 100;

        game.Frames(1);
        // Half of 1000 is restored: 100 + 500 = 600 is still below 700, so the next frame drinks
        // again and 1100 is capped at 1000. From then on the value is above the threshold and the
        // stock stays at 3.
        Assert.Equal((600, 4), (game.Db.Hp, game.Db.HpPotion));
        game.Frames(1);
        Assert.Equal((1000, 3), (game.Db.Hp, game.Db.HpPotion));
        game.Frames(3);
        Assert.Equal(3, game.Db.HpPotion);
    }

    [Theory]
    [InlineData(0, false)]  // no potions left
    [InlineData(5, true)]   // dead
    public void Nothing_is_drunk_automatically_without_potions_or_while_dead(int potions, bool dead)
    {
        var game = Game(AutoPotion.At70, AutoPotion.At70, potions: potions);
        // 10 is far below both thresholds, 700 and 350, so the empty stock or the death flag is
        // what holds the potion back.
        game.Move.die = dead;
        game.Db.Hp = 10;
        game.Db.Mp = 10;

        game.Frames(5);

        Assert.Equal((10, 10), (game.Db.Hp, game.Db.Mp));
        Assert.Equal((potions, potions), (game.Db.HpPotion, game.Db.MpPotion));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]  // only exactly 1 counts as owned
    [InlineData(1, 1)]
    public void Each_panel_and_its_potion_work_only_while_its_pet_is_owned(int pet1, int pet2)
    {
        var game = Game(AutoPotion.At70, AutoPotion.At70, pet1, pet2);
        game.Db.Hp = 10;
        game.Db.Mp = 10;

        game.Frames(1);

        // The first pet governs the HP side and the second the MP side, independently of each
        // other.
        Assert.Equal(pet1 == 1, game.Part(HelperNames.HpPanel).ActiveSelf);
        Assert.Equal(pet2 == 1, game.Part(HelperNames.MpPanel).ActiveSelf);
        Assert.Equal(pet1 == 1 ? 4 : 5, game.Db.HpPotion);
        Assert.Equal(pet2 == 1 ? 4 : 5, game.Db.MpPotion);
        // A missing pet stops the drinking but leaves the chosen switch in the record.
        Assert.Equal((AutoPotion.At70, AutoPotion.At70), (game.Db.autoPotion, game.Db.autoPotion2));
    }

    [Theory]
    [InlineData(0, "BBBW")]
    [InlineData(1, "WBBB")]
    [InlineData(2, "BWBB")]
    [InlineData(3, "BBWB")]
    [InlineData(4, "----")]
    [InlineData(-1, "----")]
    public void The_selected_switch_is_white_and_the_others_black(int value, string colours)
    {
        var switches = Enumerable.Range(0, 4).Select(_ =>
        {
            var o = new SceneObject();
            // Half grey is neither white nor black, so a switch that Sw leaves untouched shows up
            // as '-'.
            o.Add(new UiImage { Color = new Rgba(0.5f, 0.5f, 0.5f, 0.5f) });
            return o;
        }).ToArray();

        // The switches are passed in the order 70, 50, 30, off. Values 1 to 3 therefore light the
        // first three and 0 the last, while a value outside 0 to 3 recolours none of them.
        AutoPotion.Sw(value, switches[0], switches[1], switches[2], switches[3]);

        string seen = string.Concat(switches.Select(s => s.Get<UiImage>()!.Color switch
        {
            var c when c == Rgba.White => 'W',
            var c when c == Rgba.Black => 'B',
            _ => '-',
        }));
        Assert.Equal(colours, seen);
    }

    [Theory]
    [InlineData(HelperNames.HpSw70, 1, 2)]
    [InlineData(HelperNames.HpSw50, 2, 2)]
    [InlineData(HelperNames.HpSw30, 3, 2)]
    [InlineData(HelperNames.HpSwOff, 0, 2)]
    [InlineData(HelperNames.MpSw70, 2, 1)]
    [InlineData(HelperNames.MpSw50, 2, 2)]
    [InlineData(HelperNames.MpSw30, 2, 3)]
    [InlineData(HelperNames.MpSwOff, 2, 0)]
    public void Each_switch_button_sets_its_switch_in_memory_and_lights_up_next_frame(string button, int hpSwitch, int mpSwitch)
    {
        // Without potions nothing is drunk, so nothing saves the record.
        var game = Game(AutoPotion.At50, AutoPotion.At50, potions: 0);

        Assert.True(game.Part(button).Get<UiButton>()!.SimulateClick());
        // The click changes the record; the colour follows when the next frame redraws the
        // switches.
        game.Frames(1);

        Assert.Equal((hpSwitch, mpSwitch), (game.Db.autoPotion, game.Db.autoPotion2));
        Assert.Equal(Rgba.White, game.Part(button).Get<UiImage>()!.Color);
        // The fallback of -1 comes back for both keys, which shows that neither was written to the
        // store.
        Assert.Equal((-1, -1), (game.Store.Read("autoPotion", -1), game.Store.Read("autoPotion2", -1)));
    }
}
