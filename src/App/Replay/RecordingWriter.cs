using System.Globalization;
using System.Text;

namespace EmberQuest.App.Replay;

/// <summary>
/// Writes a recording's lines without allocating: each line is built in a fixed buffer from words
/// and numbers, handed to a buffered file writer, and folded into a running check of everything
/// written (FNV-1a over the characters), so the end line can tell a replay whether the text was
/// changed afterwards.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    public const ulong CheckStart = 14695981039346656037UL;
    const ulong CheckPrime = 1099511628211UL;

    readonly TextWriter _out;
    readonly char[] _line = new char[512];
    int _length;
    ulong _check = CheckStart;

    public RecordingWriter(TextWriter output) => _out = output;

    /// <summary>A recording file made for its owner alone (it holds what the player typed).</summary>
    public static RecordingWriter Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(path, options);
        return new RecordingWriter(new StreamWriter(stream, new UTF8Encoding(false), 1 << 16));
    }

    /// <summary>The check of every line written so far.</summary>
    public ulong Check => _check;

    public RecordingWriter Word(string word)
    {
        Space();
        word.AsSpan().CopyTo(_line.AsSpan(_length));
        _length += word.Length;
        return this;
    }

    public RecordingWriter Number(int value)
    {
        Space();
        value.TryFormat(_line.AsSpan(_length), out int n, default, CultureInfo.InvariantCulture);
        _length += n;
        return this;
    }

    /// <summary>A real number in its shortest form that reads back as exactly the same value.</summary>
    public RecordingWriter Number(float value)
    {
        Space();
        value.TryFormat(_line.AsSpan(_length), out int n, "R", CultureInfo.InvariantCulture);
        _length += n;
        return this;
    }

    public RecordingWriter Hex(ulong value)
    {
        Space();
        value.TryFormat(_line.AsSpan(_length), out int n, "x16", CultureInfo.InvariantCulture);
        _length += n;
        return this;
    }

    /// <summary>Ends the line: writes it and folds it into the check.</summary>
    public void End()
    {
        _line[_length++] = '\n';
        var text = _line.AsSpan(0, _length);
        _check = Fold(_check, text);
        _out.Write(text);
        _length = 0;
    }

    /// <summary>Writes a last line that is not folded into the check (the end line, which carries it).</summary>
    public void EndUnchecked()
    {
        _line[_length++] = '\n';
        _out.Write(_line.AsSpan(0, _length));
        _length = 0;
    }

    public void Flush() => _out.Flush();

    public void Dispose() => _out.Dispose();

    void Space()
    {
        if (_length > 0) _line[_length++] = ' ';
    }

    /// <summary>The check of <paramref name="text"/> continued from <paramref name="check"/>.</summary>
    public static ulong Fold(ulong check, ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            check ^= c;
            check *= CheckPrime;
        }
        return check;
    }
}
