using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>
/// A field player of either side ("PlayerTeam1" the user's, "OponentTeam" the computer's): one state machine for
/// the active player, the computer's ball carrier and everyone off the ball. This file holds the record; the
/// states live in the files named after them.
/// <para>
/// Other components write its fields: <see cref="state"/> the referee (<see cref="InGameState_Script"/>:
/// restarts, kick-offs, goals, the halves), the ball (<see cref="Sphere"/>: the user's active player, the
/// computer's chaser) and the line volumes (<see cref="LineRules"/>: a player over a line walks home);
/// <see cref="temporallyUnselectable"/> and <see cref="timeToBeSelectable"/> the referee's restarts and the line
/// volumes.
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

    public string Name = "";
    public TypePlayer type;
    public float Speed = 1;
    public float Strong = 1;
    public float Control = 1;
    public Vector3 actualVelocityPlayer;
    public Vector3 oldVelocityPlayer;
    public Sphere? sphere;
    public SceneObject[] players = [];
    public SceneObject[] oponents = [];
    public Vector3 resetPosition;
    public Vector3 initialPosition;
    public float inputSteer;
    public Transform? goalPosition;
    public Transform? headTransform;
    public bool temporallyUnselectable = true;
    public float timeToBeSelectable = 1;
    public float maxDistanceFromPosition = 15;
    public Player_State state = Player_State.PREPARE_TO_KICK_OFF;
    public float timeToRemove = 3;
    public float timeToPass = 1;
    public Transform? hand_bone;
    public InGameState_Script? inGame;
    public Texture? barTexture;
    public Texture? barStaminaTexture;
    public int barPosition;
    public Quaternion initialRotation;
    public float stamina = 64;

    /// <summary>The player's clips.</summary>
    public Animation Animation => Object.GetRequiredComponent<Animation>();
}
