using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Game.Content.Art;
using Brivanta.Platform;
using static Brivanta.Game.Content.Stadium.PitchLayout;

namespace Brivanta.Game.Scenes.Match;

/// <summary>
/// The pitch of the match: grass, stands, goals, the ball, and every volume the rules need (touch lines, goal
/// lines, goals, penalty areas, the keepers' dive volumes), laid out by <see cref="PitchLayout"/>.
/// </summary>
internal sealed class MatchStadium
{
    /// <summary>The ball is heavy for its size so that the restart forces give believable flights (see below).</summary>
    /// <remarks>
    /// With mass 8 and drag 0.5 a throw-in (4000 forward, 1300 up) leaves at 10 u/s and carries about 7 units, a
    /// corner (7000, 3300) at 17.5 u/s lands about 20 units out — around the penalty spot — and a goal kick
    /// (5000..12000, 3000) travels 14 to 33 units.
    /// </remarks>
    public const float BallMass = 8f, BallDrag = 0.5f, BallAngularDrag = 1f, BallBounce = 0.55f;

    /// <summary>Volumes start this far beyond a line, so the ball counts as out when it is wholly over.</summary>
    public const float OutBeyond = 2 * BallRadius;

    private const float VolumeHeight = 16f, VolumeDepth = 3f;

    /// <summary>Invisible walls keep a ball that clears the boards inside the stadium; thick, so no shot gets through.</summary>
    private const float WallX = HalfWidth + 9f, WallZ = HalfLength + 10f, WallHeight = 40f, WallThickness = 4f;

    private readonly Scene _scene;
    private readonly MatchContent _content;

    /// <param name="highContrast">The high-contrast look: the grass toned down, the ball outlined.</param>
    public MatchStadium(Scene scene, MatchContent content, bool highContrast = false)
    {
        _scene = scene;
        _content = content;
        _highContrast = highContrast;
    }

    private readonly bool _highContrast;

    public Transform Center { get; private set; } = null!;
    public Sphere Ball { get; private set; } = null!;

    private Transform? _attackedByLocal, _attackedByVisiting;

    /// <summary>The centre of the goal the user's side attacks (+z).</summary>
    public Transform AttackedByLocal() => _attackedByLocal ??= Point("GoalOponent", new Vector3(0, 0, HalfLength), 0).Transform;

    /// <summary>The centre of the goal the computer's side attacks (−z).</summary>
    public Transform AttackedByVisiting() => _attackedByVisiting ??= Point("GoalLocal", new Vector3(0, 0, -HalfLength), 180).Transform;

    public void BuildGround()
    {
        var (grass, boards) = Scenery();
        grass.AddComponent(new BoxCollider { Size = new Vector3(200, 2, 200), Center = new Vector3(0, -1, 0), Friction = 0.6f });
        boards.AddComponent(new BoxCollider { Size = new Vector3(2 * BoardsHalfWidth + 1, BoardHeight, 0.3f), Center = new Vector3(0, BoardHeight / 2, BoardsHalfLength + 0.15f) });
        boards.AddComponent(new BoxCollider { Size = new Vector3(2 * BoardsHalfWidth + 1, BoardHeight, 0.3f), Center = new Vector3(0, BoardHeight / 2, -BoardsHalfLength - 0.15f) });
        boards.AddComponent(new BoxCollider { Size = new Vector3(0.3f, BoardHeight, 2 * BoardsHalfLength), Center = new Vector3(BoardsHalfWidth + 0.15f, BoardHeight / 2, 0) });
        boards.AddComponent(new BoxCollider { Size = new Vector3(0.3f, BoardHeight, 2 * BoardsHalfLength), Center = new Vector3(-BoardsHalfWidth - 0.15f, BoardHeight / 2, 0) });
        var walls = _scene.Create("StadiumWalls");
        foreach (var (size, at) in new[]
        {
            (new Vector3(WallThickness, WallHeight, 2 * WallZ), new Vector3(WallX + WallThickness / 2, WallHeight / 2, 0)),
            (new Vector3(WallThickness, WallHeight, 2 * WallZ), new Vector3(-WallX - WallThickness / 2, WallHeight / 2, 0)),
            (new Vector3(2 * WallX, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, WallZ + WallThickness / 2)),
            (new Vector3(2 * WallX, WallHeight, WallThickness), new Vector3(0, WallHeight / 2, -WallZ - WallThickness / 2)),
        })
            walls.AddComponent(new BoxCollider { Size = size, Center = at });
        Center = Point("Center", new Vector3(0, BallRadius, 0), 0).Transform;
    }

