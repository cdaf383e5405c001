using System.Numerics;
using Brivanta.Game.Controls;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>What one side did over a match.</summary>
public sealed class SideRecord
{
    public int Shots { get; internal set; }

    /// <summary>Shots that went in or that the other side's keeper stopped.</summary>
    public int ShotsOnTarget { get; internal set; }

    /// <summary>Shots on target this side's keeper stopped (caught, parried or turned out).</summary>
    public int Saves { get; internal set; }

    /// <summary>Balls this side's keeper caught, shots or not.</summary>
    public int Catches { get; internal set; }

    public int Passes { get; internal set; }

    /// <summary>Passes whose next touch was a team-mate's.</summary>
    public int PassesCompleted { get; internal set; }

    /// <summary>Sliding tackles started.</summary>
    public int Tackles { get; internal set; }

    /// <summary>Sliding tackles that took the ball from a carrier of the other side.</summary>
    public int TacklesWon { get; internal set; }

    /// <summary>Restarts this side was given (kick-offs: taken).</summary>
    public int KickOffs { get; internal set; }
    public int ThrowIns { get; internal set; }
    public int Corners { get; internal set; }
    public int GoalKicks { get; internal set; }

    /// <summary>Seconds of open play with the ball at this side's feet or in its keeper's hands.</summary>
    public float PossessionSeconds { get; internal set; }

    /// <summary>The least stamina one of this side's carriers had with the ball.</summary>
    public float LowestCarrierStamina { get; internal set; } = Player_Script.StaminaHigh;
}

/// <summary>One goal as it was scored.</summary>
/// <param name="Local">Counted for the user's side.</param>
/// <param name="Minute">The clock's minute.</param>
/// <param name="After">The last restart before the goal, taken by the side <paramref name="RestartLocal"/> tells.</param>
/// <param name="SecondsSince">Seconds of open play between that restart and the goal (0 straight from it).</param>
/// <param name="LastKick">How the ball last left someone's foot or hands, if it did since the restart.</param>
/// <param name="Distance">How far from the goal scored in the ball was when it was last kicked.</param>
/// <param name="Toucher">Who touched the ball last (a player's or keeper's name), of the side <paramref name="ToucherLocal"/> tells.</param>
/// <param name="OwnGoal">The conceding side touched the ball last, and not by turning a shot of the scorers' in.</param>
/// <param name="Person">The number of the person who steered the scorer (who last kicked the ball for the side it
/// counted for) as he kicked it; 0 when no person did (the computer's goal, an own goal).</param>
public readonly record struct GoalRecord(
    bool Local, int Minute, Restart After, bool RestartLocal, float SecondsSince, KickKind? LastKick, float? Distance,
    string Toucher, bool ToucherLocal, bool OwnGoal, int Person);

/// <summary>
/// The statistics of one match, kept as it is played: per side (<see cref="SideRecord"/>) and per goal
/// (<see cref="GoalRecord"/>). The referee owns it and ticks it every frame; it hears the match's facts (what the
/// players and keepers do to the ball, the goals) and reads the match's phase to see restarts awarded and taken.
/// It makes no garbage while the match runs.
/// </summary>
public sealed class MatchRecord : IMatchFacts
{
    private readonly InGameState_Script _referee;
    private readonly List<GoalRecord> _goals = new(64);
    private InGameState _seen = InGameState.PREPARE_TO_KICK_OFF;

    // The restart in hand: given (not yet taken, when _restartTakenAt is NaN) or last taken.
    private Restart _restart;
    private bool _restartLocal;
    private float _restartTakenAt = float.NaN;

    private KickKind? _kick;
    private Vector3 _kickedFrom;
    private bool _kickLocal;
    private int _kickPerson;

    private SceneObject? _toucher;

    // The shot still under way, and whether the other keeper has touched it.
    private bool _shotLive, _shotLocal, _shotKeeperTouched;

    // The pass still under way.
    private SceneObject? _passer;

    internal MatchRecord(InGameState_Script referee)
    {
        _referee = referee;
        GoalMinutes = new MinutesOf(_goals);
    }

    public SideRecord LocalSide { get; } = new();

    public SideRecord VisitingSide { get; } = new();

    public IReadOnlyList<GoalRecord> Goals => _goals;

