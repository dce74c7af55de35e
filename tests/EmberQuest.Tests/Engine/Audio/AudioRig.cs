using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

/// <summary>A world with speakers in its active scene, and clips whose samples are easy to check.</summary>
internal sealed class AudioRig
{
    public GameWorld World { get; } = new(new WorldOptions { Seed = 1 });
    public AudioMixer Mixer => World.Audio;

    public AudioSource AddSource(SoundClip? clip = null, AudioGroup group = AudioGroup.Effects, bool loop = false)
    {
        var obj = new SceneObject("Speaker");
        var source = obj.Add<AudioSource>();
        source.Clip = clip;
        source.Group = group;
        source.Loop = loop;
        World.Scenes.Active.Add(obj);
        return source;
    }

    public float[] Render(int samples)
    {
        var buffer = new float[samples];
        Mixer.Render(buffer);
        return buffer;
    }

    /// <summary>Clips keep 16-bit samples: a mixed sample is within a few of their steps of the
    /// float it was made from (of each clip mixed into it).</summary>
    public const float Tolerance = 3f / SoundClip.FullScale;

    public static void Near(float expected, float actual, int clips = 1) =>
        Assert.True(MathF.Abs(expected - actual) <= Tolerance * clips, $"expected {expected}, got {actual}");

    public static void Near(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Near(expected[i], actual[i]);
    }

    /// <summary>Every sample is <paramref name="value"/>.</summary>
    public static SoundClip Constant(float value, int length, string name = "constant") =>
        new(name, Enumerable.Repeat(value, length).ToArray());

    /// <summary>Sample i is i / 1000, so a sample tells where in the clip it came from.</summary>
    public static SoundClip Ramp(int length, string name = "ramp") =>
        new(name, Enumerable.Range(0, length).Select(i => i / 1000f).ToArray());
}
