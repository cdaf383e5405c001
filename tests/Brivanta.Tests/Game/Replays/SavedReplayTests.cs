using Brivanta.Game.Replays;
using Brivanta.Platform;
using Brivanta.Tests.Game.Match;

namespace Brivanta.Tests.Game.Replays;

public sealed class SavedReplayTests() : TempFolderTest("brivanta-replay-")
{
    private string Shot(int n) => Path.Combine(Folder, $"Brivanta.{n}.png");

    [Fact]
    public void The_screenshot_key_during_a_replay_saves_all_of_it_as_an_animated_picture_beside_the_screenshots()
    {
        File.WriteAllText(Shot(0), "a screenshot of an earlier run");
        var match = new MatchGame(autoplay: true, seed: 1, replays: true, picturesDirectory: Folder);
        var replays = match.Runtime.Scene.FindComponent<GoalReplays>()!;
        match.StepUntil(() => replays.Showing, 20_000);
        match.Step(90);
        match.Backend.Tap(Key.P);
        match.Step();
        var saving = replays.Saving!;
        Assert.Equal(1, saving.Number);
        Assert.Contains("Saving the replay", match.Game.ShownTexts);
        // Played through, not skipped: one picture a frame drawn while it saves (the frame it ends in shows the
        // match again); a second P saves nothing more.
        int frames = 1;
        match.Backend.Tap(Key.Space);
        match.Backend.Tap(Key.P);
        for (match.Step(); replays.Saving != null; match.Step()) frames++;
        Assert.True(saving.Ended && saving.Problem == null, saving.Problem);

        var apng = ApngReader.Read(Shot(1));
        Assert.Equal((GoalReplays.SavedWidth, GoalReplays.SavedWidth * 9 / 16), (apng.Width, apng.Height));
        Assert.Equal(frames, apng.Frames.Count);
        // All of the clip, at the saved rate: its moments slowed where the replay slows them.
        var clip = match.Runtime.Scene.FindComponent<ReplayRecorder>()!.ClipOf(1)!;
        double clipSeconds = clip.Tape.TimeAt(clip.Tape.Count - 1) - clip.Tape.TimeAt(0);
        Assert.InRange(apng.Frames.Count / (double)GoalReplays.SavedRate, clipSeconds, clipSeconds + 4);
        Assert.All(apng.Frames, f => Assert.Equal(1.0 / GoalReplays.SavedRate, f.DelaySeconds, 9));
        Assert.Single(match.Runtime.Log.Lines, l => l.StartsWith($"animated screenshot: {Shot(1)} ({frames} frames", StringComparison.Ordinal));
        Assert.Equal("a screenshot of an earlier run", File.ReadAllText(Shot(0)));

        // Out of the replay, the key saves a still picture again, numbered on.
        match.Step(30);
        match.Game.Press(Key.P);
        Assert.Equal([Shot(2)], match.Backend.Screenshots);
    }
}
