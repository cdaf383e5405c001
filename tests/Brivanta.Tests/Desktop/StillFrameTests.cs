/*
 * Checks when StillFrame lets a frame go undrawn. Drawn records what the window shows at a given
 * size and time, and Holds then tells whether the runtime's latest frame would look the same. The
 * test makes one change at a time, expects Holds to refuse, then draws again and expects it to
 * agree.
 */
using Brivanta.Desktop;
using Brivanta.Platform;

namespace Brivanta.Tests.Desktop;

/// <summary>A frame is left undrawn only when it would show exactly what the window already shows.</summary>
public class StillFrameTests
{
    private static readonly (int, int) Size = (1280, 720);

    /// <summary>A screen of one picture and one line of text.</summary>
    private sealed class Screen : Component, IGui
    {
        public Texture Picture { get; } = new("picture", 2, 2);

        public string Text { get; set; } = "Play";

        /// <summary>
        /// Adds the same two commands each frame. A repainted picture leaves them equal, since they
        /// name the same Texture object, so that change has to be noticed through the texture
        /// itself.
        /// </summary>
        public void OnGui(Gui gui)
        {
            var list = Runtime.Ui.DrawList;
            list.Add(new UiDrawCommand(UiDrawKind.Texture, new Rect(0, 0, 1280, 720), Color.White, Texture: Picture));
            list.Add(new UiDrawCommand(UiDrawKind.Text, new Rect(600, 300, 80, 40), Color.White, Text: Text));
        }
    }

    [Fact]
    public void The_same_screen_is_kept_and_any_change_to_it_is_drawn()
    {
        Screen screen = null!;
        var t = new TestRuntime(rt => screen = rt.Scene.Create("Screen").AddComponent(new Screen()));
        var still = new StillFrame();
        t.Step();
        Assert.False(still.Holds(t.Runtime, Size, 0), "nothing drawn yet");
        still.Drawn(t.Runtime, Size, 0);
        t.Step();
        Assert.True(still.Holds(t.Runtime, Size, 0.1));

        // Each of these shows something else: the next frame is drawn.
        var changes = new (string What, Action Change, (int, int) Size, double Now)[]
        {
            ("other text", () => screen.Text = "Settings", Size, 0.1),
            ("the picture repainted", () => screen.Picture.MarkChanged(), Size, 0.1),
            ("the window resized", () => { }, (900, 600), 0.1),
            ("kept long enough", () => { }, Size, StillFrame.LongestKept),
            ("a camera looking", () => { var eye = t.Scene.Create("Camera"); eye.Tag = "MainCamera"; eye.AddComponent(new Camera()); }, Size, 0.1),
        };
        foreach (var (what, change, size, now) in changes)
        {
            change();
            t.Step();
            // The time limit is exclusive: drawn at 0, the frame is no longer kept when now equals
            // LongestKept.
            Assert.False(still.Holds(t.Runtime, size, now), what);
            // A camera left in the scene would keep later frames from being held, so it is removed
            // before the next baseline is drawn.
            if (t.Scene.MainCamera is { } camera) t.Scene.Destroy(camera.Object);
            t.Step();
            still.Drawn(t.Runtime, Size, 0);
            t.Step();
            Assert.True(still.Holds(t.Runtime, Size, 0.1), $"after {what}, drawn again");
        }

        // Size and time are as in the last held frame, so only the change of scene can make Holds
        // refuse.
        t.Runtime.LoadScene("other");
        t.Step();
        Assert.False(still.Holds(t.Runtime, Size, 0.1), "another scene");
    }
}
