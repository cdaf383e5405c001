/*
 * Checks the stadium's meshes and painted pictures against the measurements in PitchLayout. The
 * Meshes table feeds the checks that its meshes share, and the other tests take single parts such
 * as the net, the goal frame, the ball and the boards. World x runs across the pitch, y upwards
 * and z along its length, with the origin at the centre spot; the goal meshes have an origin of
 * their own on the goal line. Cast, OnArc and Luma at the end do the measuring.
 */
using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Content;

public class StadiumTests
{
    /// <summary>
    /// The net fills the box from -X to X across, 0 to H upwards and -D to 0 in depth, so the goal
    /// mouth lies at z = 0 and the back panel at z = -D.
    /// </summary>
    private const float X = PitchLayout.GoalHalfWidth, H = PitchLayout.BarHeight, D = PitchLayout.NetDepth;

    /// <summary>
    /// A key must equal the Name of the mesh it makes, which the shared test compares. The table
    /// also feeds the vertex budget, so a mesh left out escapes both checks.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Meshes = new()
    {
        ["pitch"] = PitchMesh.Create,
        ["goal_frame"] = GoalMeshes.Frame,
        ["goal_net"] = GoalMeshes.Net,
        ["stands"] = StandMeshes.Stands,
        ["boards"] = StandMeshes.Boards,
        ["floodlights"] = StandMeshes.Floodlights,
        ["ball"] = BallMesh.Create,
        ["flat_quad"] = FlatQuad.Create,
        ["player_marker"] = MarkerMeshes.PlayerMarker,
        ["ball_arrow"] = MarkerMeshes.BallArrow,
    };

    public static TheoryData<string> MeshNames => [.. Meshes.Keys];

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Meshes_are_well_formed_and_wound_towards_their_normals(string name)
    {
        Mesh mesh = Meshes[name]();
        var vertices = mesh.VertexSpan.ToArray();
        var normals = mesh.NormalSpan.ToArray();

        Assert.Equal(name, mesh.Name);
        Assert.All(normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
        // Comes before the loop, which uses these indices to read the vertex array.
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // The cross product of two edges points to the side the winding faces, and its length
            // is twice the triangle's area.
            Vector3 facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            // Must come before Normalize, which turns a zero vector into NaN.
            Assert.True(facing.Length() > 1e-7f, $"triangle {t / 3} has no area");
            // The three normals are summed, not averaged: if they agree with the face the result
            // is 3, and if they oppose it -3. The limit of 0.5 leaves room for normals that bend
            // across a rounded surface.
            Assert.True(Vector3.Dot(Vector3.Normalize(facing), normals[a] + normals[b] + normals[c]) > 0.5f,
                $"triangle {t / 3} is wound against its normals");
        }
    }

    [Fact]
    public void Everything_drawn_every_frame_stays_within_a_few_thousand_vertices()
    {
        // Counts one copy of each mesh in the table.
        int total = Meshes.Values.Sum(make => make().VertexCount);

        Assert.InRange(total, 1, 4000);
    }

    [Fact]
    public void Net_normals_face_into_the_goal_and_the_back_panel_faces_the_pitch()
    {
        Mesh net = GoalMeshes.Net();
        // The middle of the net's box. A normal that faces inwards has a positive dot product with
        // the direction from its vertex to this point.
        var inside = new Vector3(0f, H / 2f, -D / 2f);
        var pairs = net.VertexSpan.ToArray().Zip(net.NormalSpan.ToArray()).ToArray();

        Assert.All(pairs, p =>
        {
            Assert.InRange(p.First.X, -X - 1e-4f, X + 1e-4f);
            Assert.InRange(p.First.Y, -1e-4f, H + 1e-4f);
            Assert.InRange(p.First.Z, -D - 1e-4f, 1e-4f);
            Assert.True(Vector3.Dot(p.Second, inside - p.First) > 0f, $"{p.First} faces {p.Second}");
        });
        // The side and roof panels can also have vertices on the back plane, so the normal's z
        // picks out those of the back panel.
        var back = pairs.Where(p => MathF.Abs(p.First.Z + D) < 1e-4f && p.Second.Z > 0.5f).ToArray();
        Assert.True(back.Length >= 100, $"the back panel has {back.Length} vertices");
        Assert.All(back, p => Assert.Equal(Vector3.UnitZ, p.Second));
        // At least one vertex at bar height looks straight down, which shows that the net has a
        // roof.
        Assert.Contains(pairs, p => p.Second == -Vector3.UnitY && MathF.Abs(p.First.Y - H) < 1e-4f);
    }

