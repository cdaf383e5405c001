using System.Collections.Immutable;
using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Players;

// Start-up, the frame skeleton (stamina, the state's handler, the selectability countdown), the shared steering
// step and the small states; the bars over the head.
public sealed partial class Player_Script : ICreated, IStart, IUpdate, IGui
{
    /// <summary>Stamina regained per second, and spent per second by a ball carrier who is not standing.</summary>
    public const float StaminaRegain = 2f, StaminaSpend = 1.5f;

    public const float StaminaLow = 1f, StaminaHigh = 64f;

    /// <summary>The shot-power bar grows this many pixels per second of shoot held, up to its width.</summary>
    public const float BarGrowth = 128f;
    public const int BarMaxWidth = 63;

    private const float BarHeight = 10f, BarLeft = 30f;

    /// <summary>How far over the head the two bars are placed, in scene units.</summary>
    private const float PowerAbove = 0.8f, StaminaAbove = 1f;

    /// <summary>The margin of the high-contrast frame round a bar, in pixels at the designed size.</summary>
    private const float FrameMargin = 2f;

    private static readonly Color FrameColour = MarkerColours.Outline.WithAlpha(0.85f);

    // Tilt (in quaternion parts) below which a footballer counts as standing upright.
    private const float UprightTolerance = 1e-5f;

    public void Created()
    {
        Animation.Stop();
        state = Player_State.PREPARE_TO_KICK_OFF;
    }

    public void Start()
    {
        resetPosition = Transform.Position;
        initialPosition = Object.Tag == LocalTag
            ? resetPosition + new Vector3(0, 0, initialDisplacement)
            : resetPosition - new Vector3(0, 0, initialDisplacement);
        var clips = Animation;
        foreach (var (clip, speed) in ClipSpeeds) clips[clip].Speed = speed;
        clips.Play(FigureClips.Rest);
    }

    private static readonly ImmutableArray<(string Clip, float Speed)> ClipSpeeds =
    [
        (FigureClips.JumpBackwards, 1.5f), (FigureClips.Starting, 1f), (FigureClips.StartingBall, 1f), (FigureClips.Running, 1.2f), (FigureClips.RunningBall, 1f),
        (FigureClips.Pass, 1.8f), (FigureClips.Rest, 1f), (FigureClips.Turn, 1.3f), (FigureClips.Tackle, 2f), (FigureClips.Shoot, 2f), (FigureClips.Fight, 1.2f),
    ];

    public void Update()
    {
        stamina = Math.Clamp(stamina + StaminaRegain * Time.DeltaTime, StaminaLow, StaminaHigh);
        // Over the half-time break everyone rests on his spot; his state waits for the second half.
        if (match!.state != InGameState.PAUSE) RunState();
        timeToBeSelectable -= Time.DeltaTime;
        temporallyUnselectable = timeToBeSelectable >= 0;
    }

    private void RunState()
    {
        switch (state)
        {
            case Player_State.PREPARE_TO_KICK_OFF: FaceBall(); break;
            case Player_State.KICK_OFFER: Case_KickOffer(); break;
            case Player_State.RESTING: Case_Resting(); break;
            case Player_State.GO_ORIGIN: Case_GoOrigin(); break;
            case Player_State.CONTROLLING: Case_ControllingState(); break;
            case Player_State.PASSING: Case_Passing(); break;
            case Player_State.SHOOTING: Case_Shooting(); break;
            case Player_State.MOVE_AUTOMATIC: Case_MoveAutomatic(); break;
            case Player_State.ONE_STEP_BACK: Case_OneStepBack(); break;
            case Player_State.STOLE_BALL: Case_StoleBall(); break;
            case Player_State.OPONENT_ATTACK: Case_Oponent_Attack(); break;
            case Player_State.PICK_BALL: Case_PickBall(); break;
            case Player_State.CHANGE_DIRECTION: Case_ChangeDirection(); break;
            case Player_State.CORNER_KICK: Case_CornerKick(); break;
            case Player_State.TACKLE: Case_Tackle(); break;
        }
    }

    /// <summary>Running speed is scaled by stamina: full from 64, half from 32 down.</summary>
    public float SpeedFactor => Math.Clamp(stamina / STAMINA_DIVIDER, STAMINA_MIN, STAMINA_MAX);

    /// <summary>Moves forward at base speed <paramref name="k"/>, scaled by stamina and the player's own speed.</summary>
    private void RunForward(float k) => Transform.Position += Transform.Forward * k * Time.DeltaTime * SpeedFactor * Speed;

    /// <summary>
    /// Turns towards <paramref name="point"/> by the steering value × <paramref name="rate"/> degrees (once per
    /// frame, not scaled by time) and stands upright. A target on the player himself gives no turn.
    /// </summary>
    private void SteerTowards(Vector3 point, float rate, bool behindRule)
    {
        var local = Transform.InverseTransformPoint(point);
        float length = local.Length();
        if (length > 1e-6f)
        {
            inputSteer = local.X / length;
            if (behindRule && inputSteer == 0 && local.Z < 0) inputSteer = 10;
            Transform.Rotate(Vector3.UnitY, inputSteer * rate);
        }
        StandUpright();
    }

