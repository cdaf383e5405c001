using Brivanta.Game.Match;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>
/// The match ball's component and the hub of possession: who has the ball, which of the user's players the user
/// steers, the user's input of this frame, the computer's chaser, the tackle lock-out, the shadow and the marker.
/// </summary>
public sealed partial class Sphere : Component
{
    /// <summary>Re-selection period of the user's active player, seconds.</summary>
    public const float ReselectPeriod = 0.5f;

    public SceneObject? owner;
    public SceneObject? inputPlayer;
    public SceneObject? lastInputPlayer;
    public SceneObject[] players = [];
    public SceneObject[] oponents = [];
    public Transform? shadowBall;
    public Transform? blobPlayerSelected;
    public float timeToSelectAgain;
    public SceneObject? lastCandidatePlayer;
    public bool canTackle = true;
    public float fHorizontal;
    public float fVertical;
    public bool bPassButton;
    public bool bShootButton;
    public bool bShootButtonFinished;
    public bool pressiPhoneShootButton;
    public bool pressiPhonePassButton;
    public bool pressiPhoneShootButtonEnded;
    public Joystick? joystick;
    public InGameState_Script? inGame;
    public float timeShootButtonPressed;

    /// <summary>The ball's physics body.</summary>
    public Rigidbody Body => Object.GetRequiredComponent<Rigidbody>();
}