    [Fact]
    public void Posts_and_bar_have_the_layouts_radius_round_their_centre_lines()
    {
        // The cosine of 22.5 degrees is about 0.924, so a measured distance may lie between 0.924
        // and 1 times the post radius.
        Mesh frame = GoalMeshes.Frame();
        // An octagon's sides lie between its inner and outer radius from the centre.
        float inner = PitchLayout.PostRadius * MathF.Cos(MathF.PI / 8f) - 1e-4f, outer = PitchLayout.PostRadius + 1e-4f;

        // Sixteen rays 22.5 degrees apart give two for each side of the octagon. They start on the
        // centre line and meet the wall from within; if a post or the bar were missing, Cast would
        // return infinity or a far hit and the range check would fail.
        for (int i = 0; i < 16; i++)
        {
            float angle = MathF.Tau * i / 16;
            var round = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            foreach (float x in new[] { -X, X })
                Assert.InRange(Cast(frame, new Vector3(x, H / 2f, 0f), round), inner, outer);
            // The bar runs along x, so its rays turn in the plane of y and z.
            var upright = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
            Assert.InRange(Cast(frame, new Vector3(0f, H, 0f), upright), inner, outer);
        }
    }

    // Along a line across the picture: chalk exactly where the layout puts a line, grass well away from every line.
    [Theory]
    [InlineData(true, 7f, new[] { -32f, -23f, 0f, 23f, 32f })]
    [InlineData(true, -2f, new[] { -32f, -28.5f, -23f, -20.3765f, -5.1235f, 0f, 5.1235f, 20.3765f, 23f, 28.5f, 32f })]
    [InlineData(false, 27f, new[] { -20f, -11f, 11f, 20f })]
    [InlineData(false, 30f, new[] { -20f, -11f, -5f, 5f, 11f, 20f })]
    [InlineData(false, 3f, new[] { -20f, -4.6098f, 4.6098f, 20f })]
    public void Pitch_picture_has_chalk_on_the_layouts_lines_and_grass_between(bool alongZ, float at, float[] lines)
    {
        const int scale = 16;
        Texture picture = PitchTexture.Paint(scale);
        int length = alongZ ? picture.Height : picture.Width;
        // Picks the column or row whose world coordinate is nearest to the wanted one, since no
        // pixel need lie exactly on it.
        int fixedPixel = Enumerable.Range(0, alongZ ? picture.Width : picture.Height)
            .MinBy(i => MathF.Abs(Across(alongZ ? PitchTexture.WorldAt(i, 0, scale) : PitchTexture.WorldAt(0, i, scale))
                - at));
        int chalk = 0;
        for (int i = 0; i < length; i++)
        {
            var (x, y) = alongZ ? (fixedPixel, i) : (i, fixedPixel);
            Vector2 world = PitchTexture.WorldAt(x, y, scale);
            float along = alongZ ? world.Y : world.X;
            // Stops one unit beyond the outer lines; what is painted further out is not judged.
            if (MathF.Abs(along) > (alongZ ? PitchLayout.HalfLength : PitchLayout.HalfWidth) + 1f)
                continue;
            // Uneven values in the data are crossings of a circle: at x = -2 a radius of 5.5 gives
            // sqrt(30.25 - 4) = 5.1235, and the same arc round z = 25.5 gives 25.5 - 5.1235 =
            // 20.3765.
            float nearest = lines.Min(line => MathF.Abs(along - line));
            Color c = picture.GetPixel(x, y);
            // Pixels between 0.04 and 0.3 from a line are not judged, because the edge of the
            // chalk falls in that band.
            if (nearest < 0.04f)
            {
                chalk++;
                Assert.True(Math.Min(c.R, Math.Min(c.G, c.B)) > 200, $"{c} at {world} is not chalk");
            }
            else if (nearest > 0.3f)
                Assert.True(c.G > Math.Max(c.R, c.B) + 30, $"{c} at {world} is not grass");
        }
        // Without this count the test could pass with no pixel near a line.
        Assert.True(chalk >= lines.Length, $"{chalk} chalk pixels for {lines.Length} lines");

        // Reads the coordinate that stays fixed, while along reads the other. WorldAt returns
        // world x in X and world z in Y.
        float Across(Vector2 world) => alongZ ? world.X : world.Y;
    }

