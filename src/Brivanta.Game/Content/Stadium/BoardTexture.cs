using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// The advertising boards' picture: a strip of made-up sponsors' panels side by side (a mark and a run of blocks
/// that reads as a name from afar), and below them a plain dark strip for the boards' tops and backs.
/// </summary>
public static class BoardTexture
{
    public const int PanelWidth = 192, PanelHeight = 48;

    private static readonly ImmutableArray<BoardDesign> Looks =
    [
        new(0x0B3D91, 0xFFFFFF, 0xFFC20E, BoardMark.Ring),
        new(0xE4002B, 0xFFFFFF, 0xFFFFFF, BoardMark.Chevrons),
        new(0x111111, 0x7CFC00, 0x7CFC00, BoardMark.Wave),
        new(0xFFD100, 0x1A1A1A, 0xD0021B, BoardMark.Diamond),
        new(0x00A19A, 0xFFFFFF, 0x0B2545, BoardMark.Circles),
        new(0xF26522, 0xFFFFFF, 0x2B2B2B, BoardMark.Bars),
        new(0x5B2C83, 0xFFFFFF, 0xF5A623, BoardMark.Squares),
        new(0xF4F4F4, 0x0057B8, 0xE4002B, BoardMark.Arrow),
    ];

    public static int Designs => Looks.Length;

    private static int Height => PanelHeight;

    public static UvRect Panel(int design) => new(
        (design * PanelWidth + 1f) / (Looks.Length * PanelWidth), 0.5f / Height,
        ((design + 1) * PanelWidth - 1f) / (Looks.Length * PanelWidth), (PanelHeight - 0.5f) / Height);

    public static Texture Paint()
    {
        return new Texture("boards", Looks.Length * PanelWidth, Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Texture texture) =>
        {
            texture.Fill(Color.FromHex(0x1C1E24));
            for (int design = 0; design < Looks.Length; design++)
                for (int y = 0; y < PanelHeight; y++)
                    for (int x = 0; x < PanelWidth; x++)
                    {
                        // Panel units: 4 across and 1 up, from the panel's top-left corner.
                        var p = new Vector2((x + 0.5f) / PanelHeight, (y + 0.5f) / PanelHeight);
                        texture.SetPixel(design * PanelWidth + x, y,
                            ArtColor.FromVector(Looks[design].ColorAt(p, 1f / PanelHeight)));
                    }
        });
    }
}
