using EmberQuest.Engine;

namespace EmberQuest.Game;

/// <summary>
/// The game state record: every persistent value of the game as a 32-bit integer field (see
/// <c>Database.Fields.cs</c>), loaded from the key-value store when the record is created and
/// written back only when a component calls <see cref="DataSave"/>. The record has no game logic;
/// masked values are held in memory in a form only this record can read (<see cref="SecureConverter"/>).
/// </summary>
public sealed partial class Database : Singleton<Database>
{
    readonly SecureConverter _secure = new();

    public Database()
    {
        // Every masked field starts as a masked 0, so a read before the load yields 0.
        foreach (var f in Fields) f.Write(this, 0);
    }

    protected override void Created()
    {
        World.KeepAcrossLoads(Object);
        if (reset) World.Store.EraseAll();
        DataLoad();
        MissingKeysAudit.Log(World.Store, World.Log);
        RecordAudit.Log(this, World.Log);
    }

    /// <summary>Fills every field from the store in table order; an absent key gives the table's default.</summary>
    public void DataLoad()
    {
        var store = World.Store;
        foreach (var f in Fields) f.Write(this, store.Read(f.Key, f.Default));
    }

    /// <summary>Writes the true value of every field in table order, then commits.</summary>
    public void DataSave()
    {
        var store = World.Store;
        // By index: a foreach over the read-only list would allocate its enumerator at every save.
        for (int i = 0; i < Fields.Count; i++) store.Write(Fields[i].Key, Fields[i].Read(this));
        store.Commit();
    }

    /// <summary>Reads a field by its field name ("bestStage") or its store key ("beststage").</summary>
    public bool TryGetField(string name, out int value)
    {
        if (FieldsByName.TryGetValue(name, out var f))
        {
            value = f.Read(this);
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>The persisted field of this field name or store key; it must exist.</summary>
    public static RecordField Field(string name) =>
        FieldsByName.TryGetValue(name, out var f) ? f : throw new ArgumentException($"No record field {name}", nameof(name));

    /// <summary>Assigns a field by its field name or its store key; memory only, like the accessors.</summary>
    public bool TrySetField(string name, int value)
    {
        if (!FieldsByName.TryGetValue(name, out var f)) return false;
        f.Write(this, value);
        return true;
    }

    int Seal(int value) => _secure.Mask(value);
    int Open(int masked) => _secure.Unmask(masked);
}
