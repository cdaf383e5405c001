using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Rules;

/// <summary>
/// The referee of the full match, on the main camera's object: he owns the match's shared record
/// (<see cref="Match"/>: phase, score, clock, halves, the restart under way, the last touch) and is the only one who
/// changes it. He takes the restarts, counts the goals and calls the halves; the line and goal volumes tell him
/// where the ball went (<see cref="Banda_Script"/>, <see cref="Corner_Script"/>, <see cref="Goal_Script"/>), the
/// players and keepers tell the match what they did, and he moves them and asks them to take up their parts.
/// This file holds what he works with and his first-frame set-up; the state machine and each restart have a
/// file of their own.
/// </summary>
public sealed partial class InGameState_Script : Component, IStart, IUpdate, IRefereeCalls
{
    /// <summary>Height in world units of the markers over people and over the ball.</summary>
    public const float PointerHeight = 10f, BallPointerHeight = 12f;

    /// <summary>Both sides' kick-off taker and the team-mate he passes to.</summary>
    public Player_Script? passer { get; internal set; }
    public Player_Script? passed { get; internal set; }
    public Player_Script? passer_oponent { get; internal set; }
    public Player_Script? passed_oponent { get; internal set; }
    public SceneObject[] players { get; internal set; } = [];
    public SceneObject[] oponents { get; internal set; } = [];
    public SceneObject? keeper { get; internal set; }
    public SceneObject? keeper_oponent { get; internal set; }
    public Sphere? sphere { get; internal set; }
    public Transform? center { get; internal set; }
    public Material? localMaterial { get; internal set; }
    public Material? visitMaterial { get; internal set; }
    public Material? matPointerLocal { get; internal set; }
    public Material? matPointerVisit { get; internal set; }
    public Camera_Script? camScript { get; internal set; }
    public AguantaInfo? infoScript { get; internal set; }
    public Cartelones? carteles { get; private set; }
    public bool sonido { get; internal set; } = true;
    public AudioClip? pitido { get; init; }
    public AudioClip? golazo { get; init; }
    public AudioClip? triplepitido { get; init; }
    public GUITimeGoals? ChangeCam { get; internal set; }
    public SceneObject? pointerplayer { get; internal set; }
    public SceneObject? pointercpu { get; internal set; }
    public SceneObject? pointerball { get; internal set; }
    public SceneObject? minimapa { get; internal set; }
    public SceneObject? luz { get; internal set; }
    public SceneObject? luz2 { get; internal set; }
    public SceneObject? Anuncio { get; internal set; }
    public Label? golesLocal { get; internal set; }
    public Label? golesOponente { get; internal set; }

    /// <summary>The referee's own sound source (crowd bed, whistles, the goal cheer).</summary>
    public AudioSource? audioSource { get; init; }

    // How long the computer's restart taker and a kick-off after a goal still wait, seconds.
    private float timeToSaqueOponent = CpuRestartDelay, timeToKickOff = GoalToKickOff;

    /// <param name="setup">The match to referee.</param>
    public InGameState_Script(MatchSetup setup)
    {
        Match = new MatchModel(setup);
        Match.Officiate(this);
        Record = new MatchRecord(this);
        Match.Listen(Record);
    }

    /// <summary>The match's shared record, which everyone reads and he alone changes.</summary>
    public MatchModel Match { get; }

    /// <summary>The statistics of the match as it is played.</summary>
    public MatchRecord Record { get; }

    /// <summary>Shows each goal again before its restart, if the match has it.</summary>
    public IGoalReplay? GoalReplay { get; set; }

    /// <summary>Comes between the final whistle and the next scene, if the match has it.</summary>
    public IFullTimeScreen? FullTimeScreen { get; set; }

    /// <summary>The referee of a match scene: the component on the main camera's object.</summary>
    public static InGameState_Script Of(Runtime runtime) =>
        runtime.Scene.FindWithTag("MainCamera")?.GetComponent<InGameState_Script>()
        ?? throw new InvalidOperationException("The match scene has no referee on its main camera.");

    public void Start()
    {
        MakeFullTimeRoutines();
        camScript = GetComponent<Camera_Script>();
        carteles = GetComponent<Cartelones>();
        infoScript = AguantaInfo.Find(Runtime);
        sonido = infoScript.IsSounded;
        if (sonido)
        {
            audioSource!.Play();
            audioSource.PlayOneShot(pitido!);
        }
        Match.bFirstHalf = 0;
        Match.state = InGameState.PREPARE_TO_KICK_OFF;
        LoadTeams();
        PlaceMarkers();
        // PERF: the list is made with the match, not at its first restart in the middle of play.
        _ = FieldPlayers;
    }

    public void LoadTeams()
    {
        var setup = Match.Setup;
        localMaterial!.MainTexture = setup.User.Kit;
        visitMaterial!.MainTexture = setup.CpuKit;
        matPointerLocal!.MainTexture = setup.User.Shield;
        matPointerVisit!.MainTexture = setup.Cpu.Shield;
    }

    private void PlaceMarkers()
    {
        foreach (var p in players) MarkerOver(p, pointerplayer!);
        MarkerOver(keeper!, pointerplayer!);
        foreach (var p in oponents) MarkerOver(p, pointercpu!);
        MarkerOver(keeper_oponent!, pointercpu!);
        var ball = sphere!.Transform.Position;
        var marker = Runtime.Scene.Instantiate(pointerball!, new Vector3(ball.X, BallPointerHeight, ball.Z), Quaternion.Identity);
        marker.GetComponent<Pointers>()!.jugador = sphere.Object;
    }

    private void MarkerOver(SceneObject person, SceneObject template)
    {
        var at = person.Transform.Position;
        Runtime.Scene.Instantiate(template, new Vector3(at.X, PointerHeight, at.Z), Quaternion.Identity, person);
    }
}