    [Fact]
    public void Pitch_mesh_lays_the_picture_so_its_pixels_land_where_they_were_painted()
    {
        const int scale = 8;
        Texture picture = PitchTexture.Paint(scale);
        Mesh pitch = PitchMesh.Create();

        for (int i = 0; i < pitch.VertexCount; i++)
        {
            Vector3 v = pitch.VertexSpan[i];
            Vector2 uv = pitch.Uvs[i];
            // A uv of exactly 1 would give an index one past the end, so it is held to the last
            // pixel: with a width of 400, 400 becomes 399.
            int x = Math.Min((int)(uv.X * picture.Width), picture.Width - 1);
            int y = Math.Min((int)(uv.Y * picture.Height), picture.Height - 1);
            Assert.Equal(0f, v.Y);
            Assert.True(Vector2.Distance(PitchTexture.WorldAt(x, y, scale), new Vector2(v.X, v.Z)) < 1f / scale,
                $"vertex {v} shows pixel {(x, y)}");
        }
    }

    [Fact]
    public void Ball_is_a_sphere_of_the_layouts_radius_with_black_patches_on_the_icosahedron_corners()
    {
        Mesh ball = BallMesh.Create();
        Texture picture = BallTexture.Paint();
        int black = 0, white = 0;

        for (int i = 0; i < ball.VertexCount; i++)
        {
            Vector3 v = ball.VertexSpan[i];
            Assert.Equal(PitchLayout.BallRadius, v.Length(), 1e-5f);
            Assert.True(Vector3.Dot(ball.NormalSpan[i], Vector3.Normalize(v)) > 0.9999f);
            Vector3 direction = Vector3.Normalize(v);
            // The largest dot product is the cosine of the angle to the nearest corner, and
            // reaches 1 on the corner itself.
            float corner = Icosahedron.Corners.Max(c => Vector3.Dot(c, direction));
            // Points on an edge between two corners are kept out of the white check below.
            bool onEdge = Icosahedron.Edges.Any(e =>
                OnArc(direction, Icosahedron.Corners[e.A], Icosahedron.Corners[e.B]));
            Vector2 uv = ball.Uvs[i];
            float luma = Luma(picture.GetPixel((int)(uv.X * picture.Width), (int)(uv.Y * picture.Height)));
            // Above 0.9999 means within about 0.8 degrees of a corner. The next case begins 25
            // degrees away, and the ring between them is not judged.
            if (corner > 0.9999f)
            {
                black++;
                Assert.True(luma < 0.2f, $"corner {direction} is not black");
            }
            else if (corner < MathF.Cos(25f * MathF.PI / 180f) && !onEdge)
            {
                white++;
                Assert.True(luma > 0.8f, $"panel {direction} is not white");
            }
        }
        // An icosahedron has 12 corners with 5 faces meeting at each, so 60 means that each face
        // brings its own corner vertices. Sharing them would change the count.
        Assert.Equal(60, black);
        Assert.True(white >= 20, $"{white} white samples");
    }

    [Fact]
    public void Boards_face_the_pitch_on_the_layouts_lines_and_the_stands_stay_behind_them()
    {
        Mesh boards = StandMeshes.Boards();
        // Keeps the upright faces whose normal points back towards the centre of the pitch, which
        // are the ones the play sees.
        var faces = boards.VertexSpan.ToArray().Zip(boards.NormalSpan.ToArray())
            .Where(p => p.Second.Y == 0f && Vector3.Dot(p.Second, p.First) < 0f)
            .Select(p => p.First).ToArray();

        Assert.NotEmpty(faces);
        Assert.All(faces, v =>
        {
            Assert.True(MathF.Abs(MathF.Abs(v.X) - PitchLayout.BoardsHalfWidth) < 1e-4f
                || MathF.Abs(MathF.Abs(v.Z) - PitchLayout.BoardsHalfLength) < 1e-4f, $"board face at {v}");
            Assert.InRange(v.Y, 0f, PitchLayout.BoardHeight + 1e-4f);
        });
        // A point is behind the boards if it lies beyond them on one axis; it need not do so on
        // both.
        Assert.All(StandMeshes.Stands().VertexSpan.ToArray(), v => Assert.True(
            MathF.Abs(v.X) > PitchLayout.BoardsHalfWidth || MathF.Abs(v.Z) > PitchLayout.BoardsHalfLength,
            $"the stands reach in to {v}"));
    }

