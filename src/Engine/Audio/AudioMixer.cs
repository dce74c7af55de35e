namespace EmberQuest.Engine;

// PLACEHOLDER: the audio helper completes this file.
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public void Render(Span<float> output) => output.Clear();
    public void Advance(int samples) { }
}
