/*
 * Checks the animated PNG writer on its own and through the device's numbered recordings. The
 * first tests write generated frames to memory and compare what ApngReader decodes with the same
 * frames generated again. The others record a running headless game into the temporary folder: a
 * recording is started, steps supply its frames, and Finish ends it. They then look at the file,
 * its number and the log.
 */
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public sealed class AnimatedPngTests() : TempFolderTest("brivanta-apng-")
{
    /// <summary>Frame <paramref name="n"/> of a test film: gradients, a moving square and noise, so every row filter has its turn.</summary>
    private static byte[] Film(int n, int width, int height)
    {
        // Seeding with the frame number makes the noise repeatable, so a second call with the same
        // arguments gives the expected bytes for the comparison.
        var random = new Random(n);
        var rgb = new byte[3 * width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = 3 * (y * width + x);
                // A block of 3 × 3 pixels around (n, n), cut off at the picture's edge: frame 0
                // shows 2 × 2 of it.
                bool square = Math.Abs(x - n) < 2 && Math.Abs(y - n) < 2;
                // The cast keeps the low eight bits, so the gradient wraps: in frame 0, x = 7
                // gives 259, stored as 3.
                rgb[i] = (byte)(x * 37 + n * 11);
                rgb[i + 1] = square ? (byte)255 : (byte)(y * 53);
                rgb[i + 2] = y % 2 == 0 ? (byte)random.Next(256) : (byte)(x * y);
            }
        return rgb;
    }

    [Theory]
    [InlineData(1, 1, 1, 10)]
    [InlineData(7, 5, 3, 15)]
    [InlineData(33, 20, 6, 25)]
    public void Written_frames_read_back_pixel_for_pixel_with_their_size_count_and_delays(int width, int height, int frames, ushort rate)
    {
        var stream = new MemoryStream();
        var writer = new AnimatedPngWriter(stream, width, height);
        // The delay is passed as a fraction of a second, 1 / rate, so a rate of 25 must read back
        // as 0.04.
        for (int n = 0; n < frames; n++) writer.AddFrame(Film(n, width, height), 1, rate);
        writer.Finish();

        var apng = ApngReader.Read(stream.ToArray());
        Assert.Equal((width, height), (apng.Width, apng.Height));
        Assert.Equal(frames, apng.DeclaredFrames);
        // In the APNG format a play count of 0 means that the animation repeats without end.
        Assert.Equal(0, apng.Plays);
        Assert.True(apng.FirstFrameIsStill, "The first frame is also the still picture.");
        Assert.Equal(frames, apng.Frames.Count);
        for (int n = 0; n < frames; n++)
        {
            var f = apng.Frames[n];
            Assert.Equal((width, height, 0, 0), (f.Width, f.Height, f.X, f.Y));
            Assert.Equal(1.0 / rate, f.DelaySeconds, 9);
            Assert.Equal(Film(n, width, height), f.Rgb);
        }
    }

    [Fact]
    public void A_writer_refuses_frames_of_another_size_and_an_animation_without_frames()
    {
        var writer = new AnimatedPngWriter(new MemoryStream(), 4, 3);
        // A 4 × 3 frame takes 36 bytes and this one has 48. The refused frame does not count as
        // added, so Finish still finds an animation without frames.
        Assert.Throws<ArgumentException>(() => writer.AddFrame(new byte[3 * 4 * 4], 1, 10));
        Assert.Throws<InvalidOperationException>(writer.Finish);
    }

    private TestRuntime Runtime(HeadlessBackend backend) =>
        new(_ => { }, new RuntimeOptions { Seed = 1, PicturesDirectory = Folder }, backend);

    [Fact]
    public void A_recorded_animation_holds_every_frame_drawn_until_it_ends_beside_the_screenshots_and_the_log_names_it()
    {
        // This file takes number 0, so the recording that asks for 0 gets 1.
        File.WriteAllText(Path.Combine(Folder, "Brivanta.0.png"), "a picture of an earlier run");
        var t = Runtime(new HeadlessBackend(1280, 720));
        var device = t.Runtime.Device;
        var recording = device.RecordNumberedAnimation("Brivanta", 0, 640, 15)!;
        Assert.Equal(1, recording.Number);
        // Twelve steps give twelve frames. They are shown for 1/15 second each, as the last
        // argument of the recording asked, and 1280 × 720 shrinks to a width of 640 with its
        // proportions kept, so to 640 × 360.
        t.Step(12);
        recording.Finish();
        // Frames drawn after Finish must not reach the file: the count below stays at 12, not 15.
        t.Step(3);

        string path = Path.Combine(Folder, "Brivanta.1.png");
        Assert.Equal(path, recording.Path);
        var apng = ApngReader.Read(path);
        Assert.Equal((640, 360, 12), (apng.Width, apng.Height, apng.Frames.Count));
        Assert.All(apng.Frames, f => Assert.Equal(1.0 / 15, f.DelaySeconds, 9));
        Assert.Contains($"animated screenshot: {path} (12 frames of 640 × 360)", t.Runtime.Log.Lines);
        Assert.Equal("a picture of an earlier run", File.ReadAllText(Path.Combine(Folder, "Brivanta.0.png")));
        // The next picture takes the next number.
        Assert.Equal(2, device.SaveNumberedScreenshot("Brivanta", recording.Number + 1));
    }

    [Fact]
    public void A_recording_that_got_no_frame_leaves_no_file_and_says_why()
    {
        var t = Runtime(new HeadlessBackend(800, 600));
        var recording = t.Runtime.Device.RecordNumberedAnimation("Brivanta", 0, 640, 15)!;
        // No step has run since the recording began, so there is no frame to write.
        recording.Finish();
        Assert.False(File.Exists(recording.Path));
        Assert.Contains(t.Runtime.Log.Lines, l => l.StartsWith("animated screenshot: could not write", StringComparison.Ordinal));
        // A name with a path in it is refused before a recording exists, so callers must expect
        // null.
        Assert.Null(t.Runtime.Device.RecordNumberedAnimation("../Brivanta", 0, 640, 15));
    }
}
