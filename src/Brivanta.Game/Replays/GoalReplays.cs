using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Presentation;
using Brivanta.Game.Rules;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Replays;

/// <summary>
/// Shows goals again: each goal once its hold-off is over and the kick-off is set up, before it is taken (unless
/// the player turned replays off), and any kept goal the full-time screen asks for. While a replay shows, the
/// runtime holds the match: the clock, the players, the ball and every timer stand still, and the live match is
/// put back exactly as it was when the replay ends. Any press of pass, shoot or pause, a click or a touch skips it; a skip by pass or shoot lets
/// the match go on only once the control is let go, so the press is not taken for a kick-off too.
/// </summary>
/// <remarks>
/// A replay asked for in a frame takes the match aside at that frame's end, after everything has moved: so it
/// is made after all that moves, and the match goes on from the next unheld frame as if there had been none.
/// </remarks>
public sealed class GoalReplays : Component, IStart, IUpdate, ILateUpdate, IRunsWhileHeld, IGoalReplay
{
    public ReplayRecorder? recorder { get; internal set; }
    public InGameState_Script? referee { get; init; }

    /// <summary>The match overlay (scoreboard, minimap, touch controls), hidden while a replay shows.</summary>
    public SceneObject? hud { get; internal set; }

    /// <summary>The banners: the goal's banner is down for its replay.</summary>
    public Cartelones? banners { get; internal set; }

    /// <summary>"REPLAY" and the hint that skips it, shown while a replay shows.</summary>
    public SceneObject? badge { get; init; }

    /// <summary>The hint under the replay: how to skip it, or that it is being saved.</summary>
    public Label? hint { get; init; }

    /// <summary>
    /// Frames a second of a saved replay, and its widest picture (pixels): smooth enough to follow the ball, and a
    /// file of some 10 to 15 MB for a whole replay, one a chat or a mail still takes.
    /// </summary>
    public const int SavedRate = 12, SavedWidth = 480;

