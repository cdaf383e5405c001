using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using static Brivanta.Game.Scenes.Shootout.ShootoutLayout;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// Who and what plays the shootout: the computer's taker and his kick rig with the balls of the saving turn, the
/// user's gloves, the computer's keeper with his dive volumes, and the user's ball.
/// </summary>
internal sealed class ShootoutCast
{
    /// <summary>The user's ball: heavy for its size, so that a quick swipe sends it at 30 units a second or so.</summary>
    public const float ShotMass = 15f, ShotDrag = 0.15f;

    /// <summary>A shot the keeper blocks drops off him rather than flying back past the camera.</summary>
    public const float ShotBounce = 0.35f;

    private readonly Scene _scene;
    private readonly MatchContent _match;
    private readonly ShootoutContent _content;
    private readonly Material _ball;

    /// <param name="cpu">How the computer plays: its penalties' speed and spread, its keeper's pace.</param>
    public CpuPlay Cpu { get; }

    public ShootoutCast(Scene scene, MatchContent match, ShootoutContent content, CpuPlay cpu)
    {
        Cpu = cpu;
        _scene = scene;
        _match = match;
        _content = content;
        _ball = new Material("ball") { MainTexture = match.BallPicture };
    }

    /// <summary>
    /// The computer's taker behind the saving end's spot, in the computer's kit (given by the controller): he runs
    /// up at "kick", waits ("angry") and walks back ("animKick").
    /// </summary>
    public Figure Taker()
    {
        var kit = new Material("kit_taker");
        var taker = FigureBuilder.Build(_scene, "Futbolista", kit);
        var root = taker.Root;
        root.Tag = Sides.VisitingTag;
        root.Transform.LocalScale = new Vector3(Scale);
        // He faces the user's goal (−z), his right foot meeting the ball at the end of the run-up.
        root.Transform.Position = SavingBall with { X = 0.065f * Scale, Y = Grass, Z = SavingSpot + (TakerClips.RunUp + 0.12f) * Scale };
        root.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var animation = taker.Animation;
        foreach (var clip in (ReadOnlySpan<AnimationClip>)[_content.TakerKick, _content.TakerAngry, _content.TakerWalkBack]) animation.AddClip(clip);
        animation.Bind(ShootoutClips.AngryEvent, () => animation.PlayFromStart(ShootoutClips.Angry));
        return taker;
    }

    /// <summary>A ball lying on the grass, seen only. All the shootout's balls are drawn together, in one batch.</summary>
    public SceneObject ShownBall(string name, Vector3 at, SceneObject? parent = null)
    {
        var ball = _scene.Create(name, parent);
        ball.Transform.Position = at;
        ball.Transform.LocalScale = new Vector3(Scale);
        ball.AddComponent(new MeshRenderer { Mesh = _match.Ball, Material = _ball, Batched = true });
        return ball;
    }

    /// <summary>The computer's kicked ball, a template copied for each kick; the glass cracks it leaves behind.</summary>
    /// <param name="noCrack">The player asked for calmer effects: the glass does not crack over the view.</param>
    public SceneObject KickedBall(AudioClip kick, AudioClip glove, Font japanese, bool noCrack)
    {
        var ball = ShownBall("BallPenalty", SavingBall);
        ball.SetActive(false);
        ball.Tag = Sides.BallTag;
        ball.AddComponent(new SphereCollider { Radius = PitchLayout.BallRadius, Bounciness = 0.5f, Friction = 0.5f });
        ball.AddComponent(new Rigidbody { Mass = 1f, Drag = 0.1f, AngularDrag = 1f });
        ball.AddComponent<AudioSource>();
        ball.AddComponent(new BallController
        {
            swerveAmount = Cpu.PenaltySwerve,
            glassCrack = [.. _content.Cracks.Select(Crack)],
            noCrack = noCrack,
            gloveSound = glove,
            ballSound = kick,
            glassSound = _content.Glass,
            fuenteJapo = japanese,
        });
        return ball;
    }

    /// <summary>
    /// One crack, off until a kick copies it onto the glass. It faces the camera, so it needs only its front; it
    /// is drawn in one batch with the ball's shadow, whichever of the pictures shows.
    /// </summary>
    private SceneObject Crack(Texture picture, int variant)
    {
        var crack = _scene.Create("GlassCrack");
        crack.SetActive(false);
        var decal = _scene.Create("CrackPicture", crack);
        decal.Transform.LocalScale = new Vector3(1.5f + 0.3f * variant, 1, 1.5f + 0.3f * variant);
        decal.AddComponent(new MeshRenderer { Mesh = _match.Flat, Material = new Material("crack") { MainTexture = picture, Lit = false, Transparent = true }, Batched = true });
        crack.AddComponent<GlassCrack>();
        var animation = crack.AddComponent(new Animation { DefaultClip = ShootoutClips.Crack, PlayAutomatically = true });
        animation.AddClip(_content.Crack);
        return crack;
    }

