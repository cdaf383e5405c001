using System.Numerics;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Controls;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Engagement;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Replays;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes.Match;

/// <summary>
/// The full match: the referee, camera, HUD and banners on the main camera's object; the pitch and its volumes;
/// both teams and keepers; the markers, the lights and the touch controls.
/// </summary>
public static class FootballMatchScene
{
    /// <summary>The camera's normal view lies in the narrow window its zoom returns to.</summary>
    public const float NormalFieldOfView = 30.25f;

    /// <summary>Degrees per second the view widens (and half that as it narrows): a half-degree window is never skipped at 60 Hz.</summary>
    public const float ZoomSpeed = 20f;

    /// <summary>The views are framed for a wide screen; a squarer or taller window sees as much across, and more above and below.</summary>
    public const float WideScreen = 16f / 9f;

    /// <summary>First-half camera: high on the −x side, looking across the pitch (the second half mirrors it).</summary>
    public static readonly Vector3 FirstHalfOffset = new(-20, 14, 0);

    public const int FirstHalfSide = -1;

    /// <summary>
    /// The markers over people and the ball fly at a height meant for the view from above: they live on their own
    /// layer, which the broadcast camera leaves out and the minimap shows.
    /// </summary>
    public const int MarkerLayer = 8;

    /// <summary>The crowd sits under the play; whistles and the cheer come on top of it.</summary>
    private const float CrowdVolume = 0.6f;

    public static void Build(Runtime rt, GameAssets assets, bool autoplay)
    {
        var content = assets.Match;
        var scene = rt.Scene;
        var seeing = Accessibility.Read(rt.Settings);
        var setup = Seen(SeleccionEquiposScene.MatchToPlay(AguantaInfo.Find(rt), assets.Teams), assets, seeing.HighContrast);

        var referee = RefereeObject(rt, content, setup);
        var match = referee.Match;
        var stadium = new MatchStadium(scene, content, seeing.HighContrast);
        stadium.BuildGround();
        var shadow = MatchStadium.Material("shadow", content.Shadow);
        shadow.Transparent = true;
        shadow.Lit = false;
        var ring = MatchStadium.Material("selection", content.SelectionRing);
        ring.Transparent = true;
        ring.Lit = false;
        stadium.BuildBall(shadow, ring);
        var ball = stadium.Ball;
        PlayerSlots.Seat(rt, [.. setup.People.Select(p => p.Device)]);
        ball.people = [.. setup.People.Select((p, i) => new Steering(p.Number, p.Local, p.Device, PlayerSlots.Person(rt, i)))];
        var markers = Markers(assets, stadium, ring, seeing);

        var teams = new MatchTeams(scene, content, shadow, seeing.HighContrast);
        referee.localMaterial = MatchStadium.Material("kit_local", setup.User.Kit);
        referee.visitMaterial = MatchStadium.Material("kit_visiting", setup.CpuKit);
        var local = teams.FieldPlayers(true, referee.localMaterial, referee, ball, stadium.AttackedByLocal());
        var visiting = teams.FieldPlayers(false, referee.visitMaterial, referee, ball, stadium.AttackedByVisiting());
        referee.players = [.. local.Select(p => p.Object)];
        referee.oponents = [.. visiting.Select(p => p.Object)];
        foreach (var p in local.Concat(visiting)) (p.players, p.oponents) = (referee.players, referee.oponents);
        var kits = setup.Kits;
        var localKeeper = teams.Keeper(true, KeeperKit(assets, kits.UserKeeper), match, ball, stadium.Center);
        var visitingKeeper = teams.Keeper(false, KeeperKit(assets, kits.CpuKeeper), match, ball, stadium.Center);
        stadium.BuildLinesAndGoals(localKeeper, visitingKeeper, referee);

        referee.keeper = localKeeper.Object;
        referee.keeper_oponent = visitingKeeper.Object;
        referee.passer = local[MatchTeams.Taker];
        referee.passed = local[MatchTeams.Receiver];
        referee.passer_oponent = visiting[MatchTeams.Taker];
        referee.passed_oponent = visiting[MatchTeams.Receiver];
        referee.sphere = ball;
        referee.center = stadium.Center;
        (ball.match, ball.players, ball.oponents) = (match, referee.players, referee.oponents);
        PointerTemplates(rt, content, referee);
        Lights(rt, referee);

        var camera = referee.Object.GetRequiredComponent<Camera_Script>();
        camera.target = ball.Transform;
        camera.sphere = ball;
        camera.match = match;
        var clock = referee.Object.GetRequiredComponent<GUITimeGoals>();
        clock.camScript = camera;
        clock.match = match;
        clock.sonido = referee.audioSource;
        referee.ChangeCam = clock;
        var banners = referee.Object.GetRequiredComponent<Cartelones>();
        banners.match = match;
        referee.Object.AddComponent(new AdMobBannerInterstitial { match = match });
        var kit = new MenuKit(rt, assets);
        var hud = new MatchHud(rt, kit);
        var overlay = hud.Build(referee, clock, banners, ball);
        foreach (var marker in markers) marker.keepBelow = hud.TopRow;
        // Nobody watches a simulation: it plays straight on, as it always has.
        if (!rt.Options.Unwatched) Replays(rt, kit, referee, hud, overlay, banners);
        // The built-in player plays for every person (the demo, headless matches): each with his own controls.
        if (autoplay)
            foreach (var person in ball.people)
                scene.Create("Autoplay").AddComponent(new AutoplayDriver
                {
                    match = match, sphere = ball, person = person, view = referee.Transform,
                    rivals = person.Local ? referee.oponents : referee.players,
                    attackedGoal = person.Local ? stadium.AttackedByLocal() : stadium.AttackedByVisiting(),
                    menus = person == ball.First,
                });
    }

