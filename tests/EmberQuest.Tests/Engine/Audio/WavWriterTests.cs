/*
 * Writes small clips with WavWriter and reads the bytes back at fixed offsets. The first test
 * checks the 44-byte header and the conversion from float to 16-bit samples in a memory stream.
 * The second writes several clips to a temporary folder and checks file names and sizes.
 */
using System.Buffers.Binary;
using System.Text;
using EmberQuest.Engine;
using Xunit;

namespace EmberQuest.Tests.Engine.Audio;

public class WavWriterTests
{
    [Fact]
    public void WritesSixteenBitMonoPcmAtTheMixerRate()
    {
        // Covers ordinary values, both ends of the range, one value beyond it and NaN.
        var clip = new SoundClip("test", new[] { 0f, 0.5f, -0.5f, 1f, -1f, 2f, float.NaN });
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();
        var b = bytes.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The size field leaves out the first 8 bytes: 7 samples make 14 data bytes, a 58-byte
        // file and a stored size of 50.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));        // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));        // mono
        Assert.Equal(AudioMixer.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        Assert.Equal(AudioMixer.SampleRate * 2, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(clip.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));

        var samples = new short[clip.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        // 0.5 * 32767 = 16383.5 rounds to 16384, 2 is clamped to 32767 and NaN becomes 0.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, 0 }, samples);
    }

    [Fact]
    public void WriteAllNamesEachFileAfterItsClip()
    {
        // The folder does not exist yet, so WriteAll has to create it.
        var dir = Path.Combine(Path.GetTempPath(), "eq-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            WavWriter.WriteAll(dir, new[] { new SoundClip("a", new float[10]), new SoundClip("b", new float[3]) });
            Assert.Equal(44 + 20, new FileInfo(Path.Combine(dir, "a.wav")).Length);
            Assert.Equal(44 + 6, new FileInfo(Path.Combine(dir, "b.wav")).Length);
        }
        finally
        {
            // If WriteAll fails before the folder exists, an unguarded Delete would throw and hide
            // the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
