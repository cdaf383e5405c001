using Brivanta.Game.Setup;

namespace Brivanta.Game.Match;

/// <summary>
/// Shows each goal again before play goes on (the goal's replay). The referee hands it the goal once the goal's
/// hold-off is over and the kick-off is set up.
/// </summary>
public interface IGoalReplay
{
    /// <summary>
    /// Takes the last goal scored; a replay it shows holds the runtime from the end of this frame until it is over,
    /// so the match goes on from the kick-off as it would have without it.
    /// </summary>
    void ShowLastGoal();
}

/// <summary>
/// What the player sees between the final whistle and the next scene (the full-time screen): the referee hands it
/// the next screen once the result has shown for its seconds.
/// </summary>
public interface IFullTimeScreen
{
    /// <summary>Shows the screen; it goes on to <paramref name="next"/> when the player leaves it. False when it does not show.</summary>
    bool Show(Screen next);
}
