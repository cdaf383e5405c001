using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Game.Players;

/// <summary>
/// One person's hold on the match, kept by the ball (<see cref="Sphere"/>): the side he plays for, the controls he
/// plays with, the footballer he steers (chosen again every 0.5 s as the one nearest the ball that no team-mate
/// steers) and what his controls ask for this frame. A person whose pad is pulled out has left: his footballer is
/// the computer's until the pad comes back.
/// </summary>
public sealed class Steering
{
    /// <param name="number">His number, 1 to 4.</param>
    /// <param name="local">He plays for the local side.</param>
    public Steering(int number, bool local, PersonDevice device, ActionMap<GameAction> controls)
    {
        Number = number;
        Local = local;
        Device = device;
        this.controls = controls;
        _unlockTackle = PonTackleATrue;
    }

    /// <summary>Nobody: no footballer, no input. What a restart taker no person steers is told by.</summary>
    internal static readonly Steering Nobody = new(0, true, PersonDevice.Everything, null!) { present = false };

    public int Number { get; }

    public bool Local { get; }

    public PersonDevice Device { get; }

    /// <summary>The controls he plays with.</summary>
    public ActionMap<GameAction> controls { get; }

    /// <summary>He is at the machine (his pad is plugged in); a person who left steers nobody.</summary>
    public bool present { get; internal set; } = true;

    /// <summary>The footballer he steers, the one <c>Case_Controlling</c> runs for.</summary>
    public SceneObject? inputPlayer { get; internal set; }

    /// <summary><see cref="inputPlayer"/> as it stood when the last selection pass began.</summary>
    public SceneObject? lastInputPlayer { get; internal set; }

    /// <summary>The footballer chosen at the last re-selection; his marker stands under him.</summary>
    public SceneObject? lastCandidatePlayer { get; internal set; }

    public float timeToSelectAgain { get; internal set; }

    /// <summary>The ground marker under his footballer, in his colour.</summary>
    public Transform? blobPlayerSelected { get; internal set; }

    /// <summary>His colour: his markers' over the pitch and on the minimap.</summary>
    public Color Colour { get; internal set; } = Color.White;

    public bool canTackle { get; private set; } = true;
    public float fHorizontal { get; private set; }
    public float fVertical { get; private set; }
    public bool bPassButton { get; private set; }
    public bool bShootButton { get; private set; }

    /// <summary>A shoot press has been let go and not yet used; his footballer clears it once he has shot.</summary>
    public bool bShootButtonFinished;

    public float timeShootButtonPressed { get; private set; }

    private readonly Action _unlockTackle;

    /// <summary>Reads this frame's controls (nothing while he is away).</summary>
    internal void SampleInput(float deltaTime)
    {
        if (!present)
        {
            (fVertical, fHorizontal, bPassButton, bShootButton, timeShootButtonPressed) = (0, 0, false, false, 0);
            return;
        }
        var person = controls;
        fVertical = person.Axis(GameAction.MoveDown, GameAction.MoveUp);
        fHorizontal = person.Axis(GameAction.MoveLeft, GameAction.MoveRight);
        bPassButton = person.IsHeld(GameAction.Pass);
        bShootButton = person.IsHeld(GameAction.Shoot);
        if (person.WasReleased(GameAction.Shoot)) bShootButtonFinished = true;
        timeShootButtonPressed = bShootButton ? timeShootButtonPressed + deltaTime : 0f;
    }

    /// <summary>He steers nobody and his controls say nothing: he left, or he is not yet back.</summary>
    internal void Leave()
    {
        present = false;
        inputPlayer = lastCandidatePlayer = null;
        bShootButtonFinished = false;
        SampleInput(0);
    }

    /// <summary>Tackles are allowed again after the lock-out that follows a pass.</summary>
    public void PonTackleATrue() => canTackle = true;

    /// <summary>He passed: no tackle for the lock-out's time.</summary>
    internal void haPasao(GameTime time, Component owner)
    {
        canTackle = false;
        time.After(Sphere.TackleLockOut, _unlockTackle, owner);
    }
}
