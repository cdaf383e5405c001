/*
 * Walks the chunks of a PNG in one pass and turns the animation into a list of decoded frames.
 * Read creates the reader and Parse fills it: an fcTL chunk opens a frame, IDAT and fdAT chunks
 * add to one shared buffer of compressed bytes, and the next fcTL or the IEND closes the frame.
 * Closing goes through Flush, which inflates the buffer, undoes the row filters and adds the
 * Frame. Data that breaks a check ends in an exception, so a caller gets a finished reader or
 * none.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brivanta.Tests;

/// <summary>
/// Reads an animated PNG back, on its own (nothing of the game's writer): every chunk's CRC checked, the chunks in
/// the order the format asks for, the sequence numbers of the animation chunks in turn, and each frame inflated and
/// unfiltered into RGB pixels. Only what the game writes is read: 8-bit RGB, no interlace, whole-picture frames.
/// </summary>
public sealed class ApngReader
{
    /// <summary>
    /// Size, offset, delay and the two operation codes are kept as the fcTL chunk stores them; Rgb
    /// holds the rows from the top down, three bytes a pixel, with no padding or filter bytes.
    /// </summary>
    public sealed record Frame(int Width, int Height, int X, int Y, ushort DelayNumerator, ushort DelayDenominator, byte Dispose, byte Blend, byte[] Rgb)
    {
        /// <summary>
        /// A denominator of 0 counts as 100, as the format has it: 4 over 0 is 0.04 seconds.
        /// </summary>
        public double DelaySeconds => DelayNumerator / (double)(DelayDenominator == 0 ? 100 : DelayDenominator);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The frame count the header promises, and how often it plays (0 for ever).</summary>
    public int DeclaredFrames { get; private set; }
    public int Plays { get; private set; }

    /// <summary>
    /// In file order. A frame gets here only when the chunk that closes it is met, so the count
    /// lags behind the fcTL chunks while parsing.
    /// </summary>
    public List<Frame> Frames { get; } = [];

    /// <summary>The still picture viewers without animation show: the first frame's data.</summary>
    public bool FirstFrameIsStill { get; private set; }

    public static ApngReader Read(string path) => Read(File.ReadAllBytes(path));

    public static ApngReader Read(byte[] file)
    {
        var reader = new ApngReader();
        reader.Parse(file);
        return reader;
    }

    private void Parse(byte[] file)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int at = 8;
        // One count runs through both fcTL and fdAT chunks, so a lost or swapped chunk of either
        // kind shows up as a gap.
        uint expectedSequence = 0;
        (int W, int H, int X, int Y, ushort N, ushort D, byte Dispose, byte Blend)? control = null;
        var data = new MemoryStream();
        bool seenIdat = false, ended = false;
        var order = new List<string>();
        while (at < file.Length)
        {
            if (ended) throw new InvalidDataException("bytes after IEND");
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The checksum covers the four type bytes and the body but not the length, hence 4 +
            // length bytes starting at the type.
            if (crc != Crc(file.AsSpan(at + 4, 4 + length))) throw new InvalidDataException($"bad CRC on {type}");
            // Length, type and CRC take four bytes apiece: an IHDR with its 13-byte body moves the
            // position on by 25.
            at += 12 + length;
            order.Add(type);
            switch (type)
            {
                case "IHDR":
                    Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    // Bytes 8, 9 and 12 are bit depth, colour type and interlace method; Unfilter
                    // counts on three bytes a pixel and plain row order.
                    if (body[8] != 8 || body[9] != 2 || body[12] != 0) throw new InvalidDataException("not 8-bit RGB without interlace");
                    break;
                case "acTL":
                    if (seenIdat) throw new InvalidDataException("acTL after IDAT");
                    DeclaredFrames = BinaryPrimitives.ReadInt32BigEndian(body);
                    Plays = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    break;
                case "fcTL":
                    // The buffered data belongs to the previous fcTL, so that frame must be closed
                    // before control is overwritten.
                    Flush();
                    Sequence(body);
                    control = (BinaryPrimitives.ReadInt32BigEndian(body[4..]), BinaryPrimitives.ReadInt32BigEndian(body[8..]),
                        BinaryPrimitives.ReadInt32BigEndian(body[12..]), BinaryPrimitives.ReadInt32BigEndian(body[16..]),
                        BinaryPrimitives.ReadUInt16BigEndian(body[20..]), BinaryPrimitives.ReadUInt16BigEndian(body[22..]), body[24], body[25]);
                    break;
                case "IDAT":
                    // IDAT is what plain viewers draw; it is also the first animation frame only
                    // if an fcTL came before it.
                    if (!seenIdat && control != null && Frames.Count == 0) FirstFrameIsStill = true;
                    seenIdat = true;
                    data.Write(body);
                    break;
                case "fdAT":
                    Sequence(body);
                    // The first four bytes are the sequence number; left in, they would corrupt
                    // the compressed stream that the rest continues.
                    data.Write(body[4..]);
                    break;
                case "IEND":
                    // No fcTL follows the last frame, so the end chunk has to close it.
                    Flush();
                    ended = true;
                    break;
            }
        }
        if (!ended) throw new InvalidDataException("no IEND");
        if (order[0] != "IHDR") throw new InvalidDataException("IHDR is not first");

        void Sequence(ReadOnlySpan<byte> body)
        {
            uint n = BinaryPrimitives.ReadUInt32BigEndian(body);
            // The counter has already moved on when the message is built, hence the minus 1.
            if (n != expectedSequence++) throw new InvalidDataException($"sequence number {n}, expected {expectedSequence - 1}");
        }

        void Flush()
        {
            // The first fcTL finds no frame open and so adds nothing.
            if (control is not { } c || data.Length == 0) return;
            Frames.Add(new Frame(c.W, c.H, c.X, c.Y, c.N, c.D, c.Dispose, c.Blend, Unfilter(Inflate(data.ToArray()), c.W, c.H)));
            data.SetLength(0);
            control = null;
        }
    }

    private static byte[] Inflate(byte[] compressed)
    {
        // A frame's stream may be split over several chunks at any byte, which is why it is
        // inflated only once they are joined.
        using var input = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Unfilter(byte[] filtered, int width, int height)
    {
        int stride = 3 * width;
        // Each row carries one filter byte ahead of its pixels: a 2 by 2 picture needs 2 * (6 + 1)
        // = 14 bytes.
        if (filtered.Length != height * (stride + 1)) throw new InvalidDataException($"frame data is {filtered.Length} bytes");
        var rgb = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte kind = filtered[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                int x = filtered[y * (stride + 1) + 1 + i];
                // The neighbours are the same colour channel to the left, above and above left,
                // and count as 0 outside the picture. They are read from the decoded output, so
                // rows and bytes must be handled in this order.
                int a = i >= 3 ? rgb[y * stride + i - 3] : 0;
                int b = y > 0 ? rgb[(y - 1) * stride + i] : 0;
                int c = i >= 3 && y > 0 ? rgb[(y - 1) * stride + i - 3] : 0;
                // Filter 4 takes the neighbour nearest to a + b - c, ties going to a, then b. With
                // a = 10, b = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is used.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predictor = kind switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => throw new InvalidDataException($"filter {kind}"),
                };
                // The cast keeps the low eight bits, as the filters work modulo 256: 250 + 10
                // gives 4.
                rgb[y * stride + i] = (byte)(x + predictor);
            }
        }
        return rgb;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, low bit first, worked out bit by bit without a table.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
