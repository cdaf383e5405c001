/*
 * Checks the replay shown after a goal, the recording behind it and the match that goes on
 * afterwards. The tests autoplay one fixed seed, so the first goal comes at the same moment in
 * each run. PlayToFirstReplay steps the match until the runtime is held, the sign that a replay
 * has taken over, and returns the live positions by game time. Seen lists the transforms to watch
 * and Where reads them in that order, so two position arrays can be compared entry by entry.
 */
using System.Numerics;
using Brivanta.Game.Match;
using Brivanta.Game.Replays;
using Brivanta.Game.Rules;
using Brivanta.Platform;
using Brivanta.Tests.Game.Match;
using static Brivanta.Game.Rules.InGameState_Script;

namespace Brivanta.Tests.Game.Replays;

public class InstantReplayTests
{
    /// <summary>The autoplayed match of this seed scores its first goal a few seconds in.</summary>
    private const int Seed = 1;

    private static GoalReplays Replays(MatchGame match) => match.Runtime.Scene.FindComponent<GoalReplays>()!;

    private static ReplayRecorder Recorder(MatchGame match) => match.Runtime.Scene.FindComponent<ReplayRecorder>()!;

    /// <summary>Every object a replay puts back in its place, and every bone and marker hanging from the people.</summary>
    private static List<Transform> Seen(MatchGame match)
    {
        var seen = new List<Transform>();
        foreach (var person in match.Referee.players.Concat(match.Referee.oponents).Append(match.Referee.keeper!).Append(match.Referee.keeper_oponent!))
            Collect(person, seen);
        var ball = match.Ball;
        seen.AddRange([ball.Transform, ball.shadowBall!, .. ball.people.Select(p => p.blobPlayerSelected!)]);
        return seen;

        // Goes down the hierarchy depth first, adding each object before its children, so two
        // matches built alike give lists in the same order.
        static void Collect(SceneObject o, List<Transform> into)
        {
            into.Add(o.Transform);
            foreach (var child in o.Children) Collect(child, into);
        }
    }

    private static Vector3[] Where(List<Transform> seen) => [.. seen.Select(t => t.Position)];

    /// <summary>Plays the seed's match until its first replay shows its first moment; every live frame's bodies, by game time.</summary>
    private static Dictionary<double, Vector3[]> PlayToFirstReplay(MatchGame match, List<Transform> seen)
    {
        // The key is the exact game time of a frame, so a lookup finds only a moment that equals a
        // live one to the last bit.
        var live = new Dictionary<double, Vector3[]>();
        var replays = Replays(match);
        for (int frame = 0; !match.Runtime.Held; frame++)
        {
            Assert.True(frame < 20_000, "The match scored no goal.");
            match.Step();
            // The step that brings the hold is left out, as its bodies may already be the replay's
            // and not live play.
            if (!match.Runtime.Held) live[match.Runtime.Time.TimeSinceStart] = Where(seen);
        }
        match.Step();
        Assert.True(replays.Showing);
        return live;
    }

    [Fact]
    public void A_replay_puts_every_body_and_bone_where_it_was_live_frame_by_frame()
    {
        var match = new MatchGame(autoplay: true, seed: Seed, replays: true);
        var seen = Seen(match);
        var live = PlayToFirstReplay(match, seen);
        var replays = Replays(match);
        int compared = 0;
        float worst = 0;
        while (replays.Showing && match.Runtime.Held)
        {
            // Cut.Time is the match time on show. A moment between two live frames, as slow motion
            // can give, has no entry and is passed over.
            if (live.TryGetValue(replays.Cut.Time, out var then))
            {
                var now = Where(seen);
                // Keeps the largest distance over all bodies and frames, so one bone out of place
                // in a single frame is enough to fail.
                for (int i = 0; i < now.Length; i++) worst = MathF.Max(worst, Vector3.Distance(then[i], now[i]));
                compared++;
            }
            match.Step();
        }
        // Guards against an empty comparison: with no moment found, worst would stay 0 and the
        // next assertion would pass.
        Assert.True(compared > 120, $"Only {compared} replayed frames showed a recorded moment.");
        Assert.True(worst < 0.01f, $"A body stood {worst * 100:F2} cm from where it was live.");
    }

