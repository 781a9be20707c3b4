/*
 * Turns a raw RGB buffer into a complete PNG file in memory. Encode checks the sizes, then emits
 * the signature, IHDR, a single IDAT and IEND in that order. WriteChunk frames each chunk and
 * checksums it through Crc32, which reads a table built once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvel.Server.Pictures;

/// <summary>A minimal PNG writer: 8-bit RGB, no interlacing, filter "none" on every row.</summary>
public static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <param name="rgb">width × height × 3 bytes, rows from top to bottom.</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgb.Length != width * height * 3) throw new ArgumentException("pixel buffer has the wrong size", nameof(rgb));

        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bit depth
        header[9] = 2;  // colour type: RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so this block must end
        // before compressed is read; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 3;
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter byte: a row 2 pixels wide gives 1 + 6 = 7 bytes
                // before compression.
                z.WriteByte(0);
                z.Write(rgb.Slice(y * stride, stride));
            }
        }
        // GetBuffer also exposes unused capacity, so the span stops at Length.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        s.Write(typeBytes);
        s.Write(data);
        // The CRC covers type and data but not the length; feeding the first call's state into the
        // second treats both spans as one run.
        uint crc = Crc32(Crc32(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    /// <summary>CRC-32 (ISO-HDLC) running state update; start with 0xFFFFFFFF and invert at the end.</summary>
    public static uint Crc32(uint state, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) state = CrcTable[(state ^ b) & 0xFF] ^ (state >> 8);
        return state;
    }

    private static uint[] BuildCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Works from the low bit up: n = 128 is shifted to 1 in seven steps, and the eighth
            // yields 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
