/*
 * Checks how the Database component treats stored values that are out of range or missing. Load
 * fills a store in memory, builds a world whose Database reads it, and returns that record with
 * the world's log. The tests then pick out log lines by a phrase, so other lines in the same log
 * do not disturb them.
 */
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Reliability;

/// <summary>Every loaded value is used as stored; values play cannot give are named in one log line.</summary>
public class RecordAuditTests
{
    /// <summary>
    /// The store is filled and committed before the world is made, because the record takes its
    /// values from it on loading. Called with no pairs, it acts as a first start.
    /// </summary>
    static (Database record, GameLog log) Load(params (string key, int value)[] stored)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in stored) store.Write(key, value);
        store.Commit();
        var world = TestWorld.Make(s => s.Create("Database").Add<Database>(), store: store);
        return (world.FindActive<Database>()!, world.Log);
    }

    [Fact]
    public void A_first_start_and_an_ordinary_game_log_nothing()
    {
        // Several values sit on the last allowed number, such as coin 2099999999 and e_Weapon 300;
        // the next test stores one more of each kind.
        var (_, log) = Load(("level", 57), ("coin", 2_099_999_999), ("cash", 999_999), ("hpPotion", 999),
            ("s_Weapon", 30), ("l_Weapon", 5), ("e_Weapon", 300), ("auraEquip", 17), ("relicsEnchant", 50));
        Assert.DoesNotContain(log.Unread, l => l.Contains("play does not give"));
    }

    [Fact]
    public void Values_play_cannot_give_are_used_as_stored_and_named_in_one_line()
    {
        // Many are just one step outside: coin 2100000000 against a top of 2099999999, auraEquip
        // 18 where 17 passes above.
        var (record, log) = Load(("level", -3), ("coin", 2_100_000_000), ("cash", 1_000_000), ("hpPotion", -1),
            ("enchant", 1000), ("s_Armor", 7), ("l_Helmet", 9), ("e_Glove", 301), ("auraEquip", 18), ("pet1", 2));

        // The values come back unchanged, neither clamped to the range nor reset to a default.
        Assert.Equal(-3, record.Level);
        Assert.Equal(2_100_000_000, record.Coin);
        Assert.Equal(-1, record.HpPotion);
        Assert.Equal(7, record.S_Armor);
        var line = Assert.Single(log.Unread, l => l.Contains("play does not give"));
        foreach (var part in new[] { "level -3 (1 to 100)", "coin 2100000000 (0 to 2099999999)", "cash 1000000", "hpPotion -1",
                                     "enchant 1000", "s_Armor 7", "l_Helmet 9", "e_Glove 301", "auraEquip 18", "pet1 2" })
            Assert.Contains(part, line);
    }

    [Fact]
    public void Keys_a_save_holds_no_readable_value_for_are_named_in_one_line_and_a_first_start_says_nothing()
    {
        // An empty store lacks every key, yet that is a new game and not a loss, so nothing is
        // reported.
        Assert.DoesNotContain(Load().log.Unread, l => l.Contains("no readable value"));

        // Every key but two: one missing, one the store dropped as unreadable (never stored as such).
        var stored = Database.Fields.Where(f => f.Key is not ("coin" or "beststage")).Select(f => (f.Key, f.Default)).ToArray();
        var (record, log) = Load(stored);

        // The missing key falls back to 0 and loading goes on.
        Assert.Equal(0, record.Coin);
        var line = Assert.Single(log.Unread, l => l.Contains("no readable value"));
        Assert.Contains("2 key(s)", line);
        // Both keys stand in one list, in this order.
        Assert.Contains("coin, beststage", line);
    }
}
