using EmberQuest.Engine.Synth;

namespace EmberQuest.Game.Audio;

/// <summary>The melodic instruments the game's music is played on.</summary>
internal static class MusicInstruments
{
    /// <summary>Soft, rounded lead with a gentle delayed vibrato.</summary>
    public static readonly Instrument SoftLead = new()
    {
        Wave = Waveform.Triangle, Envelope = new(0.02f, 0.25f, 0.7f, 0.25f), LowPass = 4200f,
        VibratoRate = 5f, VibratoDepth = 0.15f, VibratoDelay = 0.25f, Volume = 0.9f,
    };

    /// <summary>Breathy sine, like a wooden flute.</summary>
    public static readonly Instrument Flute = new()
    {
        Wave = Waveform.Sine, Envelope = new(0.05f, 0.1f, 0.85f, 0.18f), NoiseMix = 0.035f, LowPass = 5000f,
        VibratoRate = 5.5f, VibratoDepth = 0.12f, VibratoDelay = 0.2f, SubOctave = 0.05f,
    };

    /// <summary>Classic narrow-pulse chiptune lead.</summary>
    public static readonly Instrument PulseLead = new()
    {
        Wave = Waveform.Square, Duty = 0.25f, Envelope = new(0.005f, 0.15f, 0.6f, 0.1f),
        LowPass = 3200f, FilterEnvelope = 1f, VibratoRate = 6f, VibratoDepth = 0.1f, VibratoDelay = 0.2f, Volume = 0.6f,
    };

    /// <summary>Full, chorused square lead for the livelier fields.</summary>
    public static readonly Instrument BrightLead = new()
    {
        Wave = Waveform.Square, Duty = 0.5f, DetuneCents = 9f, Envelope = new(0.006f, 0.2f, 0.65f, 0.12f),
        LowPass = 2800f, FilterEnvelope = 1.2f, VibratoRate = 5.5f, VibratoDepth = 0.08f, VibratoDelay = 0.25f, Volume = 0.55f,
    };

    /// <summary>Detuned saw lead, brassy when it opens up.</summary>
    public static readonly Instrument SawLead = new()
    {
        Wave = Waveform.Saw, DetuneCents = 12f, Envelope = new(0.01f, 0.3f, 0.6f, 0.15f),
        LowPass = 1500f, FilterEnvelope = 1.6f, VibratoRate = 5f, VibratoDepth = 0.1f, VibratoDelay = 0.3f, Volume = 0.5f,
    };