    [Fact]
    public void The_clock_and_the_game_stand_still_through_a_replay_and_the_kick_off_follows_it()
    {
        var match = new MatchGame(autoplay: true, seed: Seed, replays: true);
        var seen = Seen(match);
        PlayToFirstReplay(match, seen);
        var (referee, clock, time) = (match.Referee, match.Referee.Match.Clock, match.Runtime.Time);
        // These values would change if the game ran on: match clock, game time, goals, the
        // referee's countdown and the ball's owner. The whole tuple is compared in each frame of
        // the replay.
        var before = (clock.timeMatch, time.TimeSinceStart, referee.Match.score_local + referee.Match.score_visiting, referee.Match.timeToChangeState, match.Ball.owner);
        int frames = 0;
        while (match.Runtime.Held)
        {
            // The kick-off is set up and waits: its taker has not been given the ball.
            Assert.Equal(InGameState.PREPARE_TO_KICK_OFF, referee.Match.state);
            Assert.Equal(before, (clock.timeMatch, time.TimeSinceStart, referee.Match.score_local + referee.Match.score_visiting, referee.Match.timeToChangeState, match.Ball.owner));
            Assert.Contains("REPLAY", match.Game.ShownTexts);
            match.Step();
            frames++;
        }
        // Broadcast angle, then the slowed last second and the net from behind the goal: longer than the clip's 6 s.
        Assert.InRange(frames, 6 * 60, 12 * 60);
        Assert.DoesNotContain("REPLAY", match.Game.ShownTexts);
        // The ball is handed over one step after the hold ends. Either side may have conceded, so
        // either side's passer is accepted.
        match.Step();
        Assert.Contains(match.Ball.owner, new[] { referee.passer!.Object, referee.passer_oponent!.Object });
        Assert.Contains("replay 1", match.Runtime.Log.Lines);
    }

    [Fact]
    public void A_replay_changes_nothing_of_the_match_that_follows_it()
    {
        // Seed and autoplay are the same and only the replays differ, so a difference between the
        // two matches can come only from the replay.
        var shown = new MatchGame(autoplay: true, seed: Seed, replays: true);
        var straight = new MatchGame(autoplay: true, seed: Seed, replays: false);
        var (seenShown, seenStraight) = (Seen(shown), Seen(straight));
        PlayToFirstReplay(shown, seenShown);
        while (shown.Runtime.Held) shown.Step();
        // Game time stands still during a replay, so the match without one is brought to the same
        // game time, not the same number of steps. The exact equality below makes sure that both
        // are on the same frame.
        straight.StepUntil(() => straight.Runtime.Time.TimeSinceStart >= shown.Runtime.Time.TimeSinceStart, 20_000);
        Assert.Equal(shown.Runtime.Time.TimeSinceStart, straight.Runtime.Time.TimeSinceStart);
        for (int frame = 0; frame < 30 * 60; frame++)
        {
            shown.Step();
            straight.Step();
            // Compared without tolerance over 30 seconds of play: a single random number drawn or
            // a bone left displaced by the replay would soon drive the matches apart.
            Assert.Equal(Where(seenStraight), Where(seenShown));
        }
        Assert.Equal((straight.Referee.Match.score_local, straight.Referee.Match.score_visiting), (shown.Referee.Match.score_local, shown.Referee.Match.score_visiting));
        Assert.Equal(straight.Referee.Match.Clock.timeMatch, shown.Referee.Match.Clock.timeMatch);
    }

    /// <summary>
    /// The names are those of Key members, except "mouse" and "touch", which the test handles as
    /// cases of their own.
    /// </summary>
    public static TheoryData<string> Skips => ["Space", "LeftControl", "Escape", "PadA", "PadX", "PadStart", "mouse", "touch"];

    [Theory]
    [MemberData(nameof(Skips))]
    public void Any_press_of_pass_shoot_or_pause_a_click_or_a_touch_skips_the_replay(string control)
    {
        var match = new MatchGame(autoplay: true, seed: Seed, replays: true);
        var seen = Seen(match);
        PlayToFirstReplay(match, seen);
        match.Step(30);
        var backend = match.Backend;
        // Null for "mouse" and "touch", which name no key; their cases never read it, and the part
        // that releases a held key is left out for them.
        Key? key = Enum.TryParse<Key>(control, out var k) ? k : null;
        switch (control)
        {
            case "mouse":
                backend.MoveMouse(new Vector2(640, 360));
                backend.TapMouse();
                break;
            case "touch":
                backend.AddTouch(new Touch(3, new Vector2(900, 200), TouchPhase.Began));
                break;
            default:
                backend.Hold(key!.Value);
                break;
        }
        match.Step();
        Assert.DoesNotContain("REPLAY", match.Game.ShownTexts);
        if (key is { } held)
        {
            // Pass and shoot still held keep the match waiting, so the press is not also taken as the kick-off.
            match.Step(10);
            // Escape and PadStart let the match go on while still down; Space, LeftControl, PadA
            // and PadX hold it until they are released.
            Assert.Equal(control is not ("Escape" or "PadStart"), match.Runtime.Held);
            backend.Release(held);
        }
        match.Step(2);
        Assert.False(match.Runtime.Held);
        Assert.Contains(match.Ball.owner, new[] { match.Referee.passer!.Object, match.Referee.passer_oponent!.Object });
        // A pause that skips only skips.
        Assert.Equal(1f, match.Runtime.Time.TimeScale);
        Assert.False(match.Clock.pause);
    }