    /// <summary>What the players see round the pitch (the grass, stands, floodlights and boards), with no volumes.</summary>
    public (SceneObject Grass, SceneObject Boards) Scenery(SceneObject? parent = null)
    {
        var grass = Visual("Pitch", _content.Pitch, Material("grass", _highContrast ? _content.HighContrast.Pitch : _content.PitchPicture), parent);
        Visual("Stands", _content.Stands, Material("stands", _content.StandPicture), parent);
        // The lamps shine by themselves; lit from above their faces would go dark.
        var lamps = Material("floodlights", _content.FloodlightPicture);
        lamps.Lit = false;
        Visual("Floodlights", _content.Floodlights, lamps, parent);
        var boards = Visual("Boards", _content.Boards, Material("boards", _content.BoardPicture), parent);
        return (grass, boards);
    }

    public void BuildBall(Material shadowMaterial, Material ringMaterial)
    {
        var ball = Visual("Ball", _content.Ball, Material("ball", _content.BallPicture), moves: true);
        ball.Tag = Sides.BallTag;
        ball.Transform.Position = Center.Position;
        ball.AddComponent(new SphereCollider { Radius = BallRadius, Bounciness = BallBounce, Friction = 0.5f });
        ball.AddComponent(new Rigidbody { Mass = BallMass, Drag = BallDrag, AngularDrag = BallAngularDrag });
        Ball = ball.AddComponent<Sphere>();
        if (_highContrast) Visual("BallOutline", _content.HighContrast.BallOutline, HighContrast.OutlineMaterial(), ball);
        var source = ball.AddComponent<AudioSource>();
        ball.AddComponent(new BallSounds { ballSound = _content.Kick, gloveSound = _content.Glove, netSound = _content.Net, audioSource = source });
        Ball.shadowBall = Flat("BallShadow", 0.9f, shadowMaterial).Transform;
        SelectionMarker = Marker("SelectionMarker", ringMaterial);
    }

    /// <summary>The first person's marker on the grass.</summary>
    public Transform SelectionMarker { get; private set; } = null!;

    /// <summary>A person's marker on the grass, out of sight until his first footballer is chosen.</summary>
    public Transform Marker(string name, Material ringMaterial)
    {
        var marker = Flat(name, 1.6f, ringMaterial).Transform;
        marker.Position = Sphere.MarkerAway;
        return marker;
    }

    /// <summary>A flat picture lying on the grass that follows something about (a shadow, a marker).</summary>
    public SceneObject Flat(string name, float size, Material material, SceneObject? parent = null)
    {
        var o = Visual(name, _content.Flat, material, parent, moves: true);
        o.Transform.LocalScale = new Vector3(size, 1, size);
        return o;
    }

    /// <summary>Both goals with their nets, goal volumes and the keepers' dive volumes; then the lines and areas.</summary>
    public void BuildLinesAndGoals(GoalKeeper_Script localKeeper, GoalKeeper_Script visitingKeeper, InGameState_Script referee)
    {
        Goal(+1, visitingKeeper, referee);
        Goal(-1, localKeeper, referee);
        TouchLine(+1);
        TouchLine(-1);
        var cpuArea = PenaltyArea(+1);
        var userArea = PenaltyArea(-1);
        GoalLine(+1, cpuArea, visitingKeeper.Object);
        GoalLine(-1, userArea, localKeeper.Object);
    }

