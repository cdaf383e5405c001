using Brivanta.Game.Match;
using Brivanta.Game.Players;
using Brivanta.Platform;
using static Brivanta.Game.Match.Sides;

namespace Brivanta.Game.Rules;

/// <summary>What the touch-line and goal-line volumes share: field players who wander over a line go home.</summary>
internal static class LineRules
{
    /// <summary>How long a field player who crossed a line in play cannot be picked, seconds.</summary>
    public const float CrossedLineUnselectable = 0.5f;

    /// <summary>A field player (not the ball carrier) crossing a line in play walks home, briefly unselectable.</summary>
    public static void SendHomeIfWandered(InGameState_Script referee, Sphere sphere, SceneObject body)
    {
        if (body.Tag is not (LocalTag or VisitingTag) || referee.Match.state != InGameState.PLAYING || body == sphere.owner) return;
        body.GetRequiredComponent<Player_Script>().WalkHomeFromLine(CrossedLineUnselectable);
    }
}
