/*
 * Checks how pitch volumes steer people: a boundary line sends a wandering field player home, and
 * a goal area sends its own keeper back. Both tests open play on a MatchGame and call the volume's
 * trigger handler directly with a collider. No frame is stepped after that, so the asserted states
 * come from the handlers and not from the players' own updates.
 */
using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Match;

public class LineTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void A_player_who_wanders_over_a_line_in_play_walks_home_unless_he_has_the_ball(bool touchLine, bool carrier, bool sentHome)
    {
        var match = new MatchGame();
        match.OpenPlay();
        var player = match.Visiting(4);
        if (carrier) match.Ball.owner = player.Object;
        var before = player.state;
        var body = player.Object.GetRequiredComponent<Collider>();
        ITriggerEnter line = touchLine ? match.Runtime.Scene.FindComponent<Banda_Script>()! : match.Volume<Corner_Script>(CpuEndTag);
        line.OnTriggerEnter(body);

        Assert.Equal(sentHome ? Player_Script.Player_State.GO_ORIGIN : before, player.state);
        Assert.Equal(sentHome, player.temporallyUnselectable);
        Assert.Equal(InGameState.PLAYING, match.Referee.Match.state);
        if (!sentHome) return;
        Assert.Equal(0.5f, player.timeToBeSelectable);
        // He is the sole candidate passed in, so null shows that the search skips a player while
        // he is temporarily unselectable.
        Assert.Null(match.Referee.SearchPlayerNearBall([player.Object]));
    }

    [Fact]
    public void A_keeper_who_leaves_his_area_turns_back_to_his_goal()
    {
        var match = new MatchGame();
        match.OpenPlay();
        var keeper = match.LocalKeeper;
        keeper.state = GoalKeeper_Script.GoalKeeper_State.STOLE_BALL;
        var area = match.Runtime.Scene.Find("AreaUser")!.GetRequiredComponent<Area_Script>();
        // The visitor leaves first: that he does not disturb the keeper could not be seen once the
        // keeper was already in GO_ORIGIN.
        area.OnTriggerExit(match.Visiting(0).Object.GetRequiredComponent<Collider>());
        Assert.Equal(GoalKeeper_Script.GoalKeeper_State.STOLE_BALL, keeper.state);
        area.OnTriggerExit(keeper.Object.GetRequiredComponent<Collider>());
        Assert.Equal(GoalKeeper_Script.GoalKeeper_State.GO_ORIGIN, keeper.state);
    }
}
