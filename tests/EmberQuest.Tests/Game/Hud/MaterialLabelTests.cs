/*
 * Checks that a Texts component picks the record field to show from the name of its own object.
 * LabelNamed builds a small world with one such label and gives each material field a different
 * number, so a label wired to the wrong field shows a wrong value. The last test checks the coin
 * and cash labels inside the real HUD.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Hud;

/// <summary>
/// Shares its collection with the other HUD text tests, so the static Database.Instance is not
/// replaced by one of them in mid-test.
/// </summary>
[Collection("GameWorld.Current")]
public class MaterialLabelTests
{
    /// <summary>
    /// The position in this list sets the test value: field i holds 1000 + i, so "coin" is 1000 and
    /// "raidTicket" is 1011.
    /// </summary>
    static readonly string[] Fields =
    [
        "coin", "cash", "enchant", "enchantIncrease", "enchantShield", "enchantStone",
        "hpPotion", "mpPotion", "expShield", "miraclePowder", "relicsPiece", "raidTicket",
    ];

    /// <summary>A record whose twelve material fields all differ, and one label with a <see cref="Texts"/>.</summary>
    static UiLabel LabelNamed(string name)
    {
        UiLabel label = null!;
        var world = TestWorld.Make(s =>
        {
            s.Add(new SceneObject("Db")).Add<Database>();
            var canvas = s.Create("Canvas");
            canvas.Add<UiCanvas>();
            var obj = new SceneObject(name);
            // The starting text is a marker: if it is still there after the frame, the component
            // did not write to the label.
            label = obj.Add<UiLabel>(l => l.Text = "keep");
            obj.Add<Texts>();
            canvas.AddChild(obj);
        });
        var db = Database.Instance!;
        // The record exists only once the scene is loaded, and the label is filled during the
        // frame below, so the values go in between.
        for (int i = 0; i < Fields.Length; i++) db.TrySetField(Fields[i], 1000 + i);
        world.Frames(1);
        return label;
    }

    [Theory]
    [InlineData("Text_Coin", "coin")]
    [InlineData("Text_Cash", "cash")]
    [InlineData("Text_Enchant", "enchant")]
    [InlineData("Text_EnchantIncrease", "enchantIncrease")]
    [InlineData("Text_EnchantShield", "enchantShield")]
    [InlineData("Text_EnchantStone", "enchantStone")]
    [InlineData("Text_HpPotion", "hpPotion")]
    [InlineData("Text_MpPotion", "mpPotion")]
    [InlineData("Text_ExpShield", "expShield")]
    [InlineData("Text_MiraclePowder", "miraclePowder")]
    [InlineData("Text_RelicsPiece", "relicsPiece")]
    [InlineData("Text_RaidTicket", "raidTicket")]
    public void A_material_label_shows_the_field_its_name_stands_for(string name, string field)
    {
        // The invariant culture fixes the comma as separator on every machine, giving "1,000" for
        // "coin".
        Assert.Equal((1000 + Array.IndexOf(Fields, field)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), LabelNamed(name).Text);
    }

    /// <summary>
    /// The match is exact: a missing prefix, other letter case or a "(Clone)" ending each leave the
    /// label untouched.
    /// </summary>
    [Theory]
    [InlineData("Text_Other")]
    [InlineData("Coin")]
    [InlineData("text_coin")]
    [InlineData("Text_Coin(Clone)")]
    public void A_label_with_any_other_name_is_left_alone(string name)
    {
        Assert.Equal("keep", LabelNamed(name).Text);
    }

    [Fact]
    public void The_hud_strip_shows_coins_and_cash_and_follows_changes_every_frame()
    {
        var game = new HudGame(d => { d.Coin = 2_099_999_998; d.Cash = 12; });
        Assert.Equal(("2,099,999,998", "12"), (game.Text(HudNames.Coin), game.Text(HudNames.Cash)));

        game.Db.Cash = 13;
        game.RunFrames(1);

        Assert.Equal("13", game.Text(HudNames.Cash));
    }
}