    [Fact]
    public void The_boards_turn_no_face_away_from_the_pitch_so_a_camera_behind_them_sees_the_play()
    {
        Mesh boards = StandMeshes.Boards();
        var faces = boards.VertexSpan.ToArray().Zip(boards.NormalSpan.ToArray()).ToArray();
        // The origin is the centre of the pitch, so a negative dot product means that the normal
        // looks inwards.
        Assert.All(faces, p => Assert.True(Vector3.Dot(p.Second, p.First) < 0f, $"a face at {p.First} looks out"));
        // Nor a top: seen from behind and above, it lay across the grass as a dark line.
        Assert.All(faces, p => Assert.Equal(0f, p.Second.Y));
    }

    [Fact]
    public void Markers_hang_from_their_tip_at_the_origin()
    {
        foreach (Mesh marker in new[] { MarkerMeshes.PlayerMarker(), MarkerMeshes.BallArrow() })
        {
            var vertices = marker.VertexSpan.ToArray();
            Assert.All(vertices, v => Assert.True(v.Y >= 0f, $"{marker.Name} reaches below its tip at {v}"));
            // The tip is a vertex exactly at the origin, so moving a marker to a point puts its
            // tip there.
            Assert.Contains(Vector3.Zero, vertices);
        }
    }

    [Fact]
    public void Shadow_fades_out_from_a_dark_middle_and_the_ring_is_clear_inside()
    {
        Texture shadow = ShadowTexture.Paint(64);
        Texture ring = SelectionRingTexture.Paint(128);
        // Reads alpha from the middle of the picture to its right edge, along the middle row.
        var alongShadow = Enumerable.Range(32, 32).Select(x => shadow.GetPixel(x, 32).A).ToArray();

        Assert.True(alongShadow[0] > 120, $"middle alpha {alongShadow[0]}");
        // Equal to its own descending order means that the alpha does not rise on the way out;
        // neighbours of equal alpha are allowed.
        Assert.Equal(alongShadow.OrderByDescending(a => a), alongShadow);
        Assert.Equal(0, shadow.GetPixel(0, 0).A);
        Assert.Equal(0, ring.GetPixel(64, 64).A);
        Assert.Equal(0, ring.GetPixel(0, 0).A);
        Assert.Contains(Enumerable.Range(64, 64), x => ring.GetPixel(x, 64).A == 255);
    }

    // Whether a point of the unit sphere lies on the shorter great arc between two others.
    private static bool OnArc(Vector3 p, Vector3 a, Vector3 b)
    {
        // The cosine of the angle between the ends. A point on the arc is at right angles to the
        // normal of their plane and no further from either end than the ends are from each other.
        // For neighbouring icosahedron corners, 63.4 degrees apart, this is 0.447, so a point 70
        // degrees from one end (0.342) is outside.
        float span = Vector3.Dot(a, b);
        return MathF.Abs(Vector3.Dot(p, Vector3.Normalize(Vector3.Cross(a, b)))) < 1e-3f
            && Vector3.Dot(p, a) >= span - 1e-4f && Vector3.Dot(p, b) >= span - 1e-4f;
    }

    // Distance along a ray to the nearest triangle of a mesh it meets (Möller–Trumbore), or infinity.
    private static float Cast(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        var v = mesh.VertexSpan;
        float nearest = float.PositiveInfinity;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Vector3 a = v[mesh.Triangles[t]], e1 = v[mesh.Triangles[t + 1]] - a, e2 = v[mesh.Triangles[t + 2]] - a;
            Vector3 p = Vector3.Cross(direction, e2);
            float det = Vector3.Dot(e1, p);
            // The ray runs along the triangle's plane, or the triangle has no area; dividing by
            // det would give no usable distance.
            if (MathF.Abs(det) < 1e-9f)
                continue;
            Vector3 s = origin - a, q = Vector3.Cross(s, e1);
            // Here u and w are the weights of the second and third corners, and d counts in
            // lengths of direction, so it is a true distance just for a unit direction.
            float u = Vector3.Dot(s, p) / det, w = Vector3.Dot(direction, q) / det, d = Vector3.Dot(e2, q) / det;
            // The sign of det is not tested, so a triangle counts from either side. The rays that
            // start inside the posts depend on this.
            if (u >= 0f && w >= 0f && u + w <= 1f && d > 0f)
                nearest = MathF.Min(nearest, d);
        }
        return nearest;
    }

    /// <summary>
    /// Perceived brightness from 0 to 1; pure green gives 0.587.
    /// </summary>
    private static float Luma(Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
}
