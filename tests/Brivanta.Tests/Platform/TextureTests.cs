/*
 * Checks that a Texture runs its painter lazily and once, even with several threads asking. The
 * first test counts runs of the painter; the second holds the painter open on one thread while
 * others read. A reader must get the finished picture, not a half-painted one.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

// Pictures made in code are painted when first needed: a simulated match never shows one and never paints it.
public class TextureTests
{
    [Fact]
    public void A_painted_picture_is_painted_once_when_its_pixels_are_first_needed()
    {
        int runs = 0;
        var texture = new Texture("checks", 4, 2, t =>
        {
            runs++;
            for (int y = 0; y < t.Height; y++)
                for (int x = 0; x < t.Width; x++)
                    t.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : new Color(10, 20, 30));
            // A painter may read back what it has painted.
            t.SetPixel(3, 1, t.GetPixel(0, 0));
        });
        Assert.Equal(0, runs);

        Assert.Equal(new Color(10, 20, 30), texture.GetPixel(1, 0));
        Assert.Equal(Color.White, texture.GetPixel(3, 1));
        Assert.True(texture.IsOpaque);
        texture.Prepare();
        // Four entries for each of the 4 × 2 pixels, 32 in total.
        Assert.Equal(4 * 2 * 4, texture.Pixels.Length);
        Assert.Equal(1, runs);
    }

    [Fact]
    public async Task Threads_asking_while_it_is_painted_all_get_the_finished_picture()
    {
        using var started = new ManualResetEventSlim();
        var texture = new Texture("slow", 64, 64, t =>
        {
            started.Set();
            Thread.Sleep(50);
            t.Fill(Color.White);
        });
        var painter = Task.Run(texture.Prepare);
        // Waits until the painter is inside its 50 ms sleep, so that the readers ask during
        // painting and not before it.
        started.Wait();
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => texture.GetPixel(63, 63))).ToArray();
        await painter;
        Assert.All(await Task.WhenAll(readers), pixel => Assert.Equal(Color.White, pixel));
    }
}
