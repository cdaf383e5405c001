using System.Numerics;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Match;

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

/// <summary>The tags of the match's people and ball, and which side an object plays for.</summary>
public static class Sides
{
    public const string LocalTag = "PlayerTeam1";
    public const string VisitingTag = "OponentTeam";
    public const string LocalKeeperTag = "GoalKeeper";
    public const string VisitingKeeperTag = "GoalKeeper_Oponent";
    public const string BallTag = "Ball";

    /// <summary>True when the object belongs to the user's side ("local"): its field players and its keeper.</summary>
    public static bool IsLocalSide(SceneObject? o) => o?.Tag is LocalTag or LocalKeeperTag;
}

/// <summary>
/// The match clock: displayed match time, which runs at <see cref="TRANSFORM_TIME"/> displayed seconds per real
/// second of open play only. The referee winds it once a frame, after his own step.
/// </summary>
public sealed class MatchClock(MatchLength length)
{
    /// <summary>Displayed seconds per real second of play: the match length's factor.</summary>
    public float TRANSFORM_TIME { get; } = length.Factor;

    /// <summary>Displayed seconds since the kick-off.</summary>
    public float timeMatch { get; internal set; }

    /// <summary>The displayed minutes and seconds, as of the last wind.</summary>
    public int minutes { get; private set; }

    public int seconds { get; private set; }

    /// <summary>Runs the clock on by a frame of <paramref name="deltaTime"/> when the ball is in play, and reads it.</summary>
    internal void Wind(float deltaTime, bool playing)
    {
        if (playing) timeMatch += deltaTime * TRANSFORM_TIME;
        int c = (int)(timeMatch * 100);
        minutes = c / 6000;
        seconds = c % 6000 / 100;
    }
}

/// <summary>
/// The shared record of one match, which the referee (<c>InGameState_Script</c>) owns: the phase, the hold-off
/// before the referee handles it, the score, the halves, the clock, the restart under way and who touched the ball
/// last. Everyone reads it; only the referee changes it. The players, the keepers and the screen tell the match
/// what they did (a touch, a kick, a kick-off taken) through it, and whoever listens (the referee, the statistics,
/// one day a replay) hears it here, in one place.
/// </summary>
public sealed class MatchModel
{
    private readonly List<IMatchFacts> _listeners = [];
    private IRefereeCalls? _referee;

    public MatchModel(MatchSetup setup)
    {
        Setup = setup;
        Clock = new MatchClock(setup.Length);
    }

    /// <summary>The teams, their kits, the length and what the match is for.</summary>
    public MatchSetup Setup { get; internal set; }

    public MatchClock Clock { get; }

    /// <summary>The match phase, which every match component reads.</summary>
    public InGameState state { get; internal set; } = InGameState.PREPARE_TO_KICK_OFF;

    /// <summary>Seconds before the referee handles the phase: the hold-off after the ball left the pitch or went in.</summary>
    public float timeToChangeState { get; internal set; }

    public int score_local { get; internal set; }

    public int score_visiting { get; internal set; }

    /// <summary>0 in the first half, 1 in the frame it ends, 2 in the second half.</summary>
    public int bFirstHalf { get; internal set; }

    /// <summary>The final whistle has gone: the result stands.</summary>
    public bool haterminado { get; internal set; }

    /// <summary>Who kicks off next: the user's side after the computer's goal and at the start, the computer's after the user's goal and at half time.</summary>
    public bool scoredbylocal { get; internal set; }

    public bool scoredbyvisiting { get; internal set; } = true;

    /// <summary>The player or keeper who touched the ball last.</summary>
    public SceneObject? lastTouched { get; internal set; }

    /// <summary>The last toucher as the referee froze him for the restart under way.</summary>
    public SceneObject? whoLastTouched { get; internal set; }

    /// <summary>The taker of the throw-in or corner under way.</summary>
    public SceneObject? candidateToThrowIn { get; internal set; }

    /// <summary>Where the ball crossed the touch line.</summary>
    public Vector3 positionSide { get; internal set; }

    /// <summary>Where the taker of the throw-in or corner under way aims.</summary>
    public Vector3 target_throw_in { get; internal set; }

