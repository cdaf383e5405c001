/*
 * Holds a match keeper's current state, the scene references he works with and his animation. The
 * state is public and also driven from outside: when a goal counts, Goal_Script sets it to
 * GOAL_KICK and queues the rest clip through Animation.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>A match goalkeeper ("GoalKeeper" the user's, "GoalKeeper_Oponent" the computer's); always automatic.</summary>
public sealed partial class GoalKeeper_Script : Component
{
    public enum GoalKeeper_State
    {
        RESTING = 0,
        GO_ORIGIN = 1,
        STOLE_BALL = 2,
        GET_BALL_DOWN = 3,
        UP_WITH_BALL = 4,
        PASS_HAND = 5,
        GOAL_KICK = 6,
        JUMP_LEFT = 7,
        JUMP_RIGHT = 8,
        JUMP_LEFT_DOWN = 9,
        JUMP_RIGHT_DOWN = 10,
    }

    public string Name = "";
    public GoalKeeper_State state = GoalKeeper_State.RESTING;
    public Transform? centro_campo;
    public Sphere? sphere;
    public Vector3 initial_Position;
    public Transform? hand_bone;
    public float timeToSacar = 1;
    public CapsuleCollider? capsuleCollider;

    /// <summary>
    /// Looked up on every read, so the keeper's object must carry an Animation component.
    /// </summary>
    public Animation Animation => Object.GetRequiredComponent<Animation>();
}
