using Brivanta.Game.Content.Figures;
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

// Goals: the ball in a goal, the score, and the players waiting for the kick-off that follows.
public sealed partial class InGameState_Script
{
    /// <summary>
    /// The ball went into the goal behind <paramref name="goalKeeper"/> (a goal volume saw it). From the final
    /// whistle on the result stands (the banner, the counted win and what follows have been decided by it): a ball
    /// that still rolls in only moves the net. While a kick-off is set up the ball is pinned to the centre spot, so a
    /// ball in a goal then is the last goal's, still in the net in the frame the referee hands over to the
    /// kick-off: it is not a goal again, and the taker keeps the ball. A ball that goes in again while the goal is
    /// celebrated counts nothing more, though the crowd cheers it.
    /// </summary>
    public void BallInGoal(GoalKeeper_Script goalKeeper)
    {
        if (Match.haterminado || Match.state == InGameState.PREPARE_TO_KICK_OFF) return;
        sphere!.owner = null;
        goalKeeper.Concede();
        if (Match.state != InGameState.GOAL) Count(byLocal: goalKeeper.Object.Tag == VisitingKeeperTag);
        if (sonido) audioSource!.PlayOneShot(golazo!);
        carteles!.Enabled = true;
        carteles.CartelGol();
        Match.timeToChangeState = HoldOff;
        Match.state = InGameState.GOAL;
    }

    private void Count(bool byLocal)
    {
        if (byLocal) Match.score_local++;
        else Match.score_visiting++;
        ActualizaMarcador();
        Match.scoredbylocal = byLocal;
        Match.scoredbyvisiting = !byLocal;
        Match.Scored(byLocal);
    }

    private void Case_Goal()
    {
        foreach (var p in FieldPlayers)
        {
            p.Transform.Position = p.resetPosition;
            p.HoldStill();
            p.Animation.Play(FigureClips.Rest);
        }
        KeeperOf(keeper).Rest();
        KeeperOf(keeper_oponent).Rest();
        timeToKickOff -= Time.DeltaTime;
        if (timeToKickOff < 0)
        {
            Match.state = InGameState.PREPARE_TO_KICK_OFF;
            timeToKickOff = GoalToKickOff;
        }
        PonEnKickOff();
        // The goal is shown again before the kick-off is taken: the game is held while it is.
        GoalReplay?.ShowLastGoal();
    }

    /// <summary>Shows both scores on their labels.</summary>
    public void ActualizaMarcador()
    {
        golesLocal!.Text = ScoreText(Match.score_local);
        golesOponente!.Text = ScoreText(Match.score_visiting);
    }

    private string ScoreText(int goals) =>
        goals < _scoreTexts.Length ? _scoreTexts[goals] : goals.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The score captions, made once so that a goal writes no new text.</summary>
    private readonly string[] _scoreTexts = [.. Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];
}