    private void StandUpright()
    {
        // PERF: nearly always he stands upright already, and the angles are dear to work out.
        var turn = Transform.LocalRotation;
        if (MathF.Abs(turn.X) < UprightTolerance && MathF.Abs(turn.Z) < UprightTolerance) return;
        Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);
    }

    private void FaceBall()
    {
        var ball = sphere!.Transform.Position;
        Transform.LookAt(new Vector3(ball.X, Transform.Position.Y, ball.Z));
    }

    private bool OwnsBall => sphere!.owner == Object;

    private bool Local => Object.Tag == LocalTag;

    /// <summary>People play for his side; a side none of them plays for is the computer's.</summary>
    private bool PeoplesSide => sphere!.Steered(Local);

    /// <summary>His team-mates and the other side's players (each array includes the whole side).</summary>
    private SceneObject[] Mates => Local ? players : oponents;

    private SceneObject[] Rivals => Local ? oponents : players;

    private void Case_ControllingState()
    {
        if (PeoplesSide) Case_Controlling();
        else state = Player_State.OPONENT_ATTACK;
    }

    private void Case_PickBall()
    {
        Transform.Position += Transform.Forward * Time.DeltaTime * 5;
        if (!Animation.IsPlaying(FigureClips.Fight)) state = PeoplesSide ? Player_State.MOVE_AUTOMATIC : Player_State.OPONENT_ATTACK;
    }

    private void Case_ChangeDirection()
    {
        if (Animation.IsPlaying(FigureClips.Turn)) return;
        Transform.Forward = -Transform.Forward;
        Animation.Play(FigureClips.Rest);
        state = Player_State.CONTROLLING;
    }

    private void Case_CornerKick()
    {
        if (Animation.IsPlaying(FigureClips.Running) || Animation.IsPlaying(FigureClips.RunningBall)) Animation.Play(FigureClips.Rest);
    }

    /// <summary>The slide slows linearly to a stop over the clip, then the player gets up.</summary>
    private void Case_Tackle()
    {
        if (Animation.IsPlaying(FigureClips.Tackle))
        {
            float n = Animation[FigureClips.Tackle].NormalizedTime;
            Transform.Position += Transform.Forward * (Time.DeltaTime * (1 - n) * 10);
            return;
        }
        Animation.Play(FigureClips.Rest);
        state = Player_State.MOVE_AUTOMATIC;
    }

    /// <summary>
    /// The bars over the head. It runs in every UI pass of the frame (a layout, one per input event, a repaint), and
    /// so does the carrier's spend: the more passes, the more he tires. The bars grow with the UI's size.
    /// </summary>
    public void OnGui(Gui gui)
    {
        var ball = sphere!;
        var steering = ball.SteererOf(Object);
        bool power = steering is { timeShootButtonPressed: > 0 } && barTexture != null;
        bool staminaBar = ball.owner == Object && barStaminaTexture != null;
        if (!power && !staminaBar) return;
        var camera = Runtime.Scene.MainCamera;
        if (camera == null || headTransform == null) return;
        float s = Runtime.Ui.Scale;
        var (powerAt, staminaAt) = BarsAt(camera, s);
        if (barFrames)
        {
            // Both frames first: the bars nearly touch, and a frame must not cover the other bar.
            if (power) Frame(gui, powerAt, BarMaxWidth, s);
            if (staminaBar) Frame(gui, staminaAt, StaminaHigh, s);
        }
        if (power)
        {
            gui.DrawTexture(new Rect(powerAt.X, powerAt.Y, barPosition * s, BarHeight * s), barTexture!);
            barPosition = Math.Min((int)(steering!.timeShootButtonPressed * BarGrowth), BarMaxWidth);
        }
        if (staminaBar)
        {
            gui.DrawTexture(new Rect(staminaAt.X, staminaAt.Y, (int)stamina * s, BarHeight * s), barStaminaTexture!);
            if (!Animation.IsPlaying(FigureClips.Rest)) stamina -= StaminaSpend * Time.DeltaTime;
        }
    }

    /// <summary>
    /// The top-left corners of the shot-power bar and the stamina bar in window pixels, at the UI's scale
    /// <paramref name="scale"/>. At the designed size they stand at their points over the head; larger, the pair grows
    /// upwards from the foot of the lower bar, so it stays clear of the head.
    /// </summary>
    private (Vector2 Power, Vector2 Stamina) BarsAt(Camera camera, float scale)
    {
        float height = Runtime.Device.ScreenHeight;
        var power = camera.WorldToScreenPoint(headTransform!.Position + new Vector3(0, PowerAbove, 0));
        var stamina = camera.WorldToScreenPoint(headTransform.Position + new Vector3(0, StaminaAbove, 0));
        float foot = height - power.Y + BarHeight, staminaTop = height - stamina.Y;
        return (new(power.X - BarLeft * scale, foot - BarHeight * scale), new(stamina.X - BarLeft * scale, foot - (foot - staminaTop) * scale));
    }

    /// <summary>The top of the bars in window pixels at the UI's scale, whether they show or not (what stands over them goes higher).</summary>
    public float BarsTop(Camera camera, float scale) => BarsAt(camera, scale).Stamina.Y;

    /// <summary>A dark frame round the whole length a bar can grow to.</summary>
    private static void Frame(Gui gui, Vector2 at, float length, float s)
    {
        float m = FrameMargin * s;
        gui.DrawRect(new Rect(at.X - m, at.Y - m, length * s + 2 * m, BarHeight * s + 2 * m), FrameColour, radius: m);
    }
}
