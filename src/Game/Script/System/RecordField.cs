namespace EmberQuest.Game;

/// <summary>One persisted field of the record: its store key, its field name, the value taken
/// when the key is absent, and how to read and write its true value.</summary>
public sealed record RecordField(
    string Key,
    string Field,
    int Default,
    Func<Database, int> Read,
    Action<Database, int> Write);
