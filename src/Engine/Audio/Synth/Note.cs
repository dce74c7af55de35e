namespace EmberQuest.Engine.Synth;

/// <summary>One note of a <see cref="Pattern"/>: MIDI number (60 = middle C, C4), start and length
/// in beats, and velocity from 0 to 1.</summary>
public readonly record struct Note(int Midi, float Start, float Length, float Velocity = 1f)
{
    public float End => Start + Length;

    /// <summary>Frequency in Hz of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
