using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Players.Player_Script;

namespace Brivanta.Game.Scenes.Match;

/// <summary>
/// Both teams, eleven a side: a keeper and ten field players in a 4-4-2. The kick-off positions below are the
/// user's side (attacking +z); the computer's side stands mirrored. In open play each player's home lies 20
/// further upfield, the centre of a 15-unit leash.
/// </summary>
internal sealed class MatchTeams
{
    public static readonly ImmutableArray<(TypePlayer Type, Vector2 KickOff)> Formation =
    [
        (TypePlayer.DEFENDER, new(-14, -23)), (TypePlayer.DEFENDER, new(-5, -25)),
        (TypePlayer.DEFENDER, new(5, -25)), (TypePlayer.DEFENDER, new(14, -23)),
        (TypePlayer.MIDDLER, new(-12, -13)), (TypePlayer.MIDDLER, new(-4, -15)),
        (TypePlayer.MIDDLER, new(4, -15)), (TypePlayer.MIDDLER, new(12, -13)),
        (TypePlayer.ATTACKER, new(-5, -4)), (TypePlayer.ATTACKER, new(5, -4)),
    ];

    /// <summary>Index in <see cref="Formation"/> of the kick-off taker and of the player he passes to.</summary>
    public const int Taker = 8, Receiver = 9;

    /// <summary>The keepers stand a little in front of their goal lines.</summary>
    public const float KeeperZ = PitchLayout.HalfLength - 1f;

    /// <summary>Body volumes: a field player and a keeper (a keeper is a little broader).</summary>
    public const float PlayerRadius = 0.3f, KeeperRadius = 0.38f, BodyHeight = 1.15f;

    private readonly Scene _scene;
    private readonly MatchContent _content;
    private readonly Material _shadow;
    private readonly bool _highContrast;

    /// <param name="highContrast">The high-contrast look: the bars over the players' heads stand on dark frames.</param>
    public MatchTeams(Scene scene, MatchContent content, Material shadow, bool highContrast)
    {
        _scene = scene;
        _content = content;
        _shadow = shadow;
        _highContrast = highContrast;
    }

    /// <summary>The field players of one side, in formation order.</summary>
    public Player_Script[] FieldPlayers(bool local, Material kit, InGameState_Script referee, Sphere ball, Transform attackedGoal)
    {
        var team = new Player_Script[Formation.Length];
        for (int i = 0; i < team.Length; i++)
        {
            var (type, at) = Formation[i];
            var position = local ? new Vector3(at.X, 0, at.Y) : new Vector3(-at.X, 0, -at.Y);
            var figure = FigureBuilder.Build(_scene, (local ? "Local" : "Visiting") + (i + 1), kit);
            var root = figure.Root;
            root.Tag = local ? Sides.LocalTag : Sides.VisitingTag;
            root.Transform.Position = position;
            root.Transform.LocalEulerAngles = new Vector3(0, local ? 0 : 180, 0);
            Body(root, PlayerRadius);
            team[i] = root.AddComponent(new Player_Script
            {
                Name = root.Name,
                type = type,
                sphere = ball,
                match = referee.Match,
                view = referee.Transform,
                goalPosition = attackedGoal,
                headTransform = figure.HeadPoint.Transform,
                hand_bone = figure.HandBone.Transform,
                barTexture = _content.PowerBar,
                barStaminaTexture = _content.StaminaBar,
                barFrames = _highContrast,
            });
        }
        return team;
    }

    public GoalKeeper_Script Keeper(bool local, Material kit, MatchModel match, Sphere ball, Transform center)
    {
        var figure = FigureBuilder.Build(_scene, "GoalKeeper", kit, keeper: true);
        var root = figure.Root;
        root.Tag = local ? Sides.LocalKeeperTag : Sides.VisitingKeeperTag;
        root.Transform.Position = new Vector3(0, 0, local ? -KeeperZ : KeeperZ);
        root.Transform.LocalEulerAngles = new Vector3(0, local ? 0 : 180, 0);
        var capsule = Body(root, KeeperRadius);
        return root.AddComponent(new GoalKeeper_Script
        {
            Name = local ? "LocalKeeper" : "VisitingKeeper",
            centro_campo = center,
            match = match,
            sphere = ball,
            hand_bone = figure.HandBone.Transform,
            capsuleCollider = capsule,
        });
    }

    /// <summary>A kinematic capsule the game moves by hand, and a soft shadow that stays flat on the grass.</summary>
    private CapsuleCollider Body(SceneObject root, float radius)
    {
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var capsule = root.AddComponent(new CapsuleCollider { Radius = radius, Height = BodyHeight, Direction = 1, Center = new Vector3(0, BodyHeight / 2, 0) });
        var shadow = _scene.Create("Shadow", root);
        shadow.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        shadow.AddComponent<Presentation.Sombra_Script>();
        // The quad lies in the shadow's own x/y plane, so the shadow's lying-flat turn puts it on the grass.
        var quad = _scene.Create("ShadowQuad", shadow);
        quad.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        quad.Transform.LocalScale = new Vector3(1.1f, 1, 1.1f);
        quad.AddComponent(new MeshRenderer { Mesh = _content.Flat, Material = _shadow, Batched = true });
        return capsule;
    }
}
