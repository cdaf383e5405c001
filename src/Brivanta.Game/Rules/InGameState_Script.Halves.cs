using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Game.Tournament;
using Brivanta.Platform;

namespace Brivanta.Game.Rules;

// Half time at 45 displayed minutes, full time at 90, and what follows the final whistle.
public sealed partial class InGameState_Script
{
    public const int HalfTimeMinute = 45, FullTimeMinute = 90;

    /// <summary>Seconds of game time between the final whistle and the next scene.</summary>
    public const float AfterFullTime = 3f;

    private static readonly Quaternion SecondHalfMinimap = Rotations.FromEuler(new Vector3(90, 270, 0));

    /// <summary>Open play is driven by the players, the ball and the volumes; the referee only watches the clock.</summary>
    private void Case_Playing()
    {
        int minutes = Match.Clock.minutes;
        if (minutes >= HalfTimeMinute && Match.bFirstHalf == 0) Match.bFirstHalf = 1;
        if (minutes >= HalfTimeMinute && Match.bFirstHalf == 1) HalfTime();
        if (minutes >= FullTimeMinute && Match.bFirstHalf == 2 && !Match.haterminado)
        {
            Match.haterminado = true;
            fin();
        }
    }

    private void HalfTime()
    {
        if (sonido) audioSource!.PlayOneShot(pitido!);
        var offset = camScript!.targetOffsetPos;
        camScript.targetOffsetPos = new Vector3(-offset.X, offset.Y, offset.Z);
        luz!.SetActive(false);
        luz2!.SetActive(true);
        ChangeCam!.lado = 1;
        minimapa!.Transform.Rotation = SecondHalfMinimap;
        KeeperOf(keeper).Rest();
        KeeperOf(keeper_oponent).Rest();
        foreach (var p in FieldPlayers)
        {
            p.Transform.Position = p.resetPosition;
            // Nobody's state changes: over the break the players rest where they stand (they hold still while
            // the referee waits), and the second half goes on from the states the first half ended with.
            p.Animation.Play(FigureClips.Rest);
        }
        // Nobody keeps the ball over the break: it waits on the centre spot.
        sphere!.owner = null;
        sphere.Body.IsKinematic = false;
        sphere.Body.Velocity = sphere.Body.AngularVelocity = Vector3.Zero;
        sphere.Transform.Position = center!.Position;
        Match.bFirstHalf = 2;
        Match.scoredbylocal = true;
        Match.scoredbyvisiting = false;
        Match.state = InGameState.PAUSE;
    }

    private void Case_Pause()
    {
        carteles!.Enabled = true;
        carteles.CartelSegundoTiempo();
    }

    /// <summary>Full time: the final whistle, the result banner, a counted win, and the next scene 3 s later.</summary>
    public void fin()
    {
        Anuncio?.SetActive(true);
        if (sonido) audioSource!.PlayOneShot(triplepitido!);
        bool won = Match.score_local > Match.score_visiting, decided = Match.score_local != Match.score_visiting;
        bool tournament = Match.Setup.Mode == MatchMode.TournamentStage;
        // The rating counters count the user's wins over the computer: a versus counts for neither side.
        bool counts = !Match.Setup.Versus;
        // The result of a tournament match is stored now, with the win it counts and the score the bracket shows:
        // the bracket screen takes it from the store, so a crash during the advert or the wait that follows loses
        // nothing. A level match's score waits too, for the shootout's winner.
        if ((won && counts) || tournament)
        {
            using var batch = Runtime.Settings.Batch();
            if (won || decided) PendingResult.RecordEnd(Runtime, won, forBracket: tournament);
            if (tournament) StageResults.StoreWaiting(Runtime.Settings, Match.score_local, Match.score_visiting, Record.GoalMinutes, Match.Setup.People);
            batch.Commit();
        }
        if (won) carteles!.CartelWin();
        else if (Match.score_local < Match.score_visiting) carteles!.CartelLose();
        else carteles!.CartelDraw();
        carteles.Enabled = true;
        if (!tournament) Time.Start(_afterFullTime.Menu, this);
        else if (Match.score_local != Match.score_visiting)
        {
            infoScript!.hasJugado = true;
            infoScript.hasGanao = Match.score_local > Match.score_visiting;
            Time.Start(_afterFullTime.Bracket, this);
        }
        else Time.Start(_afterFullTime.Shootout, this);
    }

    public IEnumerator<Wait> Wait() => LoadAfterFullTime(Screen.MainMenu);

    public IEnumerator<Wait> Wait2() => LoadAfterFullTime(Screen.Bracket);

    public IEnumerator<Wait> Wait3() => LoadAfterFullTime(Screen.Shootout);

    private IEnumerator<Wait> LoadAfterFullTime(Screen next)
    {
        yield return Platform.Wait.ForSeconds(AfterFullTime);
        // The result has shown: the match-end advert may come now, and the match waits for it to be closed.
        Match.HandOver();
        while (Runtime.Ads.Showing != null) yield return Platform.Wait.NextFrame;
        // The full-time screen comes first where it shows: leaving it goes on to the same screen.
        if (FullTimeScreen?.Show(next) != true) Navigator.Go(Runtime, next);
    }

    /// <summary>
    /// The three ways on from full time, made when the match starts (PERF: so that the final whistle makes no
    /// garbage); only one of them is ever run.
    /// </summary>
    private (IEnumerator<Wait> Menu, IEnumerator<Wait> Bracket, IEnumerator<Wait> Shootout) _afterFullTime;

    private void MakeFullTimeRoutines() => _afterFullTime = (Wait(), Wait2(), Wait3());
}