    /// <summary>
    /// Each person's marker as the options have it: the ring on the grass in his colour, or the arrow or the
    /// numbered badge over his footballer's head in its place; with more than one person, each marker carries his
    /// number. The first person's colour is the one chosen; the others' follow it, each its own. Returns the markers.
    /// </summary>
    private static OverheadMarker[] Markers(GameAssets assets, MatchStadium stadium, Material ring, Accessibility seeing)
    {
        // The high-contrast look gives the ring and the arrow twice the outline.
        var look = assets.Match.HighContrast;
        if (seeing.HighContrast) ring.MainTexture = look.SelectionRing;
        var ball = stadium.Ball;
        var people = ball.people;
        var markers = new OverheadMarker[people.Length];
        for (int i = 0; i < people.Length; i++)
        {
            var person = people[i];
            var colour = person.Colour = MarkerColours.OfPerson(seeing.MarkerColour, i);
            var material = ring;
            if (i == 0) person.blobPlayerSelected = stadium.SelectionMarker;
            else
            {
                material = MatchStadium.Material($"selection_{person.Number}", ring.MainTexture!);
                (material.Transparent, material.Lit) = (true, false);
                person.blobPlayerSelected = stadium.Marker($"SelectionMarker{person.Number}", material);
            }
            material.Color = colour;
            person.blobPlayerSelected.Object.GetRequiredComponent<MeshRenderer>().Enabled = seeing.MarkerShape == MarkerShape.Ring;
            markers[i] = ball.Object.AddComponent(new OverheadMarker
            {
                steering = person, shape = seeing.MarkerShape, font = assets.Bold, labelled = people.Length > 1,
                arrow = seeing.HighContrast ? look.MarkerArrow : assets.Match.MarkerArrow,
            });
        }
        return markers;
    }

    /// <summary>
    /// The recording of what is seen (made after everything that moves, so it records each frame's last word), the
    /// replays of goals and the full-time screen.
    /// </summary>
    private static void Replays(Runtime rt, MenuKit kit, InGameState_Script referee, MatchHud hud, SceneObject overlay, Cartelones banners)
    {
        var o = rt.Scene.Create("Replays");
        var recorder = o.AddComponent(new ReplayRecorder { referee = referee });
        var (badge, hint) = hud.ReplayBadge();
        var replays = o.AddComponent(new GoalReplays
        {
            recorder = recorder, referee = referee, hud = overlay, banners = banners, badge = badge, hint = hint,
        });
        referee.GoalReplay = replays;
        var fullTime = o.AddComponent(new FullTimeScreen { referee = referee, replays = replays, recorder = recorder, hud = overlay, banners = banners });
        FullTimeLayout.Build(rt, kit, fullTime);
        referee.FullTimeScreen = fullTime;
    }

