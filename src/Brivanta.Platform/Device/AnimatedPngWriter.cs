using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brivanta.Platform;

/// <summary>
/// Writes an animated PNG (APNG) frame by frame to a stream: true-colour RGB frames of one size, each shown for its
/// delay, looping for ever. The first frame is also the file's still picture, so a viewer that knows no animation
/// shows it. The frame count goes in the header once the last frame is written, so the stream must be seekable.
/// </summary>
public sealed class AnimatedPngWriter : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream _stream;
    private readonly byte[] _filtered;
    private readonly byte[] _previous;
    private readonly MemoryStream _compressed = new();
    private readonly long _animationControl;
    private uint _sequence;
    private bool _finished;

    /// <param name="stream">Seekable and writable, at the file's start.</param>
    public AnimatedPngWriter(Stream stream, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (!stream.CanSeek || !stream.CanWrite) throw new ArgumentException("The stream must be seekable and writable.", nameof(stream));
        (_stream, Width, Height) = (stream, width, height);
        _filtered = new byte[height * (1 + 3 * width)];
        _previous = new byte[3 * width];
        _stream.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // 8 bits a sample, true colour, deflate, adaptive filtering, no interlace.
        (header[8], header[9], header[10], header[11], header[12]) = (8, 2, 0, 0, 0);
        Chunk("IHDR", header);
        _animationControl = _stream.Position;
        Span<byte> control = stackalloc byte[8];
        Chunk("acTL", control);
    }

    public int Width { get; }

    public int Height { get; }

    public int Frames { get; private set; }

    /// <summary>
    /// Adds a frame of <see cref="Width"/> × <see cref="Height"/> RGB pixels, rows top to bottom, shown for
    /// <paramref name="delayNumerator"/> / <paramref name="delayDenominator"/> seconds.
    /// </summary>
    public void AddFrame(ReadOnlySpan<byte> rgb, ushort delayNumerator, ushort delayDenominator)
    {
        ObjectDisposedException.ThrowIf(_finished, this);
        if (rgb.Length != 3 * Width * Height) throw new ArgumentException($"A frame is {3 * Width * Height} bytes, not {rgb.Length}.", nameof(rgb));
        Span<byte> control = stackalloc byte[26];
        BinaryPrimitives.WriteUInt32BigEndian(control, _sequence++);
        BinaryPrimitives.WriteInt32BigEndian(control[4..], Width);
        BinaryPrimitives.WriteInt32BigEndian(control[8..], Height);
        // At the top-left corner; every frame covers the whole picture and replaces what was there.
        BinaryPrimitives.WriteUInt16BigEndian(control[20..], delayNumerator);
        BinaryPrimitives.WriteUInt16BigEndian(control[22..], delayDenominator);
        Chunk("fcTL", control);
        var data = Compress(rgb);
        if (Frames == 0) Chunk("IDAT", data);
        else
        {
            // fdAT is IDAT's data after a sequence number of its own.
            var numbered = new byte[4 + data.Length];
            BinaryPrimitives.WriteUInt32BigEndian(numbered, _sequence++);
            data.CopyTo(numbered.AsSpan(4));
            Chunk("fdAT", numbered);
        }
        Frames++;
    }

    /// <summary>Ends the file: the frame count goes into the header, and the stream is flushed. At least one frame is needed.</summary>
    public void Finish()
    {
        if (_finished) return;
        if (Frames == 0) throw new InvalidOperationException("An animation needs at least one frame.");
        _finished = true;
        Chunk("IEND", []);
        long end = _stream.Position;
        _stream.Position = _animationControl;
        Span<byte> control = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(control, Frames);
        // 0 plays: it loops for ever.
        Chunk("acTL", control);
        _stream.Position = end;
        _stream.Flush();
    }

    public void Dispose() => _finished = true;

    /// <summary>
    /// Each row filtered by whichever of the five filters leaves the smallest sum (the usual guess at what deflates
    /// best), then deflated. The default level: a frame of the match at 640 × 360 takes a third less than at the
    /// fastest, in less than twice the time; the smallest size saves a few per cent more for four times the time.
    /// </summary>
    private ReadOnlySpan<byte> Compress(ReadOnlySpan<byte> rgb)
    {
        int stride = 3 * Width;
        Array.Clear(_previous);
        for (int y = 0; y < Height; y++)
        {
            var row = rgb.Slice(y * stride, stride);
            var output = _filtered.AsSpan(y * (1 + stride), 1 + stride);
            int best = 0;
            long bestSum = long.MaxValue;
            for (int filter = 0; filter < 5; filter++)
            {
                long sum = Filter(filter, row, _previous, output[1..], score: true);
                if (sum < bestSum) (best, bestSum) = (filter, sum);
            }
            output[0] = (byte)best;
            Filter(best, row, _previous, output[1..], score: false);
            row.CopyTo(_previous);
        }
        _compressed.SetLength(0);
        using (var deflate = new ZLibStream(_compressed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(_filtered);
        return _compressed.GetBuffer().AsSpan(0, (int)_compressed.Length);
    }

    /// <summary>
    /// Filters <paramref name="row"/> against the row above by PNG filter <paramref name="filter"/> (none, sub, up,
    /// average, Paeth) into <paramref name="output"/>, or only scores it: the sum of the filtered bytes as signed.
    /// </summary>
    private static long Filter(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output, bool score)
    {
        long sum = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= 3 ? row[i - 3] : 0, b = above[i], c = i >= 3 ? above[i - 3] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            byte value = (byte)(row[i] - predicted);
            // As signed, −128 scores 128 (Math.Abs of an sbyte would overflow there).
            if (score) sum += Math.Abs((int)(sbyte)value);
            else output[i] = value;
        }
        return sum;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private void Chunk(string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head[4..]);
        uint crc = Crc32.Update(Crc32.Update(Crc32.Start, head[4..]), data);
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, Crc32.End(crc));
        _stream.Write(head);
        _stream.Write(data);
        _stream.Write(tail);
    }

    /// <summary>The CRC-32 PNG chunks end with (ISO 3309, polynomial 0xEDB88320, reflected).</summary>
    private static class Crc32
    {
        public const uint Start = 0xFFFFFFFF;

        private static readonly uint[] Table = MakeTable();

        public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
        {
            foreach (byte b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }

        public static uint End(uint crc) => crc ^ 0xFFFFFFFF;

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
