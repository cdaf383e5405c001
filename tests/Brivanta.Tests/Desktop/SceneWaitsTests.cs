/*
 * Checks that SceneWaits times a scene change from the start of the first frame after the load to
 * the end of the frame that shows the scene. The test supplies the frame times and the draw count
 * itself, so the waits come out exact.
 */
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

public class SceneWaitsTests
{
    [Fact]
    public void Each_change_of_scene_is_logged_once_with_the_wait_to_its_first_frame_that_showed_it()
    {
        int draws = 0;
        var catalog = new SceneCatalog()
            .Add("menu", _ => { })
            .Add("match", r =>
            {
                var camera = r.Scene.Create("Camera");
                camera.Tag = "MainCamera";
                camera.AddComponent<Camera>();
            });
        var runtime = new Runtime(new HeadlessBackend(), catalog, new RuntimeOptions { Seed = 1 });
        runtime.LoadScene("menu");
        runtime.Frame(0.016f);
        // Made only after the first menu has had its frame, so that load is not among the expected
        // lines.
        var waits = new SceneWaits(runtime, () => draws);

        runtime.LoadScene("match");
        Frame(1.0, 1.2);
        // The match has a camera: its first frame drew no mesh yet, so it has not been shown.
        Frame(1.2, 1.3);
        draws = 5;
        Frame(1.3, 1.45);
        Frame(1.45, 1.5);
        // A menu without a camera is shown by its first frame.
        runtime.LoadScene("menu");
        Frame(2.0, 2.1);
        // No draws from here on, yet the menu counts as shown at 2.25: 2.25 − 2.0 = 0.250, as the
        // match took 1.45 − 1.0 = 0.450.
        draws = 0;
        Frame(2.1, 2.25);
        Frame(2.25, 2.3);

        Assert.Equal(["scene match shown 0.450 s after it was asked for", "scene menu shown 0.250 s after it was asked for"],
            runtime.Log.Lines.Where(l => l.Contains(" shown ", StringComparison.Ordinal)));

        void Frame(double start, double end)
        {
            waits.FrameStarts(start);
            runtime.Frame((float)(end - start));
            waits.FrameEnded(end);
        }
    }
}
