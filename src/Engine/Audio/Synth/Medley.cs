namespace EmberQuest.Engine.Synth;

/// <summary>
/// A long piece made of sections (each a <see cref="Song"/>) played one after another, rendered
/// into one seamless loop: each section is rendered on its own with its ringing tail, which is
/// laid over the start of the next section (the last one's over the first), so notes and echoes
/// carry across every join as they would in one long song. The sections may be rendered side by
/// side; the result is the same either way.
/// </summary>
public sealed class Medley
{
    readonly Song[] _sections;
    readonly int[] _starts;

    public Medley(IReadOnlyList<Song> sections)
    {
        if (sections.Count == 0) throw new ArgumentException("A medley needs at least one section.", nameof(sections));
        _sections = sections.ToArray();
        _starts = new int[_sections.Length];
        int at = 0;
        for (int i = 0; i < _sections.Length; i++)
        {
            if (_sections[i].SampleRate != _sections[0].SampleRate)
                throw new ArgumentException("The sections of a medley share one sample rate.", nameof(sections));
            _starts[i] = at;
            at += _sections[i].Length;
        }
        Length = at;
    }

    public IReadOnlyList<Song> Sections => _sections;

    /// <summary>Where each section starts, in samples.</summary>
    public IReadOnlyList<int> Starts => _starts;

    /// <summary>Samples in one pass.</summary>
    public int Length { get; }

    public float Duration => Length / (float)_sections[0].SampleRate;

    /// <summary>One seamless loop of exactly <see cref="Length"/> samples (not yet levelled).
    /// <paramref name="sideBySide"/> renders the sections on several threads (of the caller's
    /// task scheduler) at the cost of holding them all at once.</summary>
    public float[] RenderLoop(bool sideBySide = false)
    {
        var loop = new float[Length];
        if (sideBySide)
        {
            var rendered = new float[_sections.Length][];
            Parallel.For(0, _sections.Length, new ParallelOptions { TaskScheduler = TaskScheduler.Current },
                i => rendered[i] = _sections[i].RenderOnce());
            for (int i = 0; i < rendered.Length; i++) Lay(rendered[i], _starts[i], loop);
        }
        else
        {
            for (int i = 0; i < _sections.Length; i++) Lay(_sections[i].RenderOnce(), _starts[i], loop);
        }
        return loop;
    }

    /// <summary>Adds a section's samples from <paramref name="start"/>, wrapping what runs past the
    /// end of the loop round to its start.</summary>
    static void Lay(float[] section, int start, float[] loop)
    {
        int length = loop.Length;
        int head = Math.Min(section.Length, length - start);
        SampleMath.AddScaled(loop.AsSpan(start, head), section.AsSpan(0, head), 1f);
        for (int i = head; i < section.Length; i++) loop[(start + i) % length] += section[i];
    }
}
