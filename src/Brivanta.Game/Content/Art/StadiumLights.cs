using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>
/// The night sky and the floodlight banks on the roof, whose soft glow spills over everything below. The glow is a
/// sum of Gaussians around each lamp panel, so it splits into a row and a column factor that are worked out once.
/// </summary>
internal sealed class StadiumLights
{
    // Clear of the middle of the roof, where the screens' titles stand (never wider than the middle 40% of the
    // window), and of the back button in the top-left corner.
    private static readonly ImmutableArray<float> BankPositions = [0.13f, 0.26f, 0.74f, 0.87f];
    private static readonly Vector3 SkyTop = new(5f, 8f, 18f);
    private static readonly Vector3 SkyLow = new(18f, 28f, 52f);
    private static readonly Vector3 Lamp = new(255f, 248f, 228f);

    // Two glows per bank: a tight bright one and a wide faint halo; (strength, spread in heights squared).
    private static readonly ImmutableArray<(float Strength, float Spread)> Glows = [(0.55f, 0.0012f), (0.1f, 0.03f)];

    private readonly float _height;
    private readonly float _top;
    private readonly float[][] _columns;
    private readonly float[][] _rows;
    private readonly (float Y, float HalfWidth, float HalfHeight) _panel;

    public StadiumLights(int width, int height)
    {
        _height = height;
        _top = StadiumStand.RoofTop * height;
        _panel = (0.085f * height, 0.03f * width, 0.011f * height);
        // Indexed bank by bank, glow by glow; all banks hang at the same height, so rows are per glow only.
        _columns = [.. BankPositions.SelectMany(p =>
            Glows.Select(g => Falloff(width, p * width, _panel.HalfWidth, g.Spread)))];
        _rows = [.. Glows.Select(g => Falloff(height, _panel.Y, _panel.HalfHeight, g.Spread))];
    }

    public void PaintSky(int y, Span<Vector3> row) => row.Fill(PortableMath.Lerp(SkyTop, SkyLow, (y + 0.5f) / _top));

    /// <summary>Adds the light of the lamp panels and their glow to a row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddGlow(int y, Span<Vector3> row)
    {
        for (int i = 0; i < _columns.Length; i++)
        {
            float strength = Glows[i % Glows.Length].Strength * _rows[i % Glows.Length][y];
            if (strength < 1e-3f)
                continue;
            float[] column = _columns[i];
            for (int x = 0; x < row.Length; x++)
                row[x] += Lamp * (strength * column[x]);
        }
        if (MathF.Abs(y + 0.5f - _panel.Y) < _panel.HalfHeight)
            AddPanels(y, row);
    }

    // Rows of round lamps inside each panel frame.
    private void AddPanels(int y, Span<Vector3> row)
    {
        float cellWidth = _panel.HalfWidth / 4f;
        float ly = (y + 0.5f - _panel.Y + _panel.HalfHeight) % _panel.HalfHeight / _panel.HalfHeight - 0.5f;
        foreach (float position in BankPositions)
        {
            float centre = position * row.Length;
            int end = Math.Min(row.Length, (int)(centre + _panel.HalfWidth));
            for (int x = Math.Max(0, (int)(centre - _panel.HalfWidth)); x < end; x++)
            {
                float lx = (x + 0.5f - centre + _panel.HalfWidth) % cellWidth / cellWidth - 0.5f;
                row[x] += Lamp * (lx * lx + ly * ly < 0.16f ? 0.8f : 0.15f);
            }
        }
    }

    // exp(-d² / spread) of the distance, in picture heights, from a pixel to the panel's extent on one axis.
    private float[] Falloff(int length, float centre, float halfExtent, float spread) =>
        [.. Enumerable.Range(0, length).Select(i =>
        {
            float d = MathF.Max(0f, MathF.Abs(i + 0.5f - centre) - halfExtent) / _height;
            return MathF.Exp(-d * d / spread);
        })];
}
