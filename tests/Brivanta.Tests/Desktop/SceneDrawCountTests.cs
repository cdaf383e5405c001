using Brivanta.Desktop;
using Brivanta.Game.Setup;
using Brivanta.Tests.Game;

namespace Brivanta.Tests.Desktop;

/// <summary>The draws a frame needs, counted as the renderer groups what the main camera sees.</summary>
public class SceneDrawCountTests
{
    private const float Aspect = 16f / 9f;

    [Fact]
    public void A_shootout_frame_needs_no_more_draws_than_a_match_frame_at_either_end()
    {
        // Forty seconds of the match take in both kinds of its view: open play and a goal mouth with its net.
        int match = MostDraws(Navigator.Match, seed: 1, frames: 2400);
        // Whole shootouts whose torches and swipes once put a ninth draw in view at the shooting end.
        foreach (int seed in (int[])[4, 9])
            Assert.InRange(MostDraws(Navigator.Shootout, seed, frames: 6000), 1, match);
    }

    /// <summary>The most draws of a frame while <paramref name="scene"/> plays itself (the lines count as one, as the renderer counts them).</summary>
    private static int MostDraws(string scene, int seed, int frames)
    {
        var game = TestGame.StartingIn(scene, autoplay: true, seed: seed);
        using var queue = new RenderQueue();
        int most = 0;
        for (int f = 0; f < frames; f++)
        {
            game.Step();
            if (game.Scene != scene) break;
            var camera = game.Runtime.Scene.MainCamera!;
            var t = camera.Transform;
            var projection = CameraMatrices.Perspective(camera.FieldOfViewFor(Aspect), Aspect, camera.NearClip, camera.FarClip);
            var view = CameraMatrices.View(t.Position, t.Right, t.Up, t.Forward);
            queue.Collect(game.Runtime.Scene, t.Position, camera.CullingMask, new ViewFrustum(projection * view));
            int draws = queue.Opaque.Count(g => g.InSight) + queue.Transparent.Count(g => g.InSight) + (queue.Lines.Count > 0 ? 1 : 0);
            most = Math.Max(most, draws);
            queue.EndFrame();
        }
        return most;
    }
}
