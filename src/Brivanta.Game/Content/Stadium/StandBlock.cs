using System.Numerics;

namespace Brivanta.Game.Content.Stadium;

/// <summary>
/// One stand, built in its own frame: x along its front (to the right as seen from the pitch), y up, z away from
/// the pitch with the front wall at z = 0. Rows of seats step up and back behind a low front wall; a back wall
/// closes them, topped by a roof or a parapet.
/// </summary>
internal readonly record struct StandBlock(float Length, int Rows, bool Roofed)
{
    /// <summary>The longest stand; the crowd picture spans it, so every stand shows people of the same size.</summary>
    public const float LongestLength = 72f;

    private const float FrontWall = 1.2f, Rise = 0.55f, Tread = 0.9f, WallThickness = 0.3f;
    private const float RoofClearance = 2.6f, Parapet = 0.7f, RoofThickness = 0.3f, RoofFront = 2f;

    // The risers are where the seated crowd shows; they are shaded as the slope of the whole bank of seats, so the
    // crowd catches the light from above as the people in it would, rather than lying in the shade of the steps.
    private static readonly Vector3 Bank = Vector3.Normalize(new Vector3(0f, Tread, -Rise));

    private float Depth => Rows * Tread + WallThickness;

    // Height of the back wall: the underside of the roof, or the top of the parapet.
    private float Top => FrontWall + Rows * Rise + (Roofed ? RoofClearance : Parapet);

    public void Build(MeshBuilder builder)
    {
        float half = Length / 2f, u1 = Length / LongestLength;
        Patch.Add(builder, new(-half, 0f, 0f), new(Length, 0f, 0f), new(0f, FrontWall, 0f), -Vector3.UnitZ,
            StandAtlas.Concrete);
        for (int row = 0; row < Rows; row++)
        {
            float y = FrontWall + row * Rise, back = (row + 1) * Tread;
            Patch.Add(builder, new(-half, y, back - Tread), new(Length, 0f, 0f), new(0f, 0f, Tread), Vector3.UnitY,
                StandAtlas.Seats(row, 0f, u1));
            Patch.Add(builder, new(-half, y, back), new(Length, 0f, 0f), new(0f, Rise, 0f), Bank,
                StandAtlas.Riser(row, 0f, u1));
        }
        float wallFrom = FrontWall + Rows * Rise;
        Patch.Add(builder, new(-half, wallFrom, Rows * Tread), new(Length, 0f, 0f), new(0f, Top - wallFrom, 0f),
            -Vector3.UnitZ, StandAtlas.Wall);
        // The back wall: its top shows unless the roof sits on it; its inside is behind the seats.
        bool roofed = Roofed;
        Box.Add(builder, new(-half, 0f, Rows * Tread), new(half, Top, Depth),
            n => n.Z < 0f || n.Y < 0f || (roofed && n.Y > 0f) ? null : StandAtlas.Concrete);
        if (Roofed)
            Box.Add(builder, new(-half, Top, RoofFront), new(half, Top + RoofThickness, Depth + 0.5f),
                n => n.Y > 0f ? StandAtlas.Roof : StandAtlas.Wall);
        Ends(builder, half);
    }

    // The stepped side walls at both ends, one upright strip under each row of seats.
    private void Ends(MeshBuilder builder, float half)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            for (int row = 0; row < Rows; row++)
                Patch.Add(builder, new(side * half, 0f, row * Tread), new(0f, 0f, Tread),
                    new(0f, FrontWall + row * Rise, 0f), Vector3.UnitX * side, StandAtlas.Concrete);
    }
}