    /// <summary>Slow brass swell for the boss fight.</summary>
    public static readonly Instrument Brass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 14f, Envelope = new(0.08f, 0.4f, 0.75f, 0.3f),
        LowPass = 900f, FilterEnvelope = 1.8f, VibratoRate = 4.5f, VibratoDepth = 0.12f, VibratoDelay = 0.4f, Volume = 0.5f,
    };

    /// <summary>Warm, slow pad for sustained chords.</summary>
    public static readonly Instrument WarmPad = new()
    {
        Wave = Waveform.Triangle, DetuneCents = 10f, Envelope = new(0.35f, 0.4f, 0.85f, 0.9f), LowPass = 2400f,
        Gate = 1f, Volume = 0.7f,
    };

    /// <summary>Darker string pad.</summary>
    public static readonly Instrument StringPad = new()
    {
        Wave = Waveform.Saw, DetuneCents = 14f, Envelope = new(0.4f, 0.5f, 0.8f, 1.0f), LowPass = 1100f,
        Gate = 1f, Volume = 0.45f, VibratoRate = 4.5f, VibratoDepth = 0.06f,
    };

    /// <summary>Hollow, breathy choir-like pad.</summary>
    public static readonly Instrument Choir = new()
    {
        Wave = Waveform.Triangle, DetuneCents = 16f, Envelope = new(0.6f, 0.3f, 0.85f, 1.2f), LowPass = 1700f,
        NoiseMix = 0.02f, VibratoRate = 4.8f, VibratoDepth = 0.1f, Gate = 1f, Volume = 0.7f,
    };

    /// <summary>Short staccato strings for ostinatos.</summary>
    public static readonly Instrument Staccato = new()
    {
        Wave = Waveform.Saw, DetuneCents = 10f, Envelope = new(0.006f, 0.12f, 0.35f, 0.07f),
        LowPass = 1300f, FilterEnvelope = 1.3f, Gate = 0.6f, Volume = 0.5f,
    };

    /// <summary>Plucked pulse, bright on the attack.</summary>
    public static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Square, Duty = 0.3f, Envelope = Envelope.Strike(0.35f), LowPass = 900f, FilterEnvelope = 2.2f,
        Gate = 1f, Volume = 0.6f,
    };

    /// <summary>Sharper, shorter pluck for fast arpeggios.</summary>
    public static readonly Instrument ArpSynth = new()
    {
        Wave = Waveform.Saw, DetuneCents = 8f, Envelope = new(0.002f, 0.14f, 0.15f, 0.06f),
        LowPass = 800f, FilterEnvelope = 2.6f, Gate = 0.8f, Volume = 0.55f,
    };

    /// <summary>Music box: a bright struck tine.</summary>
    public static readonly Instrument MusicBox = new()
    {
        Wave = Waveform.Sine, FmRatio = 4f, FmIndex = 1.6f, FmDecay = 0.12f, Envelope = Envelope.Strike(0.9f),
        Gate = 1f, Volume = 0.7f,
    };

    /// <summary>Soft electric-piano keys for chords.</summary>
    public static readonly Instrument Keys = new()
    {
        Wave = Waveform.Sine, FmRatio = 1f, FmIndex = 1.4f, FmDecay = 0.35f, Envelope = new(0.003f, 0.9f, 0.25f, 0.25f),
        Gate = 0.85f, Volume = 0.6f,
    };

    /// <summary>Inharmonic bell with a long ring, for the ancient halls.</summary>
    public static readonly Instrument Bell = new()
    {
        Wave = Waveform.Sine, FmRatio = 1.41f, FmIndex = 2.6f, FmDecay = 0.7f, Envelope = new(0.002f, 2.4f, 0f, 0.8f),
        Gate = 1f, Volume = 0.6f,
    };

    /// <summary>Low drone that fades in and out slowly.</summary>
    public static readonly Instrument Drone = new()
    {
        Wave = Waveform.Saw, DetuneCents = 7f, Envelope = new(1.6f, 0f, 1f, 1.6f), LowPass = 420f,
        VibratoRate = 0.25f, VibratoDepth = 0.08f, Gate = 1f, Volume = 0.6f,
    };

    /// <summary>Round, soft bass.</summary>
    public static readonly Instrument SoftBass = new()
    {
        Wave = Waveform.Sine, FmRatio = 1f, FmIndex = 0.9f, FmDecay = 0.08f, Envelope = new(0.006f, 0.4f, 0.6f, 0.1f),
        Gate = 0.9f, Volume = 0.9f,
    };

    /// <summary>Punchy filtered square bass.</summary>
    public static readonly Instrument PulseBass = new()
    {
        Wave = Waveform.Square, Duty = 0.5f, Envelope = new(0.004f, 0.2f, 0.6f, 0.06f), LowPass = 420f,
        FilterEnvelope = 1.6f, SubOctave = 0.25f, Gate = 0.8f, Volume = 0.8f,
    };

    /// <summary>Growling saw bass for the fast tracks.</summary>
    public static readonly Instrument SawBass = new()
    {
        Wave = Waveform.Saw, DetuneCents = 6f, Envelope = new(0.003f, 0.18f, 0.45f, 0.05f), LowPass = 380f,
        FilterEnvelope = 2.3f, SubOctave = 0.3f, Gate = 0.75f, Volume = 0.8f,
    };
}
