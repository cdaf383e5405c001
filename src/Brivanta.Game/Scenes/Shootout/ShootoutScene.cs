using System.Numerics;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Controls;
using Brivanta.Game.Scenes.Match;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Scenes.Shootout.ShootoutLayout;

namespace Brivanta.Game.Scenes.Shootout;

/// <summary>
/// The penalty shootout, "GameScene": the controller on "Main Camera" (which starts at the saving end), both ends
/// of the shootout pitch, the computer's taker and keeper, the user's gloves and ball, the volumes that judge the
/// kicks, the torches and flags, and the screen overlay. The two teams are the carrier's; a shootout entered
/// without any (straight from the command line) takes the first two of the catalogue's start.
/// </summary>
public static class ShootoutScene
{
    public static void Build(Runtime rt, GameAssets assets, bool autoplay)
    {
        var seeing = Accessibility.Read(rt.Settings);
        var setup = FootballMatchScene.Seen(SeleccionEquiposScene.MatchToPlay(AguantaInfo.Find(rt), assets.Teams), assets, seeing.HighContrast);
        var match = assets.Match;
        var content = assets.Shootout;
        var scene = rt.Scene;

        bool calm = seeing.ReduceMotion;
        var gs = MainCamera(rt, calm);
        gs.setup = setup;
        // The people of the user's side take the kicks and the saves in turns, each in his marker's colour.
        gs.takers = [.. Enumerable.Range(0, setup.People.Length).Where(i => setup.People[i].Local)];
        gs.colours = [.. Enumerable.Range(0, setup.People.Length).Select(i => MarkerColours.OfPerson(seeing.MarkerColour, i))];
        var stadium = new ShootoutStadium(scene, match, content, seeing.HighContrast);
        var cast = new ShootoutCast(scene, match, content, CpuPlay.For(setup.Level));
        var hud = new ShootoutHud(rt, new MenuKit(rt, assets));

        var savingScenery = stadium.SavingEnd();
        stadium.Glass();
        var (kickBanner, kickText) = hud.KickBanner(content);
        var shot = SavingTurn(rt, cast, content, match, gs, kickBanner, assets.Japanese, calm);
        var gloves = cast.Gloves();
        gs.guantescontrol = gloves.Object;

        var (shootingScenery, goal, net) = stadium.ShootingEnd();
        var ball = cast.ShotBall();
        gs.bolaTiro = ball.Object;
        gs.porteroAuto = cast.Keeper(FootballMatchScene.KeeperKit(assets, setup.Kits.CpuKeeper), ball.Object,
            stadium.ShootingPitchCentre);
        var tm = SwipeInput(rt, gs, ball, kickBanner, kickText, assets.Japanese);
        Volumes(stadium, gs, tm, goal, net, kickBanner, kickText, assets.Japanese);
        Aim(rt, tm, ball, gs.trigger1!.Transform);
        var (savingTorches, shootingTorches) = Atmosphere(rt, stadium, content);
        scene.Create("Ends").AddComponent(new StadiumEnds
        {
            ends = [([savingScenery, savingTorches], SavingCamera.Z), ([shootingScenery, shootingTorches], ShootingCamera.Z)],
        });

        hud.Build(gs, content);
        gs.gol = kickText;
        hud.Countdown(content, shot.GetRequiredComponent<Animation>());
        scene.Create("Textos").AddComponent(new TextosPenaltis { swipe = gs.swipe, pierdes = gs.pierdes, gol = gs.gol, fuenteJapo = assets.Japanese });
        if (autoplay) scene.Create("Autoplay").AddComponent(new ShootoutAutoplay { gs = gs, tm = tm, seed = rt.Random.Range(0, int.MaxValue) });
        else scene.Create("PadPointer").AddComponent(new PadPointer { gs = gs });
    }