    /// <summary>The kicked ball's shadow, a soft disc just under it, batched as the match's shadows are.</summary>
    public FollowTarget Shadow()
    {
        var shadow = _scene.Create("BallShadow");
        var material = new Material("shadow") { MainTexture = _match.Shadow, Transparent = true, Lit = false };
        shadow.AddComponent(new MeshRenderer { Mesh = _match.Flat, Material = material, Batched = true });
        shadow.Transform.LocalScale = new Vector3(0.8f, 1, 0.8f);
        return shadow.AddComponent(new FollowTarget { offset = new Vector3(0, 0.02f - BallRadius, 0) });
    }

    /// <summary>The gloves' root and the two gloves ("Glove"), solid, each wobbling on a hit.</summary>
    public GloveControls Gloves()
    {
        var root = _scene.Create("Guantes");
        root.Transform.Position = new Vector3(0, GloveLimit, GloveControls.GlovesZ);
        var material = new Material("gloves") { MainTexture = _content.GlovePicture };
        var target = _scene.Create("GlovesTarget");
        target.Transform.Position = GlovesTarget;
        return root.AddComponent(new GloveControls
        {
            yLimit = GloveLimit,
            gloveLeft = Glove(root, -GloveSpacing, _content.GloveLeft, material),
            gloveRight = Glove(root, GloveSpacing, _content.GloveRight, material),
            glovesTarget = target.Transform,
        });
    }

    private Transform Glove(SceneObject root, float x, Mesh mesh, Material material)
    {
        var glove = _scene.Create(BallController.GloveName, root);
        glove.Transform.LocalPosition = new Vector3(x, 0.1f, 0);
        glove.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        glove.AddComponent(new BoxCollider { Size = GloveMesh.Size, Bounciness = 0.35f });
        var model = _scene.Create(ShootoutClips.GloveModel, glove);
        model.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, Batched = true });
        glove.AddComponent<Animation>().AddClip(_content.GloveWobble);
        return glove.Transform;
    }

    /// <summary>The computer's keeper on his line, in his team's keeper kit, with his four dive volumes.</summary>
    public PorteroPenalti Keeper(Material kit, SceneObject ball, Transform pitchCentre)
    {
        var figure = FigureBuilder.Build(_scene, "GoalKeeper", kit, keeper: true);
        var root = figure.Root;
        root.Tag = Sides.VisitingKeeperTag;
        root.Transform.LocalScale = new Vector3(Scale);
        root.Transform.Position = new Vector3(0, Grass, KeeperZ);
        root.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var capsule = root.AddComponent(new CapsuleCollider
        {
            Radius = MatchTeams.KeeperRadius, Height = MatchTeams.BodyHeight, Center = new Vector3(0, MatchTeams.BodyHeight / 2, 0),
        });
        var keeper = root.AddComponent(new PorteroPenalti
        {
            centro_campo = pitchCentre, sphere = ball, hand_bone = figure.HandBone.Transform, capsuleCollider = capsule, velocidad = Cpu.PenaltyKeeperPace,
        });
        DiveVolumes(root, keeper);
        return keeper;
    }

    /// <summary>
    /// In the keeper's own frame (he faces +z, his left is −x): left and right of him, low and high, from just in
    /// front of him to some way towards the spot. A ball heading for him between them makes him stay up and catch.
    /// </summary>
    private void DiveVolumes(SceneObject keeper, PorteroPenalti script)
    {
        const float near = 0.45f, far = 5.4f, gap = 0.22f, wide = 4.6f, low = 0.75f, high = 2.6f;
        foreach (var (side, tag) in new[] { (-1f, GoalKeeperDive.LeftTag), (1f, GoalKeeperDive.RightTag) })
        {
            var centre = new Vector3(side * (gap + wide / 2), 0, (near + far) / 2);
            var size = new Vector3(wide, 0, far - near);
            var down = Volume(keeper, "DiveLow", centre with { Y = low / 2 }, size with { Y = low }, tag);
            down.AddComponent(new PorteroPenaltiJump_Down { goalKeeper = script });
            var up = Volume(keeper, "DiveHigh", centre with { Y = (low + high) / 2 }, size with { Y = high - low }, tag);
            up.AddComponent(new PorteroPenaltiJump { goalKeeper = script });
        }
    }

    private SceneObject Volume(SceneObject parent, string name, Vector3 centre, Vector3 size, string tag)
    {
        var volume = _scene.Create(name, parent);
        volume.Tag = tag;
        volume.Transform.LocalPosition = centre;
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }

    /// <summary>The user's ball on the shooting end's spot.</summary>
    public Rigidbody ShotBall()
    {
        var ball = ShownBall("BolaTiro", ShootingBall);
        ball.Tag = Sides.BallTag;
        ball.AddComponent(new SphereCollider { Radius = PitchLayout.BallRadius, Bounciness = ShotBounce, Friction = 0.5f });
        return ball.AddComponent(new Rigidbody { Mass = ShotMass, Drag = ShotDrag, AngularDrag = MatchStadium.BallAngularDrag });
    }
}
