using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>
/// The referee of the penalty shootout, on "Main Camera": records each kick as a mark, switches between the
/// saving and the shooting turn (moving the camera between the two ends), decides the winner from the fifth user
/// kick on, and hands the result to the tournament.
/// </summary>
public sealed class Penaltis : Component, IStart, IUpdate
{
    /// <summary>Whose turn it is; other components compare these numbers.</summary>
    public enum InGameState
    {
        tirando = 0,
        parando = 1,
    }

    /// <summary>The controller's object, by whose name the saving-turn ball finds it.</summary>
    public const string ObjectName = "Main Camera";

    /// <summary>One result per second at most, for both sides together: a ball that touches two volumes counts once.</summary>
    public const float ResultGuard = 1f;

    /// <summary>Seconds from a recorded kick to the other turn, from the decision to the tournament, to the marks panel.</summary>
    public const float TurnChange = 3f, ReturnDelay = 2f, MarksReveal = 6f;

    /// <summary>Each row shows five marks; every kick after the fifth (sudden death) writes over the last.</summary>
    public const int LastMark = 4;

    /// <summary>Camera pitch in degrees at the saving end and at the shooting end.</summary>
    public const float SavingPitch = 4f, ShootingPitch = 2.9f;

    public static readonly Vector3 SavingCamera = new(0, -3.5f, -1.5f), ShootingCamera = new(0, -2.5f, 265);

    public InGameState state = InGameState.parando;
    public int contUser { get; private set; }
    public int contOponent { get; private set; }
    public int tanteoUser { get; internal set; }
    public int tanteoOponent { get; internal set; }
    public float lastTime { get; internal set; }
    public Image[] golesUser { get; internal set; } = [];
    public Image[] golesOponent { get; internal set; } = [];
    public Texture? check { get; internal set; }
    public Texture? nocheck { get; internal set; }
    public SceneObject? shooter { get; internal set; }
    public SceneObject? futbolista { get; internal set; }
    public SceneObject? bola2 { get; internal set; }
    public SceneObject? bolaTiro { get; internal set; }
    public Vector3 posIniBall { get; private set; }
    public Vector3 posCam1 { get; private set; }
    public Vector3 posCam2 { get; private set; }
    public TouchMonitorMio? tm { get; internal set; }
    public TouchMonitorMio? controltiros { get; internal set; }
    public PorteroPenalti? porteroAuto { get; internal set; }
    public SceneObject? guantescontrol { get; internal set; }
    public PenaltiGoal_Script? trigger1 { get; internal set; }
    public MiOutPenalty? trigger2 { get; internal set; }
    public AguantaInfo? infoScript { get; internal set; }
    public SceneObject? info { get; internal set; }
    public bool pause;
    public SceneObject? panelPausa { get; internal set; }
    public SceneObject? panelGoles { get; internal set; }
    public SceneObject? panelGol { get; internal set; }
    public SceneObject? panelComoLanzar { get; internal set; }

