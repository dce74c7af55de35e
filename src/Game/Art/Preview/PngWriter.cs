/*
 * Builds a PNG as a signature followed by three chunks: the header, the compressed pixels and an
 * empty end marker. The file overload only opens the file and passes it on; the stream overload
 * does the work and leaves its stream open for the caller. WriteChunk frames each chunk and gets
 * its checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace EmberQuest.Game.Art.Preview;

/// <summary>Writes RGBA8 pixels (top row first) as a PNG file, to look at painted art outside
/// the game.</summary>
public static class PngWriter
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(string file, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var stream = File.Create(file);
        Write(stream, width, height, rgba);
    }

    public static void Write(Stream stream, int width, int height, ReadOnlySpan<byte> rgba)
    {
        stream.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        WriteChunk(stream, "IHDR", header);

        using var packed = new MemoryStream();
        // The inner block closes the compressor before packed is read, because its last bytes are
        // only written out then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no filter
                // Needs height * width * 4 bytes in all; a shorter span throws here.
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        WriteChunk(stream, "IDAT", packed.ToArray());
        WriteChunk(stream, "IEND", []);
    }

    static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers the type and the data but not the length, as PNG requires.
        uint crc = Crc32.Update(Crc32.Start, typeBytes);
        crc = Crc32.Update(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        stream.Write(word);
    }
}
