/*
 * Checks when ResourceCache lets go of the copies it holds: none during a scene, however long
 * unused, and after SceneChanged those that no frame of the settling period has asked for. A frame
 * is played as some TryGet calls followed by EndFrame, and Copy records whether it was disposed.
 */
using Brivanta.Desktop;

namespace Brivanta.Tests.Desktop;

public class ResourceCacheTests
{
    private sealed class Copy : IGpuResource
    {
        public long LastUsedFrame { get; set; }

        public bool Released { get; private set; }

        public void Dispose() => Released = true;
    }

    [Fact]
    public void A_copy_is_kept_for_the_whole_scene_and_let_go_when_the_next_scene_does_not_use_it()
    {
        var cache = new ResourceCache<string, Copy>();
        string banner = "banner", pitch = "pitch", menu = "menu";
        var (bannerCopy, pitchCopy, menuCopy) = (new Copy(), new Copy(), new Copy());
        cache.Add(menu, menuCopy);
        cache.Add(banner, bannerCopy);
        cache.Add(pitch, pitchCopy);

        // Shown once, then unused for a long stretch of the same scene: still there.
        for (int i = 0; i < 5000; i++) { cache.TryGet(pitch, out _); cache.EndFrame(); }
        Assert.True(cache.TryGet(banner, out var same) && same == bannerCopy);
        Assert.False(bannerCopy.Released);

        // A new scene that draws the pitch and the banner, not the menu.
        cache.SceneChanged();
        for (int i = 0; i < ResourceCache<string, Copy>.SettleFrames; i++)
        {
            cache.TryGet(pitch, out _);
            // The banner is asked for only in the last settling frame, so a single late use must
            // be enough to keep it.
            if (i == ResourceCache<string, Copy>.SettleFrames - 1) cache.TryGet(banner, out _);
            cache.EndFrame();
        }
        Assert.True(menuCopy.Released);
        // The entry goes together with the copy, so a later lookup cannot return a disposed one.
        Assert.False(cache.TryGet(menu, out _));
        Assert.False(pitchCopy.Released || bannerCopy.Released);
    }
}
