/*
 * Walks a PNG chunk by chunk, asserting as it goes, and returns the size from its header. Size
 * verifies each chunk's CRC with BitwiseCrc32, gathers the image data and inflates it only after
 * the end chunk. Pixel values and row filters are not examined, only the inflated length.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvel.Server.Tests.Support;

/// <summary>Reads back a PNG far enough to check it: signature, chunk CRCs, header, and that the image data
/// inflates to exactly the rows the header announces.</summary>
public static class PngCheck
{
    public static (int Width, int Height) Size(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8, width = 0, height = 0;
        var idat = new MemoryStream();
        bool end = false;
        while (!end)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The CRC covers the type and the data but not the length field, hence the start at
            // pos + 4 and the extra 4 bytes.
            Assert.Equal(BitwiseCrc32(png.AsSpan(pos + 4, 4 + length)), crc);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Bit depth 8 and colour type 2 mean plain RGB, which is what makes three
                    // bytes per pixel right in the length check below.
                    Assert.Equal(8, data[8]);
                    Assert.Equal(2, data[9]);
                    break;
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
                case "IDAT": idat.Write(data); break;
                case "IEND": end = true; break;
            }
            // Length, type and CRC take 4 bytes each around the data: the 13-byte IHDR at 8 puts
            // the next chunk at 33.
            pos += 12 + length;
        }
        // Nothing may follow the end chunk.
        Assert.Equal(png.Length, pos);
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row has one filter byte before its pixels, so a 2 by 2 image inflates to 2 * (1 +
        // 6) = 14 bytes.
        Assert.Equal((long)height * (1 + width * 3), raw.Length);
        return (width, height);
    }

    // An independent bitwise CRC-32 (not the service's table-driven one).
    private static uint BitwiseCrc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in data)
        {
            c ^= b;
            // Bits are taken lowest first, so this is the reflected form of the polynomial with
            // right shifts.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320 : c >> 1;
        }
        return ~c;
    }
}