    /// <summary>Each goal's minute and whether it counted for the local side, as a tournament's bracket keeps them.</summary>
    public IReadOnlyList<(int Minute, bool Local)> GoalMinutes { get; }

    /// <summary>Seconds the match was in open play.</summary>
    public float OpenPlaySeconds { get; private set; }

    /// <summary>Seconds of open play with the ball at nobody's feet and in no keeper's hands.</summary>
    public float LooseSeconds { get; private set; }

    public SideRecord Side(bool local) => local ? LocalSide : VisitingSide;

    /// <summary>A player or keeper touched the ball.</summary>
    public void Touched(SceneObject who)
    {
        _toucher = who;
        bool local = IsLocalSide(who);
        bool keeper = who.Tag is LocalKeeperTag or VisitingKeeperTag;
        if (_shotLive)
        {
            // The other side's keeper stopping it makes it a save; their field player brushing it leaves it
            // under way (a deflection in is still the shooter's goal); a touch of the shooter's side ends it.
            if (keeper && local != _shotLocal) _shotKeeperTouched = true;
            else if (local == _shotLocal) EndShot();
        }
        if (_passer != null && who != _passer)
        {
            if (local == IsLocalSide(_passer)) Side(local).PassesCompleted++;
            _passer = null;
        }
    }

    /// <summary>The ball left <paramref name="who"/>'s foot or hands.</summary>
    public void Kicked(KickKind kind, SceneObject who)
    {
        Touched(who);
        _kick = kind;
        _kickedFrom = who.Transform.Position;
        bool own = kind is KickKind.Pass or KickKind.Shot;
        (_kickLocal, _kickPerson) = (IsLocalSide(who), own ? who.GetComponent<Player_Script>()?.KickedFor ?? 0 : 0);
        var side = Side(IsLocalSide(who));
        switch (kind)
        {
            case KickKind.Shot:
                side.Shots++;
                (_shotLive, _shotLocal, _shotKeeperTouched) = (true, IsLocalSide(who), false);
                break;
            case KickKind.Pass:
                side.Passes++;
                _passer = who;
                break;
        }
    }

    /// <summary>A keeper caught the ball.</summary>
    public void Caught(SceneObject keeper)
    {
        Side(IsLocalSide(keeper)).Catches++;
        if (_shotLive && _shotKeeperTouched) EndShot();
    }

    /// <summary>A player started a sliding tackle.</summary>
    public void Tackled(SceneObject who) => Side(IsLocalSide(who)).Tackles++;

    /// <summary><paramref name="who"/> took the ball (in a sliding tackle or not) from <paramref name="from"/>, none when it was loose.</summary>
    public void Took(SceneObject who, bool tackling, SceneObject? from)
    {
        EndShot();
        bool local = IsLocalSide(who);
        if (!tackling || from == null || IsLocalSide(from) == local) return;
        Side(local).TacklesWon++;
        PadRumble.Feel(_referee.Runtime, Feeling.Tackle);
    }

    /// <summary>A goal was counted for the user's side (<paramref name="local"/>) or the computer's.</summary>
    public void Scored(bool local)
    {
        PadRumble.Feel(_referee.Runtime, local ? Feeling.Goal : Feeling.Conceded);
        // A shot of the scorers' that someone turned in is still their goal, not an own goal.
        bool shot = _shotLive && _shotLocal == local;
        if (shot) Side(local).ShotsOnTarget++;
        (_shotLive, _passer) = (false, null);
        float? distance = _kick == null ? null : Vector3.Distance(Flat(_kickedFrom), Flat(GoalAttackedBy(local)));
        var toucher = _toucher ?? _referee.Match.lastTouched;
        bool toucherLocal = IsLocalSide(toucher);
        bool ownGoal = toucherLocal != local && !shot;
        _goals.Add(new GoalRecord(local, _referee.Match.Clock.minutes, _restart, _restartLocal,
            float.IsNaN(_restartTakenAt) ? 0f : OpenPlaySeconds - _restartTakenAt, _kick, distance,
            NameOf(toucher), toucherLocal, ownGoal, Person: !ownGoal && _kick != null && _kickLocal == local ? _kickPerson : 0));
    }

    /// <summary>Once a frame, after the referee's step: open-play time, possession, and the restarts the referee gave or saw taken.</summary>
    internal void Tick(float seconds)
    {
        var state = _referee.Match.state;
        if (state != _seen) Saw(state);
        if (state == InGameState.PLAYING) Play(seconds);
    }

