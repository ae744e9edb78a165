/*
 * Tests PngImage.Decode against files built in memory by a small encoder that works in the
 * opposite direction. Pixels makes repeatable bytes, Encode filters and compresses them and has
 * Chunk frame the parts, and the tests compare the decoded pixels with the bytes they began with.
 * The encoder chooses its filter from the row number, so the height of a picture decides which
 * filters are exercised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

public sealed class PngImageTests
{
    // Rows of a 4 × 5 RGB picture, each stored with a different filter so every predictor is reversed once.
    private static byte[] Pixels(int width, int height, int channels)
    {
        var px = new byte[width * height * channels];
        // The cast keeps the low byte, so values jump around: i = 7 gives 259 + 11 = 270, stored
        // as 14. Uneven neighbours make a wrong predictor show up.
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(i * 37 + (i / 7) * 11);
        return px;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void DecodesEveryRowFilter(int colourType)
    {
        // Five rows are the fewest that reach filters 0 to 4, because Encode uses y % 5.
        int width = 4, height = 5, channels = colourType == 6 ? 4 : 3;
        var pixels = Pixels(width, height, channels);
        var image = PngImage.Decode(Encode(width, height, colourType, pixels));

        Assert.Equal((width, height), (image.Width, image.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int s = (y * width + x) * channels;
                var p = image[x, y];
                Assert.Equal(pixels[s], p.R);
                Assert.Equal(pixels[s + 1], p.G);
                Assert.Equal(pixels[s + 2], p.B);
                Assert.Equal(channels == 4 ? pixels[s + 3] : (byte)255, p.A);
            }
    }

    [Fact]
    public void RefusesWhatItCannotRead()
    {
        // The text is 11 bytes long, so it gets past the length check and is refused for its
        // signature.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a....."u8.ToArray()));
        var png = Encode(2, 2, 6, Pixels(2, 2, 4));
        // The end chunk takes 12 bytes, so cutting 20 also damages the data chunk before it.
        // Decode throws the same exception type whether it notices the overrun or the missing end.
        Assert.Throws<InvalidDataException>(() => PngImage.Decode(png.AsSpan(0, png.Length - 20)));
    }

    private static byte[] Encode(int width, int height, int colourType, byte[] pixels)
    {
        int channels = colourType == 6 ? 4 : 3, stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)(y % 5);
            raw[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                int cur = pixels[y * stride + i];
                // Prediction uses the unfiltered pixels, the same values the decoder will have
                // restored when it reaches this byte.
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= channels ? pixels[(y - 1) * stride + i - channels] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int paeth = pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
                // A negative difference wraps: 10 - 20 is stored as 246, and the decoder's 246 +
                // 20 wraps back to 10.
                raw[y * (stride + 1) + 1 + i] = (byte)(cur - predicted);
            }
        }
        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, since that writes out the last bytes;
        // leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);

        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // Bytes 10 to 12 stay 0; the last of them is the interlace flag, which Decode requires to
        // be 0.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = (byte)colourType;
        Chunk(file, "IHDR", header);
        var data = z.ToArray();
        // Split the data over two chunks, as encoders may.
        Chunk(file, "IDAT", data.AsSpan(0, data.Length / 2));
        Chunk(file, "IDAT", data.AsSpan(data.Length / 2));
        Chunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> len = stackalloc byte[4];
        // The length counts the data alone, not the type or the CRC.
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // The reader does not check CRCs.
    }
}
