using Brivanta.Platform;

namespace Brivanta.Tests.Game;

/// <summary>Every screen, at every size the player can pick, in every language, lays out with nothing overlapping or cut.</summary>
public class ScreenLayoutTests
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (800, 600)];

    [Theory]
    [MemberData(nameof(TestGame.EveryScreen), MemberType = typeof(TestGame))]
    public void Nothing_overlaps_or_is_cut(SystemLanguage language, string scene)
    {
        var backend = new HeadlessBackend(metrics: FontFileMetrics.Shared);
        var game = new TestGame(language, backend: backend);
        game.Load(scene);
        var problems = new List<string>();
        foreach (var (w, h) in Windows)
        {
            backend.ScreenSize = (w, h);
            game.Step(2);
            problems.AddRange(UiLayout.Problems(game.Runtime).Select(p => $"{w}×{h}: {p}"));
        }
        Assert.Empty(problems);
    }
}
