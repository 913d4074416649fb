/*
 * Builds a PNG in memory. Encode asks a callback for the colour of each pixel, row by row,
 * compresses the rows and sets them as one IDAT chunk between the header and the end chunk. Chunk
 * frames each of these with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wildkin.LocalServer.Backend;

/// <summary>Writes opaque PNG files, which spares the server a graphics library.</summary>
internal static class Png
{
    private const byte BITS_PER_CHANNEL = 8;
    private const byte TRUE_COLOR = 2;
    private const byte UNFILTERED = 0;

    /// <param name="colorAt">Red, green and blue from 0 to 255, by column and row.</param>
    public static byte[] Encode(int width, int height, Func<int, int, Vector3> colorAt)
    {
        var pixels = new MemoryStream();
        // The pixels may be read only after this block: disposal flushes the buffer and writes the
        // end of the zlib data. ToArray still works on the closed MemoryStream.
        using (var deflated = new BufferedStream(new ZLibStream(pixels, CompressionLevel.Optimal)))
        {
            for (var y = 0; y < height; y++)
            {
                // Each row starts with its filter type, so 128 pixels take 385 bytes.
                deflated.WriteByte(UNFILTERED);
                for (var x = 0; x < width; x++)
                {
                    var color = Vector3.Round(colorAt(x, y));
                    deflated.Write([(byte)color.X, (byte)color.Y, (byte)color.Z]);
                }
            }
        }

        return
        [
            0x89, .. "PNG\r\n\u001A\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian(width), .. BigEndian(height), BITS_PER_CHANNEL, TRUE_COLOR, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. pixels.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// The length leaves out the four type bytes, but the checksum covers them.
    /// </summary>
    private static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian(typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc32(typeAndData))];

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    private static int Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Takes the lowest bit first; the multiplication applies the polynomial only when that
            // bit is 1.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }

        return (int)~crc;
    }
}
