namespace EmberQuest.Engine.Raylib;

/// <summary>Turns frame times into whole sample counts, carrying the fraction to the next frame,
/// so that a silent mixer advances exactly as far as the game clock.</summary>
public sealed class SampleClock
{
    readonly int _sampleRate;
    double _carry;

    public SampleClock(int sampleRate) => _sampleRate = sampleRate;

    public int Take(float seconds)
    {
        if (!(seconds > 0f)) return 0;
        double exact = seconds * (double)_sampleRate + _carry;
        int whole = (int)Math.Floor(exact + 1e-9);
        _carry = exact - whole;
        return whole;
    }
}
