/*
 * Paints the stands' texture in one callback: a dark fill, then the seat bands through Crowd, then
 * the swatch strip below them. Crowd works out each pixel alone from hashes of its row and seat,
 * so the pixels of one figure agree on its place and colours with nothing stored. The layout comes
 * from StandAtlas, so bands and swatches move with the UVs.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The stands' picture (laid out as <see cref="StandAtlas"/> says): rows of spectators as small coloured figures on
/// dark seats, and the plain surfaces of the building.
/// </summary>
public static class StandTexture
{
    /// <summary>Pixels per seat along a row: the longest stand holds about 146 people a row.</summary>
    private const float SeatPixels = 7f;

    private static readonly Vector3 Seat = new(44f, 60f, 112f);
    private static readonly Vector3 SeatBack = new(30f, 40f, 76f);
    /// <summary>
    /// The red and the white stand here twice, so they turn up about twice as often.
    /// </summary>
    private static readonly ImmutableArray<Vector3> Shirts =
    [
        new(200f, 40f, 45f), new(232f, 232f, 228f), new(40f, 80f, 190f), new(240f, 200f, 40f), new(40f, 150f, 70f),
        new(230f, 120f, 40f), new(120f, 190f, 230f), new(50f, 50f, 60f), new(200f, 40f, 45f), new(232f, 232f, 228f),
    ];
    private static readonly ImmutableArray<Vector3> Skins =
        [new(236f, 196f, 160f), new(198f, 150f, 110f), new(140f, 96f, 66f), new(90f, 60f, 44f)];
    /// <summary>
    /// Paint picks an entry by column, so the order must follow the swatch indices in StandAtlas:
    /// column 300 gives entry 1, Wall.
    /// </summary>
    private static readonly ImmutableArray<(UvRect Uv, Vector3 Color)> Swatches =
    [
        (StandAtlas.Concrete, new(150f, 150f, 146f)), (StandAtlas.Wall, new(70f, 74f, 86f)),
        (StandAtlas.Roof, new(120f, 124f, 132f)), (StandAtlas.Steel, new(176f, 180f, 186f)),
    ];

    public static Texture Paint()
    {
        return new Texture("stands", StandAtlas.Width, StandAtlas.Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Texture texture) =>
        {
            texture.Fill(Color.FromHex(0x303038));
            for (int row = 0; row < StandAtlas.SeatRows; row++)
                for (int y = 0; y < StandAtlas.BandPixels; y++)
                    for (int x = 0; x < StandAtlas.Width; x++)
                        texture.SetPixel(x, StandAtlas.BandTop(row) + y, ArtColor.FromVector(Crowd(x, y, row)));
            for (int i = 0; i < StandAtlas.SwatchWidth * Swatches.Length; i++)
                for (int y = StandAtlas.SwatchTop; y < StandAtlas.SwatchBottom; y++)
                {
                    Vector3 color = Swatches[i / StandAtlas.SwatchWidth].Color;
                    texture.SetPixel(i, y, ArtColor.FromVector(color * (0.94f + 0.1f * ArtNoise.Unit(i, y, 3u))));
                }
        });
    }

    // One spectator per seat, jittered, some seats empty; y counts down the band from the riser's top edge.
    private static Vector3 Crowd(int x, int y, int row)
    {
        float shift = ArtNoise.Unit(row, 0, 21u) * SeatPixels;
        int seat = (int)((x + 0.5f + shift) / SeatPixels);
        uint h = ArtNoise.Hash(seat, row, 22u);
        Vector3 background = y < StandAtlas.RiserPixels ? SeatBack : Seat * (y % 4 == 0 ? 0.8f : 1f);
        // The hash's low byte empties 22 seats in 256, about 9%.
        if ((h & 0xFF) < 22)
            return background;
        // Taking the shift off again returns to picture pixels, then adds up to one pixel of
        // jitter: with shift 3, x = 10 falls in seat 1, centred on 7.5.
        float centre = (seat + 0.5f) * SeatPixels - shift + ((h >> 8 & 0xFF) / 255f - 0.5f) * 2f;
        float lean = ((h >> 16 & 0xF) / 15f - 0.5f) * 2f;
        var p = new Vector2(x + 0.5f - centre, y + 0.5f);
        float head = Blob(p - new Vector2(lean, 4f + lean * 0.5f), 1.5f);
        // Dividing y by 1.6 makes the body a tall oval, reaching 5.6 pixels up and down from 11,
        // so it runs on past the riser into the seats.
        float body = Blob((p - new Vector2(lean * 0.5f, 11f)) / new Vector2(1f, 1.6f), 3f);
        Vector3 shirt = Shirts[(int)(h >> 24) % Shirts.Length] * (0.55f + 0.25f * ((h >> 20 & 0xF) / 15f));
        Vector3 skin = Skins[(int)(h >> 12 & 3)] * 0.75f;
        // The head goes on last, so it covers the shoulders.
        return PortableMath.Lerp(PortableMath.Lerp(background, shirt, body), skin, head);
    }

    /// <summary>
    /// Softens the edge over one pixel: radius 3 is full at 2.5 and gone at 3.5.
    /// </summary>
    private static float Blob(Vector2 offset, float radius) => Math.Clamp(radius + 0.5f - offset.Length(), 0f, 1f);
}
