using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>
/// A field player of either side ("PlayerTeam1" the user's, "OponentTeam" the computer's): one state machine for
/// the active player, the computer's ball carrier and everyone off the ball. This file holds the record; the
/// states live in the files named after them.
/// <para>
/// Nobody else sets his <see cref="state"/>: the referee (restarts, kick-offs, goals), the ball (the user's
/// active player, the computer's chaser) and the line volumes ask him to take up a part (<see cref="Rest"/>,
/// <see cref="GoHome"/>, <see cref="TakeKickOff"/> …), and he does. The referee's restarts and the line volumes
/// also set how long he cannot be picked (<see cref="timeToBeSelectable"/>).
/// </para>
/// </summary>
public sealed partial class Player_Script : Component
{
    public enum TypePlayer { DEFENDER = 0, MIDDLER = 1, ATTACKER = 2 }

    public enum Player_State
    {
        PREPARE_TO_KICK_OFF = 0,
        KICK_OFFER = 1,
        RESTING = 2,
        GO_ORIGIN = 3,
        CONTROLLING = 4,
        PASSING = 5,
        SHOOTING = 6,
        MOVE_AUTOMATIC = 7,
        ONE_STEP_BACK = 8,
        STOLE_BALL = 9,
        OPONENT_ATTACK = 10,
        PICK_BALL = 11,
        CHANGE_DIRECTION = 12,
        THROW_IN = 13,
        CORNER_KICK = 14,
        TACKLE = 15,
    }

    public const float STAMINA_DIVIDER = 64f;
    public const float STAMINA_MIN = 0.5f;
    public const float STAMINA_MAX = 1f;
    public const float initialDisplacement = 20f;

    public string Name { get; init; } = "";
    public TypePlayer type { get; init; }
    public float Speed { get; init; } = 1;
    public float Strong { get; private set; } = 1;
    public float Control { get; init; } = 1;
    public Vector3 actualVelocityPlayer { get; private set; }
    public Vector3 oldVelocityPlayer { get; private set; }
    public Sphere? sphere { get; init; }
    public SceneObject[] players { get; internal set; } = [];
    public SceneObject[] oponents { get; internal set; } = [];
    public Vector3 resetPosition { get; private set; }
    public Vector3 initialPosition { get; private set; }
    public float inputSteer { get; private set; }
    public Transform? goalPosition { get; init; }
    public Transform? headTransform { get; init; }
    public bool temporallyUnselectable = true;
    public float timeToBeSelectable = 1;
    public float maxDistanceFromPosition { get; private set; } = 15;
    public Player_State state { get; internal set; } = Player_State.PREPARE_TO_KICK_OFF;
    public float timeToRemove { get; private set; } = 3;
    public float timeToPass { get; private set; } = 1;
    public Transform? hand_bone { get; init; }
    /// <summary>The match he plays in, and the view he is steered in (the match camera's).</summary>
    public MatchModel? match { get; init; }
    public Transform? view { get; init; }
    public Texture? barTexture { get; init; }
    public Texture? barStaminaTexture { get; init; }

    /// <summary>The high-contrast look: each bar stands on a dark frame as long as it grows, so it reads on any grass.</summary>
    public bool barFrames { get; init; }
    public int barPosition { get; private set; }
    public float stamina = 64;

    /// <summary>The player's clips.</summary>
    public Animation Animation => Object.GetRequiredComponent<Animation>();

    /// <summary>Rests where he stands, facing the ball, while a throw-in or a corner is set up.</summary>
    public void Rest() => state = Player_State.RESTING;

    /// <summary>Walks back to his home position.</summary>
    public void GoHome() => state = Player_State.GO_ORIGIN;

    /// <summary>Plays on: holds his place in the formation, or chases and attacks as his side's play asks.</summary>
    public void PlayOn()
    {
        if (state != Player_State.TACKLE) state = Player_State.MOVE_AUTOMATIC;
    }

    /// <summary>The computer's nearest player: runs at the ball.</summary>
    public void Chase()
    {
        if (state != Player_State.TACKLE) state = Player_State.STOLE_BALL;
    }

    /// <summary>How the computer plays this match.</summary>
    private CpuPlay Cpu => CpuPlay.For(match!.Setup.Level);

    /// <summary>The user's active player: steered by the user.</summary>
    public void TakeControl() => state = Player_State.CONTROLLING;

    /// <summary>Waits beside the ball on the centre spot for his kick-off pass.</summary>
    public void TakeKickOff() => state = Player_State.KICK_OFFER;

    /// <summary>Takes the throw-in: holds the ball over his head until he throws.</summary>
    public void TakeThrowIn() => state = Player_State.THROW_IN;

    /// <summary>Takes the corner: stands at the flag until he runs up.</summary>
    public void TakeCorner() => state = Player_State.CORNER_KICK;

    /// <summary>Holds still where he is put, as the players do between a goal and the kick-off.</summary>
    public void HoldStill() => state = Player_State.THROW_IN;

    /// <summary>Walks home after crossing a line in play, and cannot be picked for <paramref name="seconds"/>.</summary>
    public void WalkHomeFromLine(float seconds)
    {
        temporallyUnselectable = true;
        timeToBeSelectable = seconds;
        state = Player_State.GO_ORIGIN;
    }
}
