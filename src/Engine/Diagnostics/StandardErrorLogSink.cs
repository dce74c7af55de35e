namespace EmberQuest.Engine;

/// <summary>Writes log lines to standard error (or another writer), from any thread, never throwing.</summary>
public sealed class StandardErrorLogSink
{
    readonly object _gate = new();
    readonly TextWriter _writer;

    public StandardErrorLogSink(TextWriter? writer = null) => _writer = writer ?? Console.Error;

    public void Write(string line)
    {
        lock (_gate)
        {
            try
            {
                _writer.Write(line);
                _writer.Write('\n');
                _writer.Flush();
            }
            catch
            {
                // A closed or broken standard error must not stop the game.
            }
        }
    }
}