    /// <param name="end">+1 for the computer's goal (at +z), −1 for the user's.</param>
    private void Goal(int end, GoalKeeper_Script keeper, InGameState_Script referee)
    {
        // A goal is built on its own line: local z runs out towards the pitch, the net lies behind at −z.
        var goal = GoalFrame(end > 0 ? "GoalCpu" : "GoalUser", out var net);
        goal.Transform.Position = new Vector3(0, 0, end * HalfLength);
        goal.Transform.LocalEulerAngles = new Vector3(0, end > 0 ? 180 : 0, 0);
        GoalVolume(goal).AddComponent(new Goal_Script { goalKeeper = keeper.Object, ingame = referee, red = net });
        DiveVolumes(goal, keeper);
    }

    /// <summary>
    /// A goal on its own line, in its own frame: local z runs out towards the pitch and the net, which deforms on
    /// its own, lies behind at −z. The posts, the bar and the net are solid.
    /// </summary>
    public SceneObject GoalFrame(string name, out MeshRenderer net, SceneObject? parent = null)
    {
        var goal = _scene.Create(name, parent);
        Visual("Frame", _content.GoalFrame, Material("goal_frame", null, new Color(245, 245, 245)), goal);
        var netMaterial = Material("net", _content.NetPicture);
        netMaterial.Transparent = netMaterial.DoubleSided = true;
        net = Visual("Net", MatchContent.NewNet(), netMaterial, goal).GetRequiredComponent<MeshRenderer>();
        foreach (float x in new[] { -GoalHalfWidth, GoalHalfWidth })
            Solid(goal, "Post", new Vector3(x, BarHeight / 2, 0), new Vector3(2 * PostRadius, BarHeight, 2 * PostRadius));
        Solid(goal, "Bar", new Vector3(0, BarHeight, 0), new Vector3(2 * GoalHalfWidth, 2 * PostRadius, 2 * PostRadius));
        Solid(goal, "NetBack", new Vector3(0, BarHeight / 2, -NetDepth - 0.1f), new Vector3(2 * GoalHalfWidth, BarHeight, 0.2f));
        Solid(goal, "NetRoof", new Vector3(0, BarHeight + 0.1f, -NetDepth / 2), new Vector3(2 * GoalHalfWidth, 0.2f, NetDepth));
        foreach (float x in new[] { -GoalHalfWidth - 0.1f, GoalHalfWidth + 0.1f })
            Solid(goal, "NetSide", new Vector3(x, BarHeight / 2, -NetDepth / 2), new Vector3(0.2f, BarHeight, NetDepth));
        return goal;
    }

    /// <summary>The volume a goal counts in: the mouth, from just behind the line to the net.</summary>
    public SceneObject GoalVolume(SceneObject goal) =>
        Trigger("Goal_Trigger", new Vector3(0, BarHeight / 2, -(NetDepth + OutBeyond) / 2),
            new Vector3(2 * GoalHalfWidth - 0.2f, BarHeight - 0.1f, NetDepth - OutBeyond), goal);

    /// <summary>Four volumes in front of the goal: left and right of the keeper, high and low.</summary>
    private void DiveVolumes(SceneObject goal, GoalKeeper_Script keeper)
    {
        // In the goal's frame the keeper faces +z, so his left is −x.
        const float depth = 4f, high = 1.1f, gap = 0.4f;
        foreach (var (side, tag) in new[] { (-1, GoalKeeperDive.LeftTag), (+1, GoalKeeperDive.RightTag) })
        {
            var size = new Vector3(GoalHalfWidth, 0, depth);
            var low = Trigger("DiveLow", new Vector3(side * GoalHalfWidth / 2, high / 2, depth / 2 + gap), size with { Y = high }, goal);
            low.Tag = tag;
            low.AddComponent(new GoalKeeperJump_Down { goalKeeper = keeper });
            var up = Trigger("DiveHigh", new Vector3(side * GoalHalfWidth / 2, (high + BarHeight) / 2, depth / 2 + gap), size with { Y = BarHeight - high }, goal);
            up.Tag = tag;
            up.AddComponent(new GoalKeeperJump { goalKeeper = keeper });
        }
    }

