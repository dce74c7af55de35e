using System.Diagnostics;

namespace EmberQuest.Tests.Desktop;

/// <summary>Records the monitor of a <see cref="PulseServer"/>'s sink with parec: 16-bit mono
/// at the game's rate, what the game played as it reached the server. The samples received so
/// far can be counted at any moment, to place an event of the game in the recording.</summary>
internal sealed class SinkRecorder : IDisposable
{
    public const int Rate = 44100;
    readonly Process _parec;
    readonly Thread _reader;
    readonly MemoryStream _bytes = new();
    readonly object _gate = new();

    public SinkRecorder(PulseServer server)
    {
        var start = new ProcessStartInfo(ProgramPath.Find("parec")!)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-d", PulseServer.Sink + ".monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=10", "--raw" })
            start.ArgumentList.Add(a);
        foreach (var (name, value) in server.Environment) start.Environment[name] = value;
        _parec = Process.Start(start)!;
        _reader = new Thread(Read) { IsBackground = true, Name = "parec reader" };
        _reader.Start();
    }

    void Read()
    {
        var stream = _parec.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
            lock (_gate) _bytes.Write(buffer, 0, n);
    }

    /// <summary>Samples recorded so far.</summary>
    public int SamplesSoFar { get { lock (_gate) return (int)(_bytes.Length / 2); } }

    /// <summary>Stops recording; the samples, from -1 to 1.</summary>
    public float[] Stop()
    {
        Dispose();
        lock (_gate)
        {
            var raw = _bytes.GetBuffer();
            var samples = new float[_bytes.Length / 2];
            for (int i = 0; i < samples.Length; i++) samples[i] = (short)(raw[2 * i] | raw[2 * i + 1] << 8) / 32768f;
            return samples;
        }
    }

    public void Dispose()
    {
        if (!_parec.HasExited)
        {
            _parec.Kill();
            _parec.WaitForExit();
        }
        _reader.Join();
    }
}