    /// <summary>The log's line for each goal's replay, made once so that a replay in a running match makes no garbage.</summary>
    private readonly string[] _logLines = [.. Enumerable.Range(0, 100).Select(n => "replay " + n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private readonly ReplayCut _cut = new();
    private AnimatedScreenshot? _saving;
    private GoalClip? _clip;
    private Action? _after;
    private bool _instant = true;
    private int _shownGoals;
    private bool _starting, _waitingForRelease, _hudWasShown;

    /// <summary>A replay shows (or waits for the control that skipped it to be let go).</summary>
    public bool Showing => _clip != null;

    /// <summary>What the replay shows now.</summary>
    public ReplayCut Cut => _cut;

    /// <summary>The replay showing is being saved as an animated picture.</summary>
    public AnimatedScreenshot? Saving => _saving;

    public void Start() => _instant = Runtime.Settings.GetInt(StoredSettings.Replays, StoredSettings.ReplaysDefault) != 0;

    public void ShowLastGoal()
    {
        int goal = referee!.Record.Goals.Count;
        if (goal <= _shownGoals) return;
        _shownGoals = goal;
        if (recorder!.KeepGoal(goal) is { } clip && _instant && !Showing) Play(clip, after: null);
    }

    /// <summary>Shows <paramref name="clip"/> from the end of this frame on, holding the match; <paramref name="after"/> runs when it is over.</summary>
    public void Play(GoalClip clip, Action? after)
    {
        if (Showing) throw new InvalidOperationException("A replay is already showing.");
        _clip = clip;
        _after = after;
        _starting = true;
        _waitingForRelease = false;
        Runtime.Held = true;
        Runtime.Log.Write(clip.Goal < _logLines.Length ? _logLines[clip.Goal] : $"replay {clip.Goal}");
    }

    public void Update()
    {
        if (_clip is not { } clip) return;
        if (_waitingForRelease)
        {
            if (!PlayerSlots.AnyHolds(Runtime, GameAction.Pass) && !PlayerSlots.AnyHolds(Runtime, GameAction.Shoot)) Finish();
            return;
        }
        if (_starting) return;
        // A replay being saved plays through: the file holds all of it.
        if (_cut.Finished || (_saving == null && SkipPressed()))
        {
            End();
            return;
        }
        var angle = _cut.Angle;
        // Saved, it moves on by one frame of the picture each frame drawn, whatever the frame rate.
        double passed = _cut.Advance(_saving != null ? 1f / SavedRate : Time.UnscaledDeltaTime);
        if (_cut.Angle != angle) _cut.Cut();
        Show(passed);
    }

    public void LateUpdate()
    {
        if (_clip is not { } clip || !_starting) return;
        // The frame that asked for the replay has run to its end: the match is taken aside as it stands.
        _starting = false;
        recorder!.Cast.KeepLive();
        _hudWasShown = hud!.ActiveSelf;
        hud.SetActive(false);
        banners!.Hide();
        badge!.SetActive(true);
        Begin(clip);
        Show(0);
    }

    /// <summary>
    /// Saves the replay showing as an animated picture, <paramref name="stem"/>.n.png beside the screenshots (n
    /// from <paramref name="from"/> on): it starts again from its first moment and plays through, and the file is
    /// written as it ends. Only the match is in it, not what lies over it.
    /// </summary>
    /// <returns>The picture's number, or −1 when nothing is saved (no replay at its moments, a save under way, no folder).</returns>
    public int Save(string stem, int from)
    {
        if (_clip is not { } clip || _starting || _waitingForRelease || _saving != null) return -1;
        _saving = Runtime.Device.RecordNumberedAnimation(stem, from, SavedWidth, SavedRate);
        if (_saving == null) return -1;
        hint!.Text = Words.Get(Runtime, "savingreplay");
        Begin(clip);
        Show(0);
        return _saving.Number;
    }

    private void Begin(GoalClip clip)
    {
        var tape = clip.Tape;
        int scored = tape.IndexAt(clip.Scored);
        var ball = tape.Body(scored, 0).Position;
        float side = tape.View(scored).Position.X - ball.X;
        _cut.Begin(tape.TimeAt(0), clip.Scored, tape.TimeAt(tape.Count - 1), goalEnd: ball.Z, side: side);
    }

    /// <summary>Shows the moment the cut has reached, <paramref name="clipSeconds"/> after the last one shown.</summary>
    private void Show(double clipSeconds)
    {
        var tape = _clip!.Tape;
        var cast = recorder!.Cast;
        double t = _cut.Time;
        int a = tape.IndexAt(t), b = Math.Min(a + 1, tape.Count - 1);
        double ta = tape.TimeAt(a), tb = tape.TimeAt(b);
        float share = tb > ta ? (float)Math.Clamp((t - ta) / (tb - ta), 0, 1) : 0;
        cast.Show(tape, a, b, share);
        var (from, at, view) = _cut.Camera(cast.Ball, clipSeconds);
        cast.Look(from, at, view);
    }

    private bool SkipPressed()
    {
        if (PlayerSlots.AnyPressed(Runtime, GameAction.Pass) || PlayerSlots.AnyPressed(Runtime, GameAction.Shoot)
            || PlayerSlots.AnyPressed(Runtime, GameAction.Pause)) return true;
        var input = Runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>The live match stands again; the hold ends once no control that skips is held.</summary>
    private void End()
    {
        if (_saving is { } saving)
        {
            saving.Finish();
            _saving = null;
            hint!.Text = Words.Get(Runtime, "replayskip");
        }
        recorder!.Cast.RestoreLive();
        badge!.SetActive(false);
        hud!.SetActive(_hudWasShown);
        _waitingForRelease = true;
        Update();
    }

    private void Finish()
    {
        _clip = null;
        _waitingForRelease = false;
        Runtime.Held = false;
        var after = _after;
        _after = null;
        after?.Invoke();
    }
}