    private void TouchLine(int side)
    {
        var line = Trigger(side > 0 ? "TouchLineRight" : "TouchLineLeft",
            new Vector3(side * (HalfWidth + OutBeyond + VolumeDepth / 2), VolumeHeight / 2, 0),
            new Vector3(VolumeDepth, VolumeHeight, 2 * (HalfLength + VolumeDepth)));
        line.AddComponent<Banda_Script>();
    }

    private SceneObject PenaltyArea(int end)
    {
        var area = Trigger(end > 0 ? "AreaCpu" : "AreaUser",
            new Vector3(0, 1.5f, end * (HalfLength - PenaltyAreaDepth / 2)),
            new Vector3(2 * PenaltyAreaHalfWidth, 3f, PenaltyAreaDepth));
        area.AddComponent<Area_Script>();
        return area;
    }

    /// <summary>The goal line outside the goal mouth and above the bar: three volumes that share one rule.</summary>
    private void GoalLine(int end, SceneObject area, SceneObject keeper)
    {
        float z = end * (HalfLength + OutBeyond + VolumeDepth / 2);
        var down = Point("CornerDown", new Vector3(-HalfWidth + 0.3f, BallRadius, end * (HalfLength - 0.3f)), 0).Transform;
        var up = Point("CornerUp", new Vector3(HalfWidth - 0.3f, BallRadius, end * (HalfLength - 0.3f)), 0).Transform;
        var spot = Point("GoalKickSpot", new Vector3(end * -GoalKickSpotX, BallRadius, end * GoalKickSpotZ), end > 0 ? 180 : 0).Transform;
        float outside = HalfWidth + VolumeDepth + OutBeyond - GoalHalfWidth;
        var parts = new (Vector3 Center, Vector3 Size)[]
        {
            (new Vector3(-(GoalHalfWidth + outside / 2), VolumeHeight / 2, z), new Vector3(outside, VolumeHeight, VolumeDepth)),
            (new Vector3(GoalHalfWidth + outside / 2, VolumeHeight / 2, z), new Vector3(outside, VolumeHeight, VolumeDepth)),
            (new Vector3(0, (BarHeight + 0.3f + VolumeHeight) / 2, z), new Vector3(2 * GoalHalfWidth, VolumeHeight - BarHeight - 0.3f, VolumeDepth)),
        };
        foreach (var (center, size) in parts)
        {
            var line = Trigger("GoalLine", center, size);
            line.Tag = end > 0 ? InGameState_Script.CpuEndTag : "Corner_Local";
            line.AddComponent(new Corner_Script { downPosition = down, upPosition = up, area = area, point_goalkick = spot, goalKeeper = keeper });
        }
    }

    /// <param name="moves">Small and moving every frame: drawn with the footballers' parts (see <see cref="MeshRenderer.Batched"/>).</param>
    public SceneObject Visual(string name, Mesh mesh, Material material, SceneObject? parent = null, bool moves = false)
    {
        var o = _scene.Create(name, parent);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, Batched = moves });
        return o;
    }

    private void Solid(SceneObject parent, string name, Vector3 center, Vector3 size) =>
        _scene.Create(name, parent).AddComponent(new BoxCollider { Center = center, Size = size, Bounciness = 0.4f });

    public SceneObject Trigger(string name, Vector3 center, Vector3 size, SceneObject? parent = null)
    {
        var o = _scene.Create(name, parent);
        o.Transform.LocalPosition = center;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return o;
    }

    private SceneObject Point(string name, Vector3 at, float heading)
    {
        var o = _scene.Create(name);
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return o;
    }

    public static Material Material(string name, Texture? picture, Color? color = null) =>
        new(name) { MainTexture = picture, Color = color ?? Color.White };
}
