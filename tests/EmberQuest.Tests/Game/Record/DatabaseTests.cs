/*
 * Checks the saved record: its table of keys, fields and defaults, loading, saving, resetting and
 * access by name. RecordTable holds the expected entries and reaches fields by name, while
 * RecordGame starts a world on a given or new store and exposes the record as Db. Values travel
 * from the store into the record at the start and go back only through DataSave. Tests that need
 * stored data therefore fill the store before creating the game, and tests of saving look at what
 * was committed.
 */
using System.Reflection;
using EmberQuest.Engine;
using EmberQuest.Game;
using Xunit;

namespace EmberQuest.Tests.Game.Record;

[Collection("GameWorld.Current")]
public class DatabaseTests
{
    [Fact]
    public void Table_has_every_key_default_and_field_in_order()
    {
        // The comparison covers the order too, so moving an entry fails just like a changed key or
        // default.
        var actual = Database.Fields.Select(f => (f.Key, f.Field, f.Default)).ToList();
        Assert.Equal(RecordTable.Entries, actual);
    }

    [Fact]
    public void First_start_from_an_empty_store_takes_every_default()
    {
        var game = new RecordGame();
        // Reads each value twice, by store key and by field name, so a key wired to the wrong
        // field shows up when the defaults differ.
        foreach (var (key, field, def) in RecordTable.Entries)
        {
            Assert.True(game.Db.TryGetField(key, out int byKey), key);
            Assert.Equal(def, byKey);
            Assert.Equal(def, RecordTable.Get(game.Db, field));
        }
    }

    [Fact]
    public void Only_the_five_settings_are_plain_public_fields()
    {
        // The other values are properties over private fields, so a new public int field on
        // Database fails here until the expected list names it.
        var publicInts = typeof(Database)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(int))
            .Select(f => f.Name);
        Assert.Equal(RecordTable.PlainFields, publicInts);
    }

    [Fact]
    public void Save_then_load_restores_every_field_and_the_store_holds_true_values()
    {
        var store = new MemoryStore();
        var first = new RecordGame(store);
        var entries = RecordTable.Entries;
        for (int i = 0; i < entries.Count; i++) RecordTable.Set(first.Db, entries[i].Field, RecordTable.SampleValue(i));

        first.Db.DataSave();

        Assert.Equal(1, store.CommitCount);
        // Together with the loop below, this shows that a save writes one value per entry and no
        // extra keys, and that the store gets the true numbers rather than the masked ones.
        Assert.Equal(entries.Count, store.Committed.Count);
        for (int i = 0; i < entries.Count; i++)
            Assert.Equal(RecordTable.SampleValue(i), store.Committed[entries[i].Key]);

        // Shares only the store with the first game and uses another seed, so the values must come
        // from the save and not from the first game's random state.
        var second = new RecordGame(store, seed: 2);
        for (int i = 0; i < entries.Count; i++)
            Assert.Equal(RecordTable.SampleValue(i), RecordTable.Get(second.Db, entries[i].Field));
    }

    [Fact]
    public void Writes_stay_in_memory_until_saved()
    {
        // One masked and one plain field are written, because both kinds have to wait for
        // DataSave.
        var game = new RecordGame();
        game.Db.Coin = 500;
        game.Db.smute = 1;

        Assert.Equal(0, game.Store.CommitCount);
        Assert.False(game.Store.Contains("coin"));
        Assert.False(game.Store.Contains("smute"));
    }

    [Fact]
    public void Masked_fields_do_not_hold_their_true_value_in_memory()
    {
        var game = new RecordGame();
        game.Db.Coin = 123456;
        // Reads the private field behind Coin by its name, so renaming that field breaks this test
        // even if the behaviour is unchanged.
        var raw = typeof(Database).GetField("coin", BindingFlags.NonPublic | BindingFlags.Instance)!;

        Assert.Equal(123456, game.Db.Coin);
        Assert.NotEqual(123456, (int)raw.GetValue(game.Db)!);
    }

    [Theory]
    [InlineData("beststage", 7, 7)]
    [InlineData("bestStage", 7, 0)]
    public void Best_stage_is_stored_under_the_lower_case_key(string storedKey, int stored, int loaded)
    {
        // The key differs from the field name only by case, and the store tells them apart: a
        // value under bestStage is ignored and the default 0 is loaded. Changing the key would
        // lose saved progress.
        var game = new RecordGame(RecordGame.StoreWith((storedKey, stored)));
        Assert.Equal(loaded, game.Db.BestStage);

        game.Db.BestStage = 12;
        game.Db.DataSave();
        Assert.Equal(12, game.Store.Committed["beststage"]);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 50, 900)]
    public void Reset_erases_what_was_saved(bool reset, int level, int coin)
    {
        var game = new RecordGame(RecordGame.StoreWith(("level", 50), ("coin", 900)), reset);

        Assert.Equal(level, game.Db.Level);
        Assert.Equal(coin, game.Db.Coin);
        // The fallback of -1 shows that the reset removed the value from the store itself, rather
        // than merely loading defaults over it.
        Assert.Equal(reset ? -1 : 50, game.Store.Read("level", -1));
    }

    [Theory]
    [InlineData("bestStage", true)]
    [InlineData("beststage", true)]
    [InlineData("smute", true)]
    [InlineData("aura17", true)]
    [InlineData("BestStage", false)]
    [InlineData("Level", false)]
    [InlineData("reset", false)]
    [InlineData("", false)]
    public void Fields_are_reachable_by_field_name_or_key(string name, bool known)
    {
        var game = new RecordGame();

        // Names are case-sensitive, so the property spellings BestStage and Level are refused. An
        // unknown name returns false from both calls and leaves 0 in the out value.
        Assert.Equal(known, game.Db.TrySetField(name, -42));
        Assert.Equal(known, game.Db.TryGetField(name, out int value));
        Assert.Equal(known ? -42 : 0, value);
    }

    [Fact]
    public void Set_by_name_goes_to_the_named_field()
    {
        var game = new RecordGame();
        // Covers a store key, a masked field and a plain field in turn; E_Glove is read at the end
        // to show that a field nobody named keeps its default.
        game.Db.TrySetField("beststage", 31);
        game.Db.TrySetField("e_Weapon", 250);
        game.Db.TrySetField("autoPotion2", 3);

        Assert.Equal(31, game.Db.BestStage);
        Assert.Equal(250, game.Db.E_Weapon);
        Assert.Equal(3, game.Db.autoPotion2);
        Assert.Equal(0, game.Db.E_Glove);
    }
}