    [Fact]
    public void An_escape_held_from_the_goal_into_its_replay_pauses_nothing_and_the_escape_that_skips_it_only_skips()
    {
        var match = new MatchGame(autoplay: true, seed: Seed, replays: true);
        match.StepUntil(() => match.Referee.Match.state == InGameState.GOAL, 20_000);
        // Struck as the replay comes: the pause control goes down under the live match and the replay hides it.
        match.StepUntil(() => match.Referee.Match.timeToChangeState <= 0.05f, 600);
        // At most 0.05 seconds, three frames, remain before the referee moves on, so the key goes
        // down in live play and is still down when the replay begins.
        match.Backend.Hold(Key.Escape);
        match.StepUntil(() => match.Runtime.Held, 60);
        match.Step(5);
        match.Backend.Release(Key.Escape);
        // Letting go of the key is not a press, so half a second later the replay must still be
        // running.
        match.Step(30);
        Assert.True(Replays(match).Showing);
        Assert.False(match.Clock.pause);
        // A fresh press while the replay shows: it must be used up by the skip and not reach the
        // match as a pause.
        match.Backend.Tap(Key.Escape);
        match.Step(5);
        Assert.False(Replays(match).Showing);
        Assert.False(match.Clock.pause, "the escape that skipped the replay also paused the match");
        Assert.Equal(1f, match.Runtime.Time.TimeScale);
    }

    [Fact]
    public void With_replays_off_the_kick_off_follows_at_once_and_the_goal_is_still_kept_for_full_time()
    {
        var match = new MatchGame(autoplay: true, seed: Seed, replays: false);
        match.StepUntil(() => match.Referee.Match.state == InGameState.GOAL, 20_000);
        int frames = match.StepUntil(() => match.Referee.Match.state == InGameState.PREPARE_TO_KICK_OFF, 200);
        // The kick-off comes after HoldOff seconds at 60 frames a second, with two frames to
        // spare, so no replay's length has been added.
        Assert.InRange(frames, (int)(HoldOff * 60), (int)(HoldOff * 60) + 2);
        Assert.False(match.Runtime.Held);
        Assert.DoesNotContain(match.Runtime.Log.Lines, l => l.StartsWith("replay", StringComparison.Ordinal));
        var clip = Recorder(match).ClipOf(1)!;
        // The clip has to run at least After seconds past the goal and start no more than Before
        // seconds ahead of it. The 0.02 allows for one frame, which lasts about 0.017 seconds.
        Assert.True(clip.Tape.TimeAt(clip.Tape.Count - 1) - clip.Scored >= ReplayRecorder.After - 0.02);
        Assert.True(clip.Scored - clip.Tape.TimeAt(0) <= ReplayRecorder.Before + 0.02);
    }

    [Fact]
    public void The_ring_holds_the_last_30_seconds_in_less_than_8_MiB_and_recording_makes_no_garbage()
    {
        var match = new MatchGame(autoplay: true, seed: Seed);
        var recorder = Recorder(match);
        // Forty seconds is more than the ring's 30, so it has filled up and begun to overwrite its
        // oldest moments when it is measured.
        match.Step(40 * 60);
        var ring = recorder.Ring;
        Assert.Equal(ring.Capacity, ring.Count);
        Assert.True(ring.TimeAt(ring.Count - 1) - ring.TimeAt(0) >= ReplayRecorder.RingSeconds);
        // 8 << 20 is 8,388,608 bytes, which is 8 MiB.
        Assert.True(ring.Bytes <= 8 << 20, $"The ring takes {ring.Bytes} bytes.");
        for (int i = 0; i < 2; i++)
        {
            // The counter covers this thread alone, so work on other threads cannot disturb the
            // count for the 600 recordings.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int n = 0; n < 600; n++) recorder.Cast.Record(ring, n);
            // The first round warms up.
            if (i == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
