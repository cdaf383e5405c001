using System.Numerics;
using Brivanta.Game.Players;
using Brivanta.Game.Presentation;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Match;

/// <summary>
/// The referee of the full match, on the main camera's object: the match state every component reads, the
/// restarts, the score and the halves. This file holds its record and its first-frame set-up; the state machine
/// and each restart have a file of their own.
/// <para>
/// Other components write its fields: <see cref="state"/> and <see cref="timeToChangeState"/> the touch-line,
/// goal-line and goal volumes (<see cref="Banda_Script"/>, <see cref="Corner_Script"/>, <see cref="Goal_Script"/>),
/// and <see cref="state"/> also the kick-off taker (<see cref="Player_Script"/>, PLAYING when he passes);
/// <see cref="positionSide"/> the touch-line volumes; <see cref="cornerTrigger"/>, <see cref="cornerSource"/>,
/// <see cref="areaCorner"/>, <see cref="goal_kick"/> and <see cref="goalKeeper"/> the goal-line volumes;
/// <see cref="score_local"/>, <see cref="score_visiting"/>, <see cref="scoredbylocal"/> and
/// <see cref="scoredbyvisiting"/> the goal volumes; <see cref="lastTouched"/> every player and keeper that touches
/// the ball (<see cref="Player_Script"/>, <see cref="GoalKeeper_Script"/>); <see cref="porteroSacando"/> the
/// keepers.
/// </para>
/// </summary>
public sealed partial class InGameState_Script : Component, IStart, IUpdate
{
    /// <summary>The match phase; components compare these numbers.</summary>
    public enum InGameState
    {
        PAUSE = 0,
        PLAYING = 1,
        PREPARE_TO_KICK_OFF = 2,
        KICK_OFF = 3,
        GOAL = 4,
        THROW_IN = 5,
        THROW_IN_CHASING = 6,
        THROW_IN_DOING = 7,
        THROW_IN_DONE = 8,
        CORNER = 9,
        CORNER_CHASING = 10,
        CORNER_DOING = 11,
        CORNER_DOING_2 = 12,
        CORNER_DONE = 13,
        GOAL_KICK = 14,
        GOAL_KICK_RUNNING = 15,
        GOAL_KICK_KICKING = 16,
    }

    public const string LocalTag = "PlayerTeam1";
    public const string VisitingTag = "OponentTeam";
    public const string LocalKeeperTag = "GoalKeeper";
    public const string VisitingKeeperTag = "GoalKeeper_Oponent";
    public const string BallTag = "Ball";

    /// <summary>Height in world units of the markers over people and over the ball.</summary>
    public const float PointerHeight = 10f, BallPointerHeight = 12f;

    public Player_Script? passer;
    public Player_Script? passed;
    public Player_Script? passer_oponent;
    public Player_Script? passed_oponent;
    public bool scoredbylocal;
    public bool scoredbyvisiting = true;
    public InGameState state = InGameState.PREPARE_TO_KICK_OFF;
    public SceneObject[] players = [];
    public SceneObject[] oponents = [];
    public SceneObject? keeper;
    public SceneObject? keeper_oponent;
    public SceneObject? lastTouched;
    public float timeToChangeState;
    public Vector3 positionSide;
    public Sphere? sphere;
    public Transform? center;
    public Vector3 target_throw_in;
    public SceneObject? whoLastTouched;
    public SceneObject? candidateToThrowIn;
    public float timeToSaqueOponent = 3;
    public Transform? cornerSource;
    public SceneObject? areaCorner;
    public Transform? goal_kick;
    public SceneObject? goalKeeper;
    public SceneObject? cornerTrigger;
    public float timeToKickOff = 4;
    public int score_local;
    public int score_visiting;
    public int bFirstHalf;
    public Material? localMaterial;
    public Material? visitMaterial;
    public Material? matPointerLocal;
    public Material? matPointerVisit;
    public Camera_Script? camScript;
    public AguantaInfo? infoScript;
    public Cartelones? carteles;
    public SceneObject? info;
    public bool sonido = true;
    public AudioClip? pitido;
    public AudioClip? golazo;
    public AudioClip? triplepitido;
    public bool haterminado;
    public GUITimeGoals? ChangeCam;
    public SceneObject? pointerplayer;
    public SceneObject? pointercpu;
    public SceneObject? pointerball;
    public SceneObject? minimapa;
    public SceneObject? luz;
    public SceneObject? luz2;
    public SceneObject? Anuncio;
    public Label? golesLocal;
    public Label? golesOponente;
    public bool porteroSacando;

    /// <summary>The referee's own sound source (crowd bed, whistles, the goal cheer).</summary>
    public AudioSource? audioSource;

    /// <summary>The match being played: its teams and kits, its length and what it is for.</summary>
    public MatchSetup? setup;

    public InGameState_Script() => Record = new MatchRecord(this);

    /// <summary>The statistics of the match as it is played.</summary>
    public MatchRecord Record { get; }

    /// <summary>How the computer plays this match: the level chosen when it began.</summary>
    public CpuPlay Cpu { get; private set; } = CpuPlay.Normal;

    /// <summary>The referee of a match scene: the component on the main camera's object.</summary>
    public static InGameState_Script Of(Runtime runtime) =>
        runtime.Scene.FindWithTag("MainCamera")?.GetComponent<InGameState_Script>()
        ?? throw new InvalidOperationException("The match scene has no referee on its main camera.");

    public void Start()
    {
        MakeFullTimeRoutines();
        camScript = GetComponent<Camera_Script>();
        carteles = GetComponent<Cartelones>();
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info!.GetComponent<AguantaInfo>();
        sonido = infoScript!.IsSounded;
        Cpu = CpuPlay.For(setup!.Level);
        if (sonido)
        {
            audioSource!.Play();
            audioSource.PlayOneShot(pitido!);
        }
        bFirstHalf = 0;
        state = InGameState.PREPARE_TO_KICK_OFF;
        LoadTeams();
        PlaceMarkers();
        // PERF: the list is made with the match, not at its first restart in the middle of play.
        _ = FieldPlayers;
    }

    public void LoadTeams()
    {
        localMaterial!.MainTexture = setup!.User.Kit;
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

    /// <summary>True when the object belongs to the user's side ("local"): its field players and its keeper.</summary>
    public static bool IsLocalSide(SceneObject? o) => o?.Tag is LocalTag or LocalKeeperTag;
}