    /// <summary>The goal-line crossing under way: the corner flag it is taken from, the penalty area, the goal kick's spot, the defending keeper and the volume crossed.</summary>
    public Transform? cornerSource { get; internal set; }

    public SceneObject? areaCorner { get; internal set; }

    public Transform? goal_kick { get; internal set; }

    public SceneObject? goalKeeper { get; internal set; }

    public SceneObject? cornerTrigger { get; internal set; }

    /// <summary>A keeper holds the ball to throw it out: every field player goes home and the computer's do not chase.</summary>
    public bool porteroSacando { get; internal set; }

    /// <summary>
    /// Raised once, when the result of the finished match has shown for its seconds, just before the match hands
    /// over to what follows (the full-time screen, the next scene); a full-window advert shown then is closed first.
    /// </summary>
    public event Action? HandingOver;

    internal void HandOver() => HandingOver?.Invoke();

    /// <summary>The referee takes the calls of the players and the screen; he makes the model, so he answers them.</summary>
    internal void Officiate(IRefereeCalls referee) => _referee = referee;

    /// <summary>Hears every fact of the match from now on, in the order listeners came.</summary>
    public void Listen(IMatchFacts listener) => _listeners.Add(listener);

    /// <summary>A player or keeper touched the ball: he is its last toucher.</summary>
    public void Touched(SceneObject who)
    {
        lastTouched = who;
        foreach (var l in _listeners) l.Touched(who);
    }

    /// <summary>A diving keeper turned the ball away: his save, though not the last touch a restart goes by.</summary>
    public void Deflected(SceneObject keeper)
    {
        foreach (var l in _listeners) l.Touched(keeper);
    }

    /// <summary>The ball left <paramref name="who"/>'s foot or hands.</summary>
    public void Kicked(KickKind kind, SceneObject who)
    {
        foreach (var l in _listeners) l.Kicked(kind, who);
    }

    /// <summary>A keeper caught the ball.</summary>
    public void Caught(SceneObject keeper)
    {
        foreach (var l in _listeners) l.Caught(keeper);
    }

    /// <summary>A player started a sliding tackle.</summary>
    public void Tackled(SceneObject who)
    {
        foreach (var l in _listeners) l.Tackled(who);
    }

    /// <summary><paramref name="who"/> took the ball (in a sliding tackle or not) from <paramref name="from"/>, none when it was loose.</summary>
    public void Took(SceneObject who, bool tackling, SceneObject? from)
    {
        foreach (var l in _listeners) l.Took(who, tackling, from);
    }

    /// <summary>A goal was counted for the user's side (<paramref name="local"/>) or the computer's.</summary>
    internal void Scored(bool local)
    {
        foreach (var l in _listeners) l.Scored(local);
    }

    /// <summary>The kick-off taker passed: the ball is in play.</summary>
    public void KickOffTaken() => _referee!.KickOffTaken();

    /// <summary>A keeper is up with the ball and holds it to throw it out.</summary>
    public void KeeperHoldsBall() => _referee!.KeeperHoldsBall();

    /// <summary>The keeper's throw has left his hands.</summary>
    public void KeeperThrew() => _referee!.KeeperThrew();

    /// <summary>The user asks for the second half (the control on the half-time banner).</summary>
    public void StartSecondHalf() => _referee!.StartSecondHalf();
}

/// <summary>What the referee is asked by the players and the screen; he alone changes the match.</summary>
public interface IRefereeCalls
{
    void KickOffTaken();

    void KeeperHoldsBall();

    void KeeperThrew();

    void StartSecondHalf();
}

/// <summary>How the ball last left a player's foot or hands.</summary>
public enum KickKind { Pass, Shot, ThrowIn, Corner, GoalKick, KeeperThrow }

/// <summary>A restart that puts the ball back in play.</summary>
public enum Restart { KickOff, ThrowIn, Corner, GoalKick }

/// <summary>The facts of a match as they happen, for whoever keeps count (the statistics) or a record of them.</summary>
public interface IMatchFacts
{
    void Touched(SceneObject who);

    void Kicked(KickKind kind, SceneObject who);

    void Caught(SceneObject keeper);

    void Tackled(SceneObject who);

    void Took(SceneObject who, bool tackling, SceneObject? from);

    void Scored(bool local);
}