    /// <summary>"Main Camera": the camera at the saving end, the controller, and the shake a computer goal gives.</summary>
    /// <param name="calm">The player asked for calmer effects: the view does not shake.</param>
    private static Penaltis MainCamera(Runtime rt, bool calm)
    {
        var o = rt.Scene.Create(Penaltis.ObjectName);
        o.Tag = "MainCamera";
        o.Transform.Position = SavingCamera;
        o.Transform.Rotation = Rotations.FromEuler(new Vector3(Penaltis.SavingPitch, 0, 0));
        o.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = NearClip, FarClip = FarClip, Background = new(14, 20, 38) });
        o.AddComponent(new CameraShake { still = calm });
        var light = rt.Scene.Create("Luz");
        // From high behind both cameras (they both look along +z), so that what faces them is lit.
        light.Transform.LocalEulerAngles = new Vector3(50, 20, 0);
        light.AddComponent(new Light { Color = new(255, 250, 235), Intensity = 1.05f, Ambient = new(92, 98, 120) });
        return o.AddComponent<Penaltis>();
    }

    /// <summary>The computer's taker, his kick rig with the ball it sends, and the ball on the spot.</summary>
    private static SceneObject SavingTurn(Runtime rt, ShootoutCast cast, ShootoutContent content, MatchContent match, Penaltis gs, SceneObject banner,
        Font japanese, bool calm)
    {
        var taker = cast.Taker();
        var rig = rt.Scene.Create("PenaltyShooter");
        rig.Transform.Position = SavingBall;
        var start = cast.ShownBall("BallStart", SavingBall, rig);
        start.GetRequiredComponent<MeshRenderer>().Enabled = false;
        var bola2 = cast.ShownBall("Bola2", SavingBall);
        var shot = rig.AddComponent(new Shot
        {
            ball = cast.KickedBall(match.Kick, match.Glove, japanese, calm),
            speed = cast.Cpu.PenaltySpeed,
            swerveRange = cast.Cpu.PenaltyRange,
            aimWide = cast.Cpu.PenaltyAimWide,
            ballShadow = cast.Shadow(),
            instantiateTransform = start.Transform,
            animationTarget = taker.Animation,
            animationTarget2 = taker.Animation,
            bola2 = bola2,
            panelGoal = banner,
        });
        var timing = rig.AddComponent(new Animation { DefaultClip = ShootoutClips.PenaltyRunUp });
        timing.AddClip(content.RunUpTiming);
        timing.Bind(ShootoutClips.ShowBallEvent, shot.ShowBall);
        timing.Bind(ShootoutClips.HideBallEvent, shot.HideBall);
        timing.Bind(ShootoutClips.ShootOnceEvent, shot.ShootOnce);
        timing.Bind(ShootoutClips.UpdateAnimationEvent, shot.UpdateAnimation);
        gs.shooter = rig;
        gs.futbolista = taker.Root;
        gs.bola2 = bola2;
        return rig;
    }

    /// <summary>The swipe input of the shooting turn, off until the controller turns it on.</summary>
    private static TouchMonitorMio SwipeInput(Runtime rt, Penaltis gs, Rigidbody ball, SceneObject banner, Label text, Font japanese)
    {
        var tm = rt.Scene.Create("TouchMonitor").AddComponent(new TouchMonitorMio
        {
            gs = gs, ball = ball, goalPanel = banner, cartelon = text, fuenteJapo = japanese,
        });
        tm.Enabled = false;
        gs.tm = gs.controltiros = tm;
        return tm;
    }

    /// <summary>The faint line from the ball to where a swipe under way would send it.</summary>
    private static void Aim(Runtime rt, TouchMonitorMio tm, Rigidbody ball, Transform goal)
    {
        var holder = rt.Scene.Create("AimLine");
        var line = holder.AddComponent(new LineRenderer { Width = AimWidth, Color = new Color(255, 244, 200, 190) });
        // PERF: room for the whole flight, so that aiming allocates nothing.
        line.Points.Capacity = AimLine.MaxSteps / AimLine.StepsPerPoint + 2;
        holder.AddComponent(new AimLine { tm = tm, ball = ball, goal = goal, line = line });
    }

    /// <summary>The aim line's width in the world: thin, and it narrows with the distance as the flight goes away.</summary>
    private const float AimWidth = 0.14f;

    /// <summary>The goal volume (which bulges the net) and the miss volumes of the goal the user shoots at.</summary>
    private static void Volumes(ShootoutStadium stadium, Penaltis gs, TouchMonitorMio tm, SceneObject goal, MeshRenderer net,
        SceneObject banner, Label text, Font font)
    {
        gs.trigger1 = stadium.Match.GoalVolume(goal).AddComponent(new PenaltiGoal_Script
        {
            goalKeeper = gs.porteroAuto!.Object, red = net, goalPanelTransform = banner, cartelon = text, penal = gs, tm = tm, fuenteJapo = font,
        });
        gs.trigger2 = stadium.Misses(goal).AddComponent(new MiOutPenalty
        {
            penal = gs, tm = tm, goalPanelTransform = banner, cartelon = text, fuenteJapo = font,
        });
    }

    /// <summary>
    /// The corner flags and each end's torches; the flags wave at twenty pictures a second. Their poles share one
    /// material, and the flames another; both are drawn in the batch of the figures. Returns the two ends' torches.
    /// </summary>
    private static (SceneObject Saving, SceneObject Shooting) Atmosphere(Runtime rt, ShootoutStadium stadium, ShootoutContent content)
    {
        var pole = new Material("pole") { Color = new Color(150, 156, 168) };
        stadium.Flags(pole);
        rt.Scene.Create("Flags").AddComponent(new FlagManager { flagTextures = content.FlagFrames });
        SceneObject[] templates = [.. Torches(rt, content, pole)];
        SceneObject TorchesAt(string name, float line) =>
            rt.Scene.Create(name).AddComponent(new TorchManager { torches = templates, torchPositions = ShootoutStadium.TorchPlaces(line) }).Object;
        return (TorchesAt("TorchesSaving", SavingLine + 2 * ShootoutLayout.HalfLength), TorchesAt("TorchesShooting", ShootingLine));
    }

    /// <summary>A torch pole with its flame; two of them, one flame taller.</summary>
    private static IEnumerable<SceneObject> Torches(Runtime rt, ShootoutContent content, Material pole)
    {
        var flame = new Material("flame") { Color = new Color(255, 130, 40), Lit = false };
        foreach (float size in (float[])[3f, 2.2f])
        {
            var torch = rt.Scene.Create("Torch");
            torch.SetActive(false);
            torch.AddComponent(new MeshRenderer { Mesh = content.TorchPole, Material = pole, Batched = true });
            var fire = rt.Scene.Create(ShootoutClips.FlameModel, torch);
            fire.Transform.LocalPosition = new Vector3(0, TorchMesh.PoleHeight + 0.3f, 0);
            fire.Transform.LocalScale = new Vector3(size);
            fire.AddComponent(new MeshRenderer { Mesh = content.TorchFlame, Material = flame, Batched = true });
            var animation = torch.AddComponent(new Animation { DefaultClip = ShootoutClips.Flame, PlayAutomatically = true });
            animation.AddClip(content.Flame);
            yield return torch;
        }
    }
}
