using System.Numerics;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using static Brivanta.Game.Content.Stadium.PitchLayout;
using static Brivanta.Game.Scenes.Shootout.ShootoutLayout;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// The two ends of the shootout, each the match's stadium (grass, stands, floodlights, boards) at the
/// shootout's size: the saving end with the glass that is the user's goal and the volumes wide of it, the
/// shooting end with the computer's goal, its net and the goal and miss volumes; the grass under both; the
/// flags and the torches' places.
/// </summary>
internal sealed class ShootoutStadium
{
    /// <summary>Volumes that catch a ball wide of the goal reach this far out (in the goal's own units).</summary>
    private const float WideReach = 16f, HighReach = 8f, Behind = 6f;

    private readonly Scene _scene;
    private readonly MatchStadium _match;
    private readonly ShootoutContent _content;

    /// <param name="highContrast">The high-contrast look: the grass toned down.</param>
    public ShootoutStadium(Scene scene, MatchContent match, ShootoutContent content, bool highContrast = false)
    {
        _scene = scene;
        _match = new MatchStadium(scene, match, highContrast);
        _content = content;
    }

    /// <summary>The centre of the shooting end's pitch, which its keeper faces.</summary>
    public Transform ShootingPitchCentre { get; private set; } = null!;

    public MatchStadium Match => _match;

    /// <summary>The scenery round the saving end (hidden while the camera is at the other end).</summary>
    public SceneObject SavingEnd()
    {
        var root = End("SavingEnd", SavingCentre);
        var far = _match.GoalFrame("FarGoal", out var net, root);
        far.Transform.LocalPosition = new Vector3(0, 0, PitchLayout.HalfLength);
        far.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // A hundred units off its mesh is a haze; the frame shows the goal, and a draw call is saved.
        net.Enabled = false;
        Ground(SavingCentre);
        return root;
    }

    /// <summary>
    /// The glass that is the user's goal in the saving turn ("Goal", solid, unseen) and round it the volumes a ball
    /// wide or over it enters instead ("Out").
    /// </summary>
    public void Glass()
    {
        var glass = _scene.Create(BallController.GoalName);
        glass.Transform.Position = new Vector3(0, (Grass + GlassTop) / 2, GlassZ);
        glass.AddComponent(new BoxCollider { Size = new Vector3(2 * GlassHalfWidth, GlassTop - Grass, 0.2f) });
        var wide = _scene.Create(BallController.OutName);
        // Only just in front of the glass: a ball the gloves knock up or aside has been saved, not missed.
        const float depth = 1.5f, reach = 12f;
        float middle = GlassZ + 0.1f + depth / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            wide.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(reach, reach, depth),
                Center = new Vector3(side * (GlassHalfWidth + reach / 2), Grass + reach / 2, middle),
            });
        wide.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(2 * GlassHalfWidth, reach, depth),
            Center = new Vector3(0, GlassTop + reach / 2, middle),
        });
    }

    /// <summary>
    /// The scenery round the shooting end, and its goal, which stands by itself: its volumes judge the user's kicks
    /// whichever end the scenery shows. Returns the scenery's root, the goal and its net.
    /// </summary>
    public (SceneObject Scenery, SceneObject Goal, MeshRenderer Net) ShootingEnd()
    {
        var root = End("ShootingEnd", ShootingCentre);
        var goal = _match.GoalFrame("GoalCpu", out var net);
        goal.Transform.Position = new Vector3(0, Grass, ShootingLine);
        goal.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        goal.Transform.LocalScale = new Vector3(Scale);
        ShootingPitchCentre = _scene.Create("PitchCentre", root).Transform;
        Ground(ShootingCentre);
        return (root, goal, net);
    }

    /// <summary>
    /// Behind the goal line of the goal the user shoots at, everything but the goal mouth: the volumes a miss
    /// enters ("Out"), in the goal's own frame.
    /// </summary>
    public SceneObject Misses(SceneObject goal)
    {
        var wide = _scene.Create(BallController.OutName, goal);
        float back = MatchStadium.OutBeyond + Behind / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            wide.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(WideReach, HighReach, Behind),
                Center = new Vector3(side * (GoalHalfWidth + PostRadius + 0.1f + WideReach / 2), HighReach / 2, -back),
            });
        wide.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(2 * GoalHalfWidth, HighReach, Behind),
            Center = new Vector3(0, BarHeight + PostRadius + 0.1f + HighReach / 2, -back),
        });
        return wide;
    }

    /// <summary>Corner flags at the corners each camera sees, all on one material whose picture waves.</summary>
    public void Flags(Material pole)
    {
        var cloth = new Material("flag") { DoubleSided = true, MainTexture = _content.FlagFrames[0] };
        float x = HalfWidth * Scale;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Flag(new Vector3(side * x, Grass, SavingLine + 2 * ShootoutLayout.HalfLength), cloth, pole);
            Flag(new Vector3(side * x, Grass, ShootingLine), cloth, pole);
        }
    }

    private void Flag(Vector3 at, Material cloth, Material pole)
    {
        var flag = _scene.Create("CornerFlag");
        flag.Transform.Position = at;
        flag.AddComponent(new MeshRenderer { Mesh = _content.FlagPole, Material = pole, Batched = true });
        var waving = _scene.Create("Cloth", flag);
        waving.Tag = FlagManager.FlagTag;
        waving.Transform.LocalPosition = new Vector3(0, FlagFrames.PoleHeight, 0);
        waving.Transform.LocalEulerAngles = new Vector3(0, at.X > 0 ? 180 : 0, 0);
        waving.AddComponent(new MeshRenderer { Mesh = _content.FlagCloth, Material = cloth, Batched = true });
    }

    /// <summary>
    /// Where the torches of one end stand: behind the goal line the camera faces there, well wide of the goal,
    /// their feet deep in the ground (so each rises out of the grass wherever it lands, and the goal stays clear).
    /// </summary>
    public static Vector3[] TorchPlaces(float goalLine)
    {
        float behind = (BoardsHalfLength - PitchLayout.HalfLength) * Scale + 4f;
        float foot = Grass - TorchMesh.PoleHeight + 6f;
        return [.. ((float[])[-34f, -24f, 24f, 34f]).Select(x => new Vector3(x, foot, goalLine + behind))];
    }

    /// <summary>The stadium of one end at the shootout's size, facing along +z.</summary>
    private SceneObject End(string name, Vector3 centre)
    {
        var root = _scene.Create(name);
        root.Transform.Position = centre;
        root.Transform.LocalScale = new Vector3(Scale);
        _match.Scenery(root);
        return root;
    }

    /// <summary>The grass the balls bounce on ("Ground"), under one end, not hidden with its scenery.</summary>
    private void Ground(Vector3 centre)
    {
        var ground = _scene.Create(BallController.GroundName);
        ground.Transform.Position = centre;
        ground.AddComponent(new BoxCollider { Size = new Vector3(200, 2, 240), Center = new Vector3(0, -1, 0), Friction = 0.6f });
    }
}
