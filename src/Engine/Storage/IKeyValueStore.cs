namespace EmberQuest.Engine;

/// <summary>A persistent map from text keys to 32-bit integers. Writes stay in memory until
/// <see cref="Commit"/>, which makes them durable as one unit.</summary>
public interface IKeyValueStore : IDisposable
{
    int Read(string key, int defaultValue);
    void Write(string key, int value);
    bool Contains(string key);
    void EraseAll();
    void Commit();
}
