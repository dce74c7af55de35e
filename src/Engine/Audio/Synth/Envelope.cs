namespace EmberQuest.Engine.Synth;

/// <summary>
/// Attack–decay–sustain–release loudness shape, times in seconds and sustain from 0 to 1.
/// While the note is held the level rises linearly to 1, falls along a curve to the sustain
/// level and stays there; after the note is let go it falls along a curve to 0.
/// An envelope without sustain is a struck sound (a drum, a bell, a pluck): it rings out its
/// attack and decay however long the note is held, and its release is not used.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Shortest ramp, so no note starts or ends with a click.</summary>
    public const float MinimumRamp = 0.002f;

    /// <summary>A struck sound: quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Strike(float decay, float attack = MinimumRamp) => new(attack, decay, 0f, 0f);

    /// <summary>True for a struck sound, which ignores how long the note is held.</summary>
    public bool IsStruck => Sustain <= 0f;

    /// <summary>An organ-like sound held at full level.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>Level while the note is held, <paramref name="t"/> seconds after it began.</summary>
    public float HeldLevel(float t)
    {
        float a = MathF.Max(Attack, MinimumRamp);
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0f || t >= Decay) return Sustain;
        float x = 1f - t / Decay;
        return Sustain + (1f - Sustain) * x * x;
    }

    /// <summary>Level <paramref name="t"/> seconds after the note began, for a note held
    /// <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate || IsStruck) return HeldLevel(t);
        return ReleaseLevel(t - gate, HeldLevel(gate));
    }

    /// <summary>Level <paramref name="sinceRelease"/> seconds after letting go from <paramref name="from"/>.</summary>
    public float ReleaseLevel(float sinceRelease, float from)
    {
        float x = sinceRelease / MathF.Max(Release, MinimumRamp);
        if (x >= 1f) return 0f;
        x = 1f - x;
        return from * x * x;
    }

    /// <summary>How long a note held <paramref name="gate"/> seconds sounds in all.</summary>
    public float TotalLength(float gate)
    {
        if (IsStruck) return MathF.Max(Attack, MinimumRamp) + MathF.Max(Decay, 0f);
        return MathF.Max(gate, 0f) + MathF.Max(Release, MinimumRamp);
    }
}
