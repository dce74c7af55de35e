/*
 * Turns a clip's samples into a 44-byte RIFF header followed by the sample bytes; WriteAll picks a
 * path per clip, the path overload opens the file, and the stream overload does the encoding.
 */
using System.Buffers.Binary;

namespace EmberQuest.Engine;

/// <summary>Writes clips as 16-bit mono PCM WAV files, so they can be listened to outside the game.</summary>
public static class WavWriter
{
    const short BitsPerSample = 16;
    const short Channels = 1;

    public static void Write(string path, SoundClip clip)
    {
        var dir = Path.GetDirectoryName(path);
        // A bare file name has an empty directory part, which CreateDirectory would reject.
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves it open for the caller to close.
    /// </summary>
    public static void Write(Stream stream, SoundClip clip)
    {
        var samples = clip.Pcm;
        int dataBytes = samples.Length * BitsPerSample / 8;
        int blockAlign = Channels * BitsPerSample / 8;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples make 2000 data bytes, so
        // 2036 here.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], Channels);
        // The rate is the mixer's, not the clip's, so samples must already be at that rate to play
        // at the right pitch.
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], AudioMixer.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], BitsPerSample);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        var data = new byte[dataBytes];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        stream.Write(data);
    }

    /// <summary>Writes every clip into <paramref name="directory"/> as "name.wav".</summary>
    public static void WriteAll(string directory, IEnumerable<SoundClip> clips)
    {
        Directory.CreateDirectory(directory);
        foreach (var clip in clips) Write(Path.Combine(directory, clip.Name + ".wav"), clip);
    }
}
