using Brivanta.Desktop;
using Brivanta.Platform;
using SDL;

namespace Brivanta.Tests.Desktop;

[Collection(SdlCollection.Name)]
public sealed class ScreenSaverTests
{
    /// <summary>The seam: the game asks the device once, the backend holds the screen, and the log says how; ending lets go.</summary>
    [Fact]
    public void The_device_asks_the_backend_once_and_logs_how_the_screen_is_held_and_let_go()
    {
        var game = new TestRuntime(_ => { });
        var device = game.Runtime.Device;
        device.KeepScreenAwake();
        device.KeepScreenAwake();
        Assert.True(game.Backend.ScreenAwake);
        device.LetScreenSleep();
        device.LetScreenSleep();
        Assert.False(game.Backend.ScreenAwake);
        Assert.Equal(["screen saver: nothing to hold off (no window)", "screen saver: let go"],
            game.Runtime.Log.Lines.Where(l => l.StartsWith("screen saver: ")));
    }

    /// <summary>
    /// The desktop's way, through SDL's video subsystem. Its dummy driver (no display here) has no screen saver to
    /// hold, and the log says so rather than claim it is held.
    /// </summary>
    [Fact]
    public void SDL_says_when_its_video_driver_cannot_hold_the_screen_saver()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "dummy"u8);
        try
        {
            using var saver = new SdlScreenSaver();
            Assert.True(saver.Enabled);
            Assert.Equal("SDL could not hold it off (That operation is not supported)", saver.Keep(true));
            Assert.Equal("nothing to let go", saver.Keep(false));
        }
        finally
        {
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_VIDEO_DRIVER);
        }
    }
}
