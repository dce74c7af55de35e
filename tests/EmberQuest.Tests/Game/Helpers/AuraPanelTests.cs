/*
 * Plays the whole game through ScriptedGame to check that only owned auras can be worn. Both tests
 * join their own steps to the OpenPanel script, then look at the error text, the exit code and the
 * printed output. The MemoryStore is created outside the game, so a test can read what was saved
 * and hand the same store to a second game.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Helpers;

/// <summary>The aura selection panel of the running game, opened from the HUD and driven by a script.</summary>
public class AuraPanelTests
{
    /// <summary>
    /// The blank last line leaves a newline at the end of the text, so steps appended to it start
    /// on their own line.
    /// </summary>
    const string OpenPanel = """
        set tutorial 1
        frames 2
        click Start
        wait 1.5
        expect scene == Village
        expect shown AuraPanel == hidden
        click AuraButton
        frames 1
        expect shown AuraPanel == shown

        """;

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(17)]
    public void An_unowned_aura_is_covered_and_its_button_refuses_the_click(int number)
    {
        var store = new MemoryStore();
        var game = new ScriptedGame(seed: 5, store);
        var (code, output, errors) = game.Run(OpenPanel + $"""
            expect shown {AuraPanelBuilder.CoverPrefix}{number} == shown
            click {number}
            expect get auraEquip == 0
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // A refused click is reported only in the output: the error text stays empty and the exit
        // code stays 0.
        Assert.Contains($"click {number}=refused", output);
        Assert.Equal(0, store.Read("auraEquip", 0));
    }

    [Fact]
    public void An_owned_aura_equips_saves_and_is_worn_again_after_a_restart()
    {
        var store = new MemoryStore();
        var game = new ScriptedGame(seed: 5, store);
        // Ownership is set ahead of OpenPanel, before the first frame runs. Checking that cover 11
        // still shows proves that owning aura 12 uncovers only its own number, not its
        // neighbour's.
        var (code, output, errors) = game.Run("set aura12 1\n" + OpenPanel + $"""
            expect shown {AuraPanelBuilder.CoverPrefix}12 == hidden
            expect shown {AuraPanelBuilder.CoverPrefix}11 == shown
            click 12
            expect get auraEquip == 12
            click {AuraPanelBuilder.CloseButtonName}
            expect shown AuraPanel == hidden
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.DoesNotContain("refused", output);
        Assert.Equal(12, store.Read("auraEquip", 0));
        Assert.Equal(PlayerAura.PicturePath(12), WornPicture(game.World));

        // The second game shares nothing but the store, and its script never sets aura12 or clicks
        // Start, so the worn aura must come from saved values.
        var restarted = new ScriptedGame(seed: 5, store);
        var (againCode, _, againErrors) = restarted.Run("frames 2\nexpect get auraEquip == 12");
        Assert.Equal("", againErrors);
        Assert.Equal(0, againCode);
        Assert.Equal(PlayerAura.PicturePath(12), WornPicture(restarted.World));
    }

    /// <summary>
    /// Gives null when any link is missing (player, aura child, sprite or picture), so the caller
    /// fails on a plain comparison instead of an exception.
    /// </summary>
    static string? WornPicture(GameWorld world) =>
        world.Find("Player(Clone)")?.FindChild(PlayerAura.AuraChildName)?.Get<Sprite>()?.Picture?.Path;
}