    /// <summary>The main camera's object, which also carries the referee, the HUD clock and the banners.</summary>
    private static InGameState_Script RefereeObject(Runtime rt, MatchContent content, MatchSetup setup)
    {
        var o = rt.Scene.Create("MatchCamera");
        o.Tag = "MainCamera";
        o.Transform.Position = new Vector3(0, 0.3f, 0) + FirstHalfOffset;
        o.Transform.LookAt(Vector3.Zero);
        o.AddComponent(new Camera
        {
            FieldOfView = NormalFieldOfView, MinAspect = WideScreen, NearClip = 0.5f, FarClip = 300f, Background = new(14, 20, 38),
            CullingMask = ~(1 << MarkerLayer),
        });
        var audio = o.AddComponent(new AudioSource { Clip = content.Crowd, Loop = true, Volume = CrowdVolume });
        var referee = o.AddComponent(new InGameState_Script(setup)
        {
            audioSource = audio,
            pitido = content.Whistle,
            triplepitido = content.TripleWhistle,
            golazo = content.GoalCheer,
        });
        o.AddComponent(new Camera_Script { targetOffsetPos = FirstHalfOffset, speed = ZoomSpeed });
        o.AddComponent(new GUITimeGoals { lado = FirstHalfSide });
        o.AddComponent<Cartelones>();
        return referee;
    }

    /// <summary>
    /// A keeper's material in one of the keepers' kits (see <see cref="MatchKits"/>). The high-contrast look keeps
    /// them as painted: they are bright already, and saturated they would leave some pairings no kit apart from both
    /// sides.
    /// </summary>
    internal static Material KeeperKit(GameAssets assets, int kit) => MatchStadium.Material($"kit_keeper_{kit}", assets.Teams.KeeperKits[kit]);

    /// <summary>
    /// The match as the player sees it: in the high-contrast look, both teams' kits at full saturation, and what each
    /// side wears chosen by those colours.
    /// </summary>
    internal static MatchSetup Seen(MatchSetup setup, GameAssets assets, bool highContrast)
    {
        if (!highContrast) return setup;
        Team Vivid(Team team) => team with { Kit = assets.Vivid(team.Kit), SecondKit = assets.Vivid(team.SecondKit) };
        var kits = assets.Teams.KitsFor(setup.User.Number - 1, setup.Cpu.Number - 1, highContrast: true);
        return setup with { User = Vivid(setup.User), Cpu = Vivid(setup.Cpu), Kits = kits };
    }

    /// <summary>The marker templates: one per side over each footballer (showing the team's shield), one over the ball.</summary>
    private static void PointerTemplates(Runtime rt, MatchContent content, InGameState_Script referee)
    {
        referee.matPointerLocal = new Material("pointer_local") { Lit = false, Transparent = true };
        referee.matPointerVisit = new Material("pointer_visiting") { Lit = false, Transparent = true };
        referee.pointerplayer = Template(rt, "PointerPlayer", content.PlayerMarker, referee.matPointerLocal);
        referee.pointercpu = Template(rt, "PointerCpu", content.PlayerMarker, referee.matPointerVisit);
        var ballMarker = new Material("pointer_ball") { Lit = false, Color = new(255, 214, 64) };
        referee.pointerball = Template(rt, "PointerBall", content.BallMarker, ballMarker);
        referee.pointerball.AddComponent<Pointers>();
    }

    private static SceneObject Template(Runtime rt, string name, Mesh mesh, Material material)
    {
        var o = rt.Scene.Create(name);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, Batched = true, Layer = MarkerLayer });
        o.SetActive(false);
        return o;
    }

    /// <summary>The two floodlight settings: the second half is lit from the other side.</summary>
    private static void Lights(Runtime rt, InGameState_Script referee)
    {
        referee.luz = Light(rt, "Luz", new Vector3(55, 140, 0));
        referee.luz2 = Light(rt, "Luz2", new Vector3(55, 220, 0));
        referee.luz2.SetActive(false);
    }

    private static SceneObject Light(Runtime rt, string name, Vector3 euler)
    {
        var o = rt.Scene.Create(name);
        o.Transform.LocalEulerAngles = euler;
        o.AddComponent(new Light { Color = new(255, 250, 235), Intensity = 1.05f, Ambient = new(92, 98, 120) });
        return o;
    }
}
