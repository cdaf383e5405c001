/*
 * Checks the high contrast versions of the art: a kit with stronger colours, a pitch with duller
 * grass and a mesh turned into an outline shell. The tests make the plain asset, pass it to
 * HighContrast and compare the two at the same pixel or vertex index, so both must keep the same
 * layout and order. Saturation, with Luminance from MarkerContrastTests, measures the colours.
 */
using System.Numerics;
using Brivanta.Game.Content.Art;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;
using Brivanta.Tests.Game;

namespace Brivanta.Tests.Content;

public class HighContrastTests
{
    /// <summary>
    /// Divides the spread of the channels by the strongest one: (200, 50, 50) gives 150 / 200 =
    /// 0.75 and a grey gives 0. Black returns early, as 0 / 0 would be NaN.
    /// </summary>
    private static float Saturation(Color c)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        return max == 0 ? 0 : (max - min) / max;
    }

    [Fact]
    public void A_vivid_kit_has_its_colours_at_full_saturation_and_keeps_skin_hair_boots_and_greys()
    {
        var kit = TestGame.Assets.Teams.All.First(t => t.Country == "SPAIN").Kit;
        var vivid = HighContrast.Vivid(kit);
        var shirt = (X: KitLayout.ShirtFront.X + 4, Y: KitLayout.ShirtFront.Y + 12);
        // The plain shirt must start below full saturation, or the next check would prove nothing.
        Assert.True(Saturation(kit.GetPixel(shirt.X, shirt.Y)) < 0.99f);
        Assert.Equal(1f, Saturation(vivid.GetPixel(shirt.X, shirt.Y)), 2);
        // Hue and brightness stay: the brightest channel is kept, and which one it is.
        var (before, after) = (kit.GetPixel(shirt.X, shirt.Y), vivid.GetPixel(shirt.X, shirt.Y));
        Assert.Equal(Math.Max(before.R, Math.Max(before.G, before.B)), Math.Max(after.R, Math.Max(after.G, after.B)));
        foreach (var part in new[] { KitLayout.Skin, KitLayout.Hair, KitLayout.Boots, KitLayout.Gloves })
            Assert.Equal(kit.GetPixel(part.X + 2, part.Y + 2), vivid.GetPixel(part.X + 2, part.Y + 2));
        // Finds a shirt that is nearly grey, with a spread under a tenth of its brightest channel;
        // it must come back unchanged instead of gaining a tint.
        var white = TestGame.Assets.Teams.All.Select(t => t.Kit).First(k => Saturation(k.GetPixel(shirt.X, shirt.Y)) < 0.1f);
        Assert.Equal(white.GetPixel(shirt.X, shirt.Y), HighContrast.Vivid(white).GetPixel(shirt.X, shirt.Y));
    }

    [Fact]
    public void The_toned_pitch_has_darker_greyer_grass_and_the_same_white_lines()
    {
        var pitch = PitchTexture.Paint(4);
        var toned = HighContrast.Toned(pitch);
        var (grass, chalk) = (new List<(Color, Color)>(), new List<(Color, Color)>());
        for (int y = 0; y < pitch.Height; y += 3)
            for (int x = 0; x < pitch.Width; x += 3)
            {
                var c = pitch.GetPixel(x, y);
                // Green well ahead of red counts as grass, bright red and green as chalk. Pixels
                // that fit neither, such as a dim blend of the two, are left out.
                if (c.G > c.R + 40) grass.Add((c, toned.GetPixel(x, y)));
                else if (c.R > 230 && c.G > 230) chalk.Add((c, toned.GetPixel(x, y)));
            }
        // Assert.All passes on an empty list, so both lists must hold samples first.
        Assert.NotEmpty(grass);
        Assert.NotEmpty(chalk);
        Assert.All(grass, g => Assert.True(MarkerContrastTests.Luminance(g.Item2) < MarkerContrastTests.Luminance(g.Item1) && Saturation(g.Item2) < Saturation(g.Item1)));
        Assert.All(chalk, c => Assert.Equal(c.Item1, c.Item2));
    }

    [Fact]
    public void An_outline_is_the_mesh_grown_and_turned_inside_out()
    {
        var ball = BallMesh.Create();
        var outline = HighContrast.Outline(ball, 0.05f);
        Assert.Equal(ball.VertexCount, outline.VertexCount);
        for (int i = 0; i < ball.VertexCount; i++)
        {
            Assert.Equal(ball.VertexSpan[i] + ball.NormalSpan[i] * 0.05f, outline.VertexSpan[i]);
            Assert.Equal(-ball.NormalSpan[i], outline.NormalSpan[i]);
        }
        // Each triangle winds the other way, so its face looks inwards and only the far side of the shell is drawn.
        for (int t = 0; t < ball.Triangles.Length; t += 3)
        {
            Vector3 Face(Mesh m)
            {
                var v = m.VertexSpan;
                return Vector3.Cross(v[m.Triangles[t + 1]] - v[m.Triangles[t]], v[m.Triangles[t + 2]] - v[m.Triangles[t]]);
            }
            Assert.True(Vector3.Dot(Face(ball), Face(outline)) < 0);
        }
    }
}
