using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Presentation;

/// <summary>
/// Shows for a moment what the match's sounds tell, for a player who cannot hear them: the whistle at the kick-off,
/// at half time and at full time, the ball going out (and the restart it brings), a keeper's save. Whether it shows
/// at all (with the sound off, or always) is the options' choice, made when the match starts.
/// </summary>
public sealed class SoundCues : Component, IStart, IUpdate, IMatchFacts
{
    /// <summary>How long a cue stays, in seconds of game time.</summary>
    public const float ShowFor = 2.2f;

    /// <summary>The match the referee keeps, which the cues watch and listen to.</summary>
    public MatchModel? match { get; init; }
    public Label? caption { get; init; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>Cues show in this match (the sound is off, or the player wants them always).</summary>
    public bool shown;

    private string? _kickOff, _halfTime, _fullTime, _throwIn, _corner, _goalKick, _save;
    private InGameState _state;
    private int _half;
    private bool _ended;
    private float _left;

    /// <summary>A shot under way, by the user's side or the computer's, that the other keeper may save.</summary>
    private bool _shotLive, _shotLocal;

    public void Start()
    {
        caption!.Object.SetActive(false);
        if (!shown) return;
        Captions.Show(Runtime, fuenteJapo, new Caption(caption));
        (_kickOff, _halfTime, _fullTime) = (Word("cueKickOff"), Word("cueHalfTime"), Word("cueFullTime"));
        (_throwIn, _corner, _goalKick, _save) = (Word("cueThrowIn"), Word("cueCorner"), Word("cueGoalKick"), Word("cueSave"));
        match!.Listen(this);
        (_state, _half) = (match.state, match.bFirstHalf);
        // The whistle that starts the match blows on the referee's first frame.
        Show(_kickOff);
    }

    public void Update()
    {
        if (!shown) return;
        var match = this.match!;
        if (match.haterminado && !_ended) Show(_fullTime);
        else if (match.bFirstHalf == 2 && _half != 2) Show(_halfTime);
        else if (match.state != _state) Show(Restart(match.state));
        (_state, _half, _ended) = (match.state, match.bFirstHalf, match.haterminado);
        if (_left <= 0) return;
        _left -= Time.DeltaTime;
        if (_left <= 0) caption!.Object.SetActive(false);
    }

    /// <summary>The cue of the restart the ball's going out brings, or none.</summary>
    private string? Restart(InGameState state) => state switch
    {
        InGameState.THROW_IN => _throwIn,
        InGameState.CORNER => _corner,
        InGameState.GOAL_KICK => _goalKick,
        _ => null,
    };

    private void Show(string? cue)
    {
        if (cue is null) return;
        // PERF: the words are made once; a cue only switches between them.
        caption!.Text = cue;
        caption.Object.SetActive(true);
        _left = ShowFor;
    }

    private string? Word(string key) => Words.Get(Runtime, key);

    public void Kicked(KickKind kind, SceneObject who)
    {
        _shotLive = kind == KickKind.Shot;
        _shotLocal = IsLocalSide(who);
    }

    public void Touched(SceneObject who) => Stopped(who);

    public void Caught(SceneObject keeper) => Stopped(keeper);

    /// <summary>The other side's keeper reaching a shot is the glove's sound: a save.</summary>
    private void Stopped(SceneObject who)
    {
        if (!_shotLive) return;
        _shotLive = false;
        if (who.Tag is LocalKeeperTag or VisitingKeeperTag && IsLocalSide(who) != _shotLocal) Show(_save);
    }

    public void Tackled(SceneObject who) { }

    public void Took(SceneObject who, bool tackling, SceneObject? from) { }

    public void Scored(bool local) => _shotLive = false;
}
