using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Sound output: a mono float stream refilled from the mixer on the main thread, or, when the
/// machine has no audio device, nothing at all while the mixer is still advanced by the frame's
/// samples so that sounds end on time.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames in each of the stream's two buffers: about 35 ms, larger than one game
    /// frame and than the device's period, so a slow frame does not empty the stream.</summary>
    const int BufferFrames = 1536;
    const int BitsPerSample = 32;
    const int Channels = 1;

    readonly float[] _buffer = new float[BufferFrames];
    readonly SampleClock _silentClock = new(AudioMixer.SampleRate);
    readonly bool _deviceOpen;
    AudioStream _stream;

    public AudioOutput(Action<string> log)
    {
        NativeMessages.RouteAsound();
        InitAudioDevice();
        _deviceOpen = true;
        if (!IsAudioDeviceReady())
        {
            log("No audio device; the game runs silently.");
            return;
        }
        SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = LoadAudioStream(AudioMixer.SampleRate, BitsPerSample, Channels);
        if (!IsAudioStreamValid(_stream))
        {
            log("Could not open a sound stream; the game runs silently.");
            _stream = default;
            return;
        }
        PlayAudioStream(_stream);
        IsAudible = true;
    }

    public bool IsAudible { get; }

    /// <summary>Refills every stream buffer that has been played; when silent, advances the
    /// mixer by the samples of <paramref name="frameTime"/>.</summary>
    public void Feed(AudioMixer mixer, float frameTime)
    {
        if (!IsAudible)
        {
            int samples = _silentClock.Take(frameTime);
            if (samples > 0) mixer.Advance(samples);
            return;
        }
        // The stream has two buffers; at most both are waiting.
        for (int i = 0; i < 2 && IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Render(_buffer);
            fixed (float* p = _buffer) UpdateAudioStream(_stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (IsAudible) UnloadAudioStream(_stream);
        if (_deviceOpen && IsAudioDeviceReady()) CloseAudioDevice();
    }
}
