/*
 * Plays two minutes of an autoplay match, 7200 frames at 60 a second, and tallies how many frames
 * each match state and each ball owner had. The tallies are not asserted: the test fails only if
 * something throws, and the figures go to the test output for reading.
 */
using Brivanta.Game;
using Brivanta.Game.Match;
using Brivanta.Game.Players;

namespace Brivanta.Tests.Game.Match;

public class SmokeTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Autoplay_runs()
    {
        var game = new TestGame(autoplay: true);
        game.Load(SceneNames.FootballMatch);
        var referee = InGameState_Script.Of(game.Runtime);
        var states = new Dictionary<string, int>();
        var owners = new Dictionary<string, int>();
        for (int i = 0; i < 60 * 120; i++)
        {
            game.Step();
            states[referee.state.ToString()] = states.GetValueOrDefault(referee.state.ToString()) + 1;
            // A loose ball counts under "none".
            var o = referee.sphere!.owner?.Tag ?? "none";
            owners[o] = owners.GetValueOrDefault(o) + 1;
        }
        output.WriteLine(string.Join(", ", states.Select(kv => $"{kv.Key}={kv.Value}")));
        output.WriteLine(string.Join(", ", owners.Select(kv => $"{kv.Key}={kv.Value}")));
        output.WriteLine($"score {referee.score_local}-{referee.score_visiting} ball {referee.sphere!.Transform.Position} minute {referee.ChangeCam!.minutes}");
    }
}