    /// <summary>What moves the gloves: shown in the saving turn until the computer's first kick has its result.</summary>
    public SceneObject? panelComoParar { get; internal set; }
    public Image? escudoPlayer { get; internal set; }
    public Image? escudoCPU { get; internal set; }
    public Label? swipe;
    public Label? pierdes;
    public Label? gol { get; internal set; }
    public Label? txtQuit { get; internal set; }
    public Label? txtResume { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>
    /// The people of the user's side, by their seats (0 the first person), in the order they take turns: kick by
    /// kick in the shooting turn, save by save in the saving turn. One person alone takes every kick and save.
    /// </summary>
    public int[] takers { get; internal set; } = [0];

    /// <summary>Names whose turn it is, in his colour, when several people take turns; hidden otherwise.</summary>
    public Label? turnLabel { get; internal set; }

    /// <summary>Each person's colour, by seat, as the match's markers have it.</summary>
    public Color[] colours { get; internal set; } = [];

    /// <summary>The seat of the person whose turn it is: the next kicker of the user's side, or its next keeper.</summary>
    public int Turn => takers[(state == InGameState.tirando ? contUser : contOponent) % takers.Length];

    /// <summary>The controls of the person whose turn it is: his device alone swipes, or moves the gloves.</summary>
    public ActionMap<GameAction> TurnControls => PlayerSlots.Person(Runtime, Turn);

    /// <summary>The match the shootout decides: whose kit the kicker wears, whose shields the score rows show.</summary>
    public MatchSetup? setup { get; internal set; }

    /// <summary>The shootout has a winner; the tournament screen loads shortly.</summary>
    public bool Decided { get; private set; }

    private float Now => (float)Time.TimeSinceStart;

    public void Start()
    {
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info!.GetRequiredComponent<AguantaInfo>();
        futbolista!.GetComponentInChildren<MeshRenderer>()!.Material!.MainTexture = setup!.CpuKit;
        escudoCPU!.Sprite = setup.Cpu.Shield;
        escudoPlayer!.Sprite = setup.User.Shield;
        posCam1 = SavingCamera;
        posCam2 = ShootingCamera;
        state = InGameState.parando;
        posIniBall = bolaTiro!.Transform.Position;
        Time.After(MarksReveal, this, static gs => gs.ponfalse());
        lastTime = Now;
        Captions.Show(Runtime, fuenteJapo, new(swipe!, HowToShootWord(Runtime)), new(pierdes!), new(gol!),
            new(txtQuit!, "quit"), new(txtResume!, "resume"));
        if (turnLabel != null) Captions.Show(Runtime, fuenteJapo, new Caption(turnLabel));
        MakeTurnWords();
    }

    /// <summary>
    /// The how-to-shoot words: "drag with the mouse" where there is a mouse (a desktop), the swipe of a finger on a
    /// touch screen alone.
    /// </summary>
    public static string HowToShootWord(Runtime runtime) => runtime.Input.Mouse is null ? "swipe" : "swipeMouse";

    // Anyone's pad's Back button leaves from here: Escape opens the pause panel, as in the match.
    public void Update()
    {
        ShowTurn();
        if (!PlayerSlots.AnyHolds(Runtime, GameAction.Leave)) return;
        Resume();
        Navigator.Go(Runtime, Screen.MainMenu);
    }

    /// <summary>Each seat's "P2 to kick" and "P2 to save", made with the shootout (PERF: none each frame).</summary>
    private string[,] _turnWords = new string[0, 2];

    private void MakeTurnWords()
    {
        int seats = PlayerSlots.MaxPeople;
        _turnWords = new string[seats, 2];
        for (int seat = 0; seat < seats; seat++)
        {
            string name = "P" + (seat + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _turnWords[seat, 0] = Words.Format(Runtime, "turnKick", name);
            _turnWords[seat, 1] = Words.Format(Runtime, "turnSave", name);
        }
    }

    /// <summary>With several people taking turns, the label says whose turn it is and what for, in his colour.</summary>
    private void ShowTurn()
    {
        if (turnLabel == null) return;
        bool shown = takers.Length > 1 && !Decided;
        turnLabel.Object.SetActive(shown);
        if (!shown) return;
        int seat = Math.Min(Turn, _turnWords.GetLength(0) - 1);
        turnLabel.Text = _turnWords[seat, state == InGameState.tirando ? 0 : 1];
        turnLabel.Color = seat < colours.Length ? colours[seat] : Color.White;
    }

    /// <summary>Every kick taken, in order, with what became of it.</summary>
    public IReadOnlyList<PenaltyKick> Kicks => _kicks;

    private readonly List<PenaltyKick> _kicks = new(32);

    /// <summary>
    /// The result of one user kick: from the goal and miss volumes, and the swipe's "saved" check, which tells
    /// <paramref name="miss"/> what a kick that did not score became.
    /// </summary>
    public void HeTirado(bool heMarcao, KickOutcome miss = KickOutcome.Wide)
    {
        if (!Accept()) return;
        _kicks.Add(new PenaltyKick(User: true, heMarcao ? KickOutcome.Scored : miss));
        if (heMarcao) PadRumble.Feel(Runtime, Feeling.Goal);
        Mark(golesUser, contUser, heMarcao);
        if (heMarcao) tanteoUser++;
        // The computer kicks first, so from the user's fifth kick on both have taken as many.
        if (contUser >= LastMark) comparaPuntos();
        contUser++;
        StartModeChange();
    }

    /// <summary>The result of one computer kick, from the saving-turn ball (<paramref name="miss"/> as above).</summary>
    public void HanTirado(bool haMarcao, KickOutcome miss = KickOutcome.Wide)
    {
        if (!Accept()) return;
        _kicks.Add(new PenaltyKick(User: false, haMarcao ? KickOutcome.Scored : miss));
        if (haMarcao) PadRumble.Feel(Runtime, Feeling.Conceded);
        Mark(golesOponent, contOponent, haMarcao);
        if (haMarcao) tanteoOponent++;
        contOponent++;
        panelComoParar?.SetActive(false);
        StartModeChange();
    }

    private bool Accept()
    {
        if (Now < lastTime + ResultGuard) return false;
        lastTime = Now;
        return true;
    }

    private void Mark(Image[] row, int kicksTaken, bool scored) =>
        row[Math.Min(kicksTaken, LastMark)].Sprite = scored ? check : nocheck;

    private void StartModeChange() => Time.After(TurnChange, this, static gs => gs.cambiaModo());

    /// <summary>Ends the shootout once the goals differ after a pair of kicks; level, it goes on.</summary>
    public void comparaPuntos()
    {
        if (tanteoUser == tanteoOponent) return;
        bool won = tanteoUser > tanteoOponent;
        infoScript!.hasJugado = true;
        infoScript.hasGanao = won;
        panelGol!.GetComponentInChildren<Label>()!.Text = Words.Get(Runtime, won ? "youwin" : "youlose");
        DesactivaTriggers();
        panelGol.SetActive(true);
        // Stored at once with the win it counts, for the bracket screen to apply, whatever happens before it loads.
        PendingResult.RecordEnd(Runtime, won, forBracket: true);
        Decided = true;
        Time.After(ReturnDelay, this, static gs => gs.Wait());
    }

    /// <summary>No result can arrive once the shootout is decided: the goal and miss volumes stop for good.</summary>
    public void DesactivaTriggers()
    {
        trigger1!.Enabled = false;
        trigger2!.Enabled = false;
    }

    private void Wait() => Navigator.Go(Runtime, Screen.Bracket);

    private void ponfalse() => panelGoles!.SetActive(true);

    /// <summary>Three seconds after a recorded kick: the other side's turn, at the other end.</summary>
    private void cambiaModo()
    {
        if (state == InGameState.parando) ToShooting();
        else ToSaving();
    }

    private void ToShooting()
    {
        guantescontrol!.SetActive(false);
        controltiros!.Enabled = true;
        state = InGameState.tirando;
        PlaceCamera(posCam2, ShootingPitch);
        panelComoParar?.SetActive(false);
        if (contUser == 0) panelComoLanzar!.SetActive(true);
    }

    private void ToSaving()
    {
        panelComoLanzar!.SetActive(false);
        state = InGameState.parando;
        guantescontrol!.SetActive(true);
        controltiros!.Enabled = false;
        shooter!.SetActive(true);
        var run = shooter.GetRequiredComponent<Animation>();
        run.PlayFromStart(run.DefaultClip!);
        bola2!.GetRequiredComponent<MeshRenderer>().Enabled = true;
        tm!.doInputCalled = false;
        var body = bolaTiro!.GetRequiredComponent<Rigidbody>();
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        bolaTiro.Transform.Position = posIniBall;
        porteroAuto!.GoHome();
        PlaceCamera(posCam1, SavingPitch);
    }

    private void PlaceCamera(Vector3 position, float pitch)
    {
        Transform.Position = position;
        Transform.Rotation = Rotations.FromEuler(new Vector3(pitch, 0, 0));
    }

    /// <summary>The pause control and the pause panel's resume: stops the clock and all sound, or lets them go on.</summary>
    public void PulsaPausa()
    {
        if (!pause)
        {
            Time.TimeScale = 0;
            Runtime.Audio.Paused = true;
            pause = true;
            panelPausa!.SetActive(true);
        }
        else
        {
            Resume();
            pause = false;
            panelPausa!.SetActive(false);
        }
    }

    /// <summary>The pause panel's quit: a shootout not yet decided counts as not played; a decided one stands.</summary>
    public void Exit()
    {
        Resume();
        if (!Decided) infoScript!.hasJugado = false;
        Navigator.Go(Runtime, Screen.Bracket);
    }

    private void Resume()
    {
        Time.TimeScale = 1;
        Runtime.Audio.Paused = false;
    }
}
