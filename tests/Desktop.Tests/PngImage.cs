/*
 * Reads PNG files into plain RGBA bytes so that tests can inspect single pixels. Decode walks the
 * chunks, collects the compressed data, inflates it and passes the rows to Unfilter, which undoes
 * the per-row prediction and widens RGB to RGBA. FromRgba skips all that and wraps pixels made in
 * memory. Either way the private constructor receives four bytes per pixel, which the indexer
 * relies on.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>A decoded picture: RGBA bytes, rows top to bottom.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Pixel (2, 1) of a 4-wide picture starts at byte (1 * 4 + 2) * 4 = 24. Only the array
            // bounds are checked, so an x past the width reads from a following row.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage FromRgba(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel count does not match the size", nameof(rgba));
        // The array is kept, not copied; later writes by the caller show in the image.
        return new PngImage(width, height, rgba);
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>
    /// Decodes the PNG files the game writes: 8 bits per channel, RGB or RGBA, not interlaced.
    /// </summary>
    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file.Slice(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int pos = 8;
        bool sawEnd = false;
        // 12 is the size of an empty chunk: 4 bytes of length, 4 of type and 4 of CRC. The CRC is
        // stepped over without being compared.
        while (pos + 12 <= file.Length && !sawEnd)
        {
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file.Slice(pos)));
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(pos + 4, 4));
            if (pos + 12 + length > file.Length) throw new InvalidDataException($"Chunk {type} runs past the end of the file");
            var data = file.Slice(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data));
                    height = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.Slice(4)));
                    byte depth = data[8], colour = data[9], interlace = data[12];
                    if (depth != 8 || interlace != 0 || colour is not (2 or 6))
                        throw new NotSupportedException($"PNG with bit depth {depth}, colour type {colour}, interlace {interlace}");
                    channels = colour == 6 ? 4 : 3;
                    break;
                case "IDAT":
                    // The IDAT chunks together form one zlib stream, so they are joined before
                    // anything is inflated.
                    compressed.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
            pos += 12 + length;
        }
        if (width <= 0 || height <= 0 || channels == 0) throw new InvalidDataException("PNG without a usable header");
        if (!sawEnd) throw new InvalidDataException("PNG without an end chunk");

        int stride = width * channels;
        // Each row has one filter byte in front: a 4x5 RGB picture has a stride of 12 and needs 13
        // * 5 = 65 bytes. ReadExactly throws if the stream ends before that.
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
            z.ReadExactly(raw);
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the byte above and c the one
                // above a, all taken from rows already restored. Neighbours outside the picture
                // count as 0.
                int a = i >= channels ? row[i - channels] : 0;
                int b = y > 0 ? up[i] : 0;
                int c = y > 0 && i >= channels ? up[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter} on row {y}"),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 gives 44.
                row[i] = (byte)(src[i] + predicted);
            }
        }
        if (channels == 4) return pixels;
        var rgba = new byte[width * height * 4];
        for (int p = 0, q = 0; p < pixels.Length; p += 3, q += 4)
        {
            rgba[q] = pixels[p];
            rgba[q + 1] = pixels[p + 1];
            rgba[q + 2] = pixels[p + 2];
            rgba[q + 3] = 255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, so c is returned.
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