    private void Saw(InGameState state)
    {
        var was = _seen;
        _seen = state;
        switch (state)
        {
            case InGameState.THROW_IN or InGameState.CORNER or InGameState.PAUSE:
                // Over a line (or the whistle): whatever was under way has ended.
                EndShot();
                _passer = null;
                break;
            case InGameState.THROW_IN_CHASING: Given(Restart.ThrowIn, IsLocalSide(_referee.Match.candidateToThrowIn)); break;
            case InGameState.CORNER_CHASING: Given(Restart.Corner, IsLocalSide(_referee.Match.candidateToThrowIn)); break;
            case InGameState.GOAL_KICK_RUNNING: Given(Restart.GoalKick, IsLocalSide(_referee.Match.goalKeeper)); break;
            case InGameState.PLAYING when was is InGameState.PREPARE_TO_KICK_OFF or InGameState.PAUSE:
                Given(Restart.KickOff, IsLocalSide(_referee.sphere!.owner));
                _restartTakenAt = OpenPlaySeconds;
                break;
            case InGameState.PLAYING:
                _restartTakenAt = OpenPlaySeconds;
                break;
        }
    }

    private void Given(Restart kind, bool local)
    {
        (_restart, _restartLocal, _restartTakenAt, _kick) = (kind, local, float.NaN, null);
        var side = Side(local);
        switch (kind)
        {
            case Restart.KickOff: side.KickOffs++; break;
            case Restart.ThrowIn: side.ThrowIns++; break;
            case Restart.Corner: side.Corners++; break;
            case Restart.GoalKick: side.GoalKicks++; break;
        }
    }

    private void Play(float seconds)
    {
        OpenPlaySeconds += seconds;
        if (_referee.sphere!.owner is { } owner)
        {
            var side = Side(IsLocalSide(owner));
            side.PossessionSeconds += seconds;
            float stamina = owner.GetRequiredComponent<Player_Script>().stamina;
            if (stamina < side.LowestCarrierStamina) side.LowestCarrierStamina = stamina;
        }
        else if (Holding(_referee.keeper)) LocalSide.PossessionSeconds += seconds;
        else if (Holding(_referee.keeper_oponent)) VisitingSide.PossessionSeconds += seconds;
        else LooseSeconds += seconds;
    }

    /// <summary>The keeper has the ball in his hands: gathering it, up with it, or about to throw it.</summary>
    private bool Holding(SceneObject? keeper)
    {
        var k = keeper!.GetRequiredComponent<GoalKeeper_Script>();
        return k.state is GoalKeeper_Script.GoalKeeper_State.GET_BALL_DOWN or GoalKeeper_Script.GoalKeeper_State.UP_WITH_BALL
            || (k.state == GoalKeeper_Script.GoalKeeper_State.PASS_HAND && _referee.sphere!.Body.IsKinematic);
    }

    /// <summary>The shot under way has ended without a goal: on target when the other keeper had touched it.</summary>
    private void EndShot()
    {
        if (!_shotLive) return;
        _shotLive = false;
        if (!_shotKeeperTouched) return;
        Side(_shotLocal).ShotsOnTarget++;
        Side(!_shotLocal).Saves++;
        if (!_shotLocal) PadRumble.Feel(_referee.Runtime, Feeling.Save);
    }

    /// <summary>The goal a side attacks, as its players know it.</summary>
    private Vector3 GoalAttackedBy(bool local) =>
        (local ? _referee.players : _referee.oponents)[0].GetRequiredComponent<Player_Script>().goalPosition!.Position;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private static string NameOf(SceneObject? who) =>
        who?.GetComponent<Player_Script>()?.Name ?? who?.GetComponent<GoalKeeper_Script>()?.Name ?? "";

    /// <summary>A view of the goals, made with the record, so that the final whistle stores them without garbage.</summary>
    private sealed class MinutesOf(List<GoalRecord> goals) : IReadOnlyList<(int Minute, bool Local)>
    {
        public int Count => goals.Count;

        public (int Minute, bool Local) this[int index] => (goals[index].Minute, goals[index].Local);

        public IEnumerator<(int Minute, bool Local)> GetEnumerator()
        {
            for (int i = 0; i < goals.Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
