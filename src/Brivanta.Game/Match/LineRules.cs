using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.InGameState_Script;

namespace Brivanta.Game.Match;

/// <summary>What the touch-line and goal-line volumes share: field players who wander over a line go home.</summary>
internal static class LineRules
{
    /// <summary>How long a field player who crossed a line in play cannot be picked, seconds.</summary>
    public const float CrossedLineUnselectable = 0.5f;

    /// <summary>A field player (not the ball carrier) crossing a line in play walks home, briefly unselectable.</summary>
    public static void SendHomeIfWandered(InGameState_Script referee, Sphere sphere, SceneObject body)
    {
        if (body.Tag is not (LocalTag or VisitingTag) || referee.state != InGameState.PLAYING || body == sphere.owner) return;
        var player = body.GetRequiredComponent<Player_Script>();
        player.temporallyUnselectable = true;
        player.timeToBeSelectable = CrossedLineUnselectable;
        player.state = Player_Script.Player_State.GO_ORIGIN;
    }
}
