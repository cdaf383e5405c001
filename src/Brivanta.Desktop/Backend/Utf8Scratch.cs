using System.Runtime.InteropServices;
using System.Text;

namespace Brivanta.Desktop;

/// <summary>
/// One reusable, zero-terminated UTF-8 buffer in native memory for handing text to Raylib: encoding a line each
/// time it is measured or drawn costs far less than the call itself and allocates nothing.
/// </summary>
internal sealed unsafe class Utf8Scratch : IDisposable
{
    private byte* _buffer;
    private int _capacity;

    /// <summary>The text as UTF-8, valid until the next call.</summary>
    public sbyte* Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _capacity) Grow(needed);
        int length = Encoding.UTF8.GetBytes(text, new Span<byte>(_buffer, _capacity - 1));
        _buffer[length] = 0;
        return (sbyte*)_buffer;
    }

    /// <summary>
    /// The text as UTF-8 with every character outside <paramref name="covered"/> (what a font can draw) drawn as
    /// <paramref name="replacement"/> instead, valid until the next call.
    /// </summary>
    public sbyte* Encode(ReadOnlySpan<char> text, IReadOnlySet<int> covered, Rune replacement)
    {
        // A rune takes at most four bytes, and each UTF-16 unit is at least half of one.
        int needed = 4 * text.Length + 1;
        if (needed > _capacity) Grow(needed);
        var output = new Span<byte>(_buffer, _capacity - 1);
        int length = 0;
        foreach (var rune in text.EnumerateRunes())
            length += (covered.Contains(rune.Value) ? rune : replacement).EncodeToUtf8(output[length..]);
        _buffer[length] = 0;
        return (sbyte*)_buffer;
    }

    private void Grow(int needed)
    {
        int capacity = Math.Max(needed, Math.Max(256, _capacity * 2));
        _buffer = (byte*)NativeMemory.Realloc(_buffer, (nuint)capacity);
        _capacity = capacity;
    }

    public void Dispose()
    {
        NativeMemory.Free(_buffer);
        _buffer = null;
        _capacity = 0;
    }
}
