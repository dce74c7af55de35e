/*
 * Checks that the tables translating raylib's key and pad codes into the engine's keys and buttons
 * are complete and unambiguous, so a member added to Key or PadButton without a mapping fails
 * here.
 */
using EmberQuest.Engine;
using EmberQuest.Engine.Raylib;
using Xunit;

namespace EmberQuest.Tests.Backend;

public class InputMapTests
{
    [Fact]
    public void Every_key_has_raylib_keys_and_no_raylib_key_stands_for_two_keys()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None);

        Assert.All(keys, key => Assert.Contains(KeyMap.ByKey, entry => entry.Key == key && entry.Codes.Length > 0));
        // Equal counts with and without Distinct mean that no code is listed twice.
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Code).Distinct().Count());
        Assert.Equal(KeyMap.ByKey.Count, KeyMap.ByKey.Select(e => e.Key).Distinct().Count());
    }

    [Fact]
    public void Every_pad_button_has_its_own_raylib_button()
    {
        var buttons = Enum.GetValues<PadButton>();

        // Comparing sorted lists catches both a button left out and one listed twice.
        Assert.Equal(buttons.OrderBy(b => b), PadMap.Pairs.Select(p => p.Button).OrderBy(b => b));
        Assert.Equal(PadMap.Pairs.Count, PadMap.Pairs.Select(p => p.Code).Distinct().Count());
    }
}
