using System.Numerics;
using System.Runtime.InteropServices;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>
/// The placements of a draw group's parts as a float texture the vertex shader reads: one row of the texture a
/// part, its three texels the rows of the part's world matrix. A frame sends only the stretch of rows that moved.
/// </summary>
internal unsafe struct PartRows
{
    private const int Texels = 3;

    private Vector4* _rows;
    private int _capacity;
    private uint _texture;
    private bool _unsent;

    public readonly Texture2D Texture => new()
    {
        Id = _texture, Width = Texels, Height = _capacity, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32A32,
    };

    /// <summary>Room for <paramref name="parts"/> parts; everything is sent again on the next frame.</summary>
    public void Reserve(int parts)
    {
        _unsent = true;
        if (parts <= _capacity) return;
        _capacity = Math.Max(parts, _capacity * 2);
        _rows = (Vector4*)NativeMemory.Realloc(_rows, (nuint)(_capacity * Texels * sizeof(Vector4)));
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = Rlgl.LoadTexture(null, Texels, _capacity, PixelFormat.UncompressedR32G32B32A32, 1);
    }

    /// <summary>
    /// Works out where each member is and sends the rows that changed; returns the bytes sent. A parked member's
    /// rows are zero: every vertex of it lands on one point, and it draws nothing.
    /// </summary>
    public long Send(List<MeshRenderer> members, List<bool> parked)
    {
        int first = _unsent ? 0 : int.MaxValue, last = _unsent ? members.Count - 1 : -1;
        for (int i = 0; i < members.Count; i++)
        {
            var row = _rows + i * Texels;
            Vector4 r0 = default, r1 = default, r2 = default;
            if (!parked[i])
            {
                // The game's matrices carry row vectors: a world coordinate is a column of the matrix.
                var m = members[i].Transform.LocalToWorld;
                r0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
                r1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
                r2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
            }
            if (row[0] == r0 && row[1] == r1 && row[2] == r2) continue;
            (row[0], row[1], row[2]) = (r0, r1, r2);
            first = Math.Min(first, i);
            last = i;
        }
        _unsent = false;
        if (last < first) return 0;
        int count = last - first + 1;
        Rlgl.UpdateTexture(_texture, 0, first, Texels, count, PixelFormat.UncompressedR32G32B32A32, _rows + first * Texels);
        return (long)count * Texels * sizeof(Vector4);
    }

    public void Free()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        NativeMemory.Free(_rows);
        this = default;
    }
}
