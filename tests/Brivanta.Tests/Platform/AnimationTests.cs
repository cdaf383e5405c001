/*
 * Checks how the Animation component plays clips on a small rig: starting, ending, looping,
 * queueing, holding, events and unknown names. Rig builds a body with a child named arm, and Swing
 * makes a clip that turns that arm from 0 to 90 degrees, so the arm's angle tells how far the clip
 * has come. A step moves time on by 0.02 seconds, and the step counts are chosen from that. A
 * second class checks Show, which displays a pose without disturbing what plays.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class AnimationTests
{
    /// <summary>
    /// The curve finds its bone by the name arm, which Rig must give the child object. With two
    /// keys the angle grows evenly with time: half the length is 45 degrees.
    /// </summary>
    private static AnimationClip Swing(string name, float length, WrapMode wrap, params AnimationEvent[] events) =>
        new(name, length, wrap,
            [new BoneCurve("arm", [new Keyframe(0, Quaternion.Identity), new Keyframe(length, Rotations.FromEuler(new Vector3(90, 0, 0)))])],
            events);

    /// <summary>
    /// The setup callback has run by the time the TestRuntime is constructed, which is why both
    /// variables can be returned as not null.
    /// </summary>
    private static (TestRuntime, Animation, SceneObject) Rig(params AnimationClip[] clips)
    {
        Animation? animation = null;
        SceneObject? arm = null;
        var t = new TestRuntime(rt =>
        {
            var body = rt.Scene.Create("body");
            arm = rt.Scene.Create("arm", body);
            animation = body.AddComponent<Animation>();
            foreach (var c in clips) animation.AddClip(c);
        });
        return (t, animation!, arm!);
    }

    [Fact]
    public void A_clip_played_once_poses_the_rig_stops_at_its_end_and_rewinds()
    {
        var (t, animation, arm) = Rig(Swing("kick", 0.2f, WrapMode.Once));
        animation.Play("kick");
        // Five steps are 0.1 seconds, half of the clip's 0.2.
        t.Step(5);
        Assert.True(animation.IsPlaying("kick"));
        Assert.Equal(0.5f, animation["kick"].NormalizedTime, 3);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.X, 1);
        // Eleven steps make 0.22 seconds, past the end. The clip's time goes back to 0, but the
        // arm keeps the last pose at 90 degrees.
        t.Step(6);
        Assert.False(animation.IsPlaying("kick"));
        Assert.Equal(0f, animation["kick"].Time);
        Assert.Equal(90f, arm.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Play_leaves_a_playing_clip_alone_and_play_from_start_rewinds_it()
    {
        var (t, animation, _) = Rig(Swing("run", 1f, WrapMode.Loop));
        animation.Play("run");
        t.Step(10);
        // Play on a clip that is already running changes nothing, so game code may call it in
        // every frame; the time stays at the 0.2 seconds of ten steps.
        animation.Play("run");
        Assert.Equal(0.2f, animation["run"].Time, 3);
        animation.PlayFromStart("run");
        Assert.Equal(0f, animation["run"].Time);
        // 55 steps are 1.1 seconds, so the one-second loop has wrapped round to 0.1.
        t.Step(55);
        Assert.True(animation.IsPlaying("run"));
        Assert.Equal(0.1f, animation["run"].Time, 3);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_current_one_ends_and_a_new_play_stops_the_old()
    {
        var (t, animation, _) = Rig(Swing("catch", 0.1f, WrapMode.Once), Swing("rest", 1f, WrapMode.Loop), Swing("pass", 0.1f, WrapMode.Once));
        animation.Play("catch");
        animation.PlayQueued("rest");
        Assert.False(animation.IsPlaying("rest"));
        // The first clip lasts five steps; the sixth is past its end and the queued one has taken
        // over.
        t.Step(6);
        Assert.True(animation.IsPlaying("rest"));
        animation.Play("pass");
        Assert.False(animation.IsPlaying("rest"));
        Assert.True(animation.IsPlaying());
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_time_can_be_set()
    {
        var (t, animation, arm) = Rig(Swing("throw", 1f, WrapMode.Once));
        // Play comes first, then the time and speed are set on the running clip. At speed 0 the
        // time stands still, so a clip that plays once does not end and goes on holding its pose
        // at 45 degrees.
        animation.Play("throw");
        animation["throw"].Time = 0.5f;
        animation["throw"].Speed = 0;
        t.Step(20);
        Assert.True(animation.IsPlaying("throw"));
        Assert.Equal(0.5f, animation["throw"].NormalizedTime, 4);
        Assert.Equal(45f, arm.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Clip_events_call_their_operation_once_as_the_time_passes_them()
    {
        var (t, animation, _) = Rig(Swing("pass", 0.4f, WrapMode.Once, new AnimationEvent(0.1f, "haPasao")));
        int calls = 0;
        // Bind ties the name carried by the clip's event to the code to run.
        animation.Bind("haPasao", () => calls++);
        animation.Play("pass");
        // Four steps reach 0.08 seconds, short of the event at 0.1; two more reach 0.12 and pass
        // it.
        t.Step(4);
        Assert.Equal(0, calls);
        t.Step(2);
        Assert.Equal(1, calls);
        // The clip ends at 0.4 seconds and rewinds within these steps; neither may fire the event
        // again.
        t.Step(30);
        Assert.Equal(1, calls);
    }

    // A misspelt clip name would otherwise change game logic without a sound: nothing plays, a state never ends.
    [Fact]
    public void Every_call_that_names_an_unknown_clip_throws()
    {
        var (_, animation, _) = Rig(Swing("rest", 1f, WrapMode.Loop));
        animation.Play("rest");
        Action[] calls =
        [
            () => animation.Play("rets"), () => animation.PlayFromStart("rets"), () => animation.PlayQueued("rets"),
            () => animation.IsPlaying("rets"), () => _ = animation["rets"],
        ];
        foreach (var call in calls) Assert.Throws<KeyNotFoundException>(call);
        // With nothing playing, a queued clip has nothing to wait for, and the name must be
        // checked in that case too.
        animation.Stop();
        Assert.Throws<KeyNotFoundException>(() => animation.PlayQueued("rets"));
        Assert.False(animation.IsPlaying("rest"));
    }
}

/// <summary>
/// Shown names the clip and time whose pose the rig displays, which can differ from the clip that
/// IsPlaying reports.
/// </summary>
public class AnimationShowTests
{
    private static AnimationClip Swing(string name) =>
        new(name, 1f, WrapMode.Loop,
            [new BoneCurve("arm", [new Keyframe(0, Quaternion.Identity), new Keyframe(1f, Rotations.FromEuler(new Vector3(90, 0, 0)))])]);

    [Fact]
    public void Showing_a_pose_leaves_what_plays_alone_and_is_what_the_rig_shows_until_the_clip_moves_on()
    {
        Animation? animation = null, other = null;
        SceneObject? arm = null;
        var t = new TestRuntime(rt =>
        {
            var body = rt.Scene.Create("body");
            arm = rt.Scene.Create("arm", body);
            animation = body.AddComponent<Animation>();
            animation.AddClip(Swing("run"));
            animation.AddClip(Swing("wave"));
            other = rt.Scene.Create("other").AddComponent<Animation>();
            other.AddClip(Swing("wave"));
        });
        Assert.Null(animation!.Shown.Clip);
        animation.Play("run");
        t.Step(10);
        Assert.Equal((animation["run"], animation["run"].Time), (animation.Shown.Clip, animation.Shown.Time));

        // The pose is applied at once, without a step: half of the one-second clip turns the arm
        // to 45 degrees, while run keeps its place at 0.2.
        animation.Show(animation["wave"], 0.5f);
        Assert.Equal(45f, arm!.Transform.LocalEulerAngles.X, 1);
        Assert.Equal((animation["wave"], 0.5f), (animation.Shown.Clip, animation.Shown.Time));
        Assert.True(animation.IsPlaying("run"));
        Assert.False(animation.IsPlaying("wave"));
        Assert.Equal(0.2f, animation["run"].Time, 5);

        // The running clip moves on to 0.22 and takes the rig back, so a shown pose lasts until
        // the next step unless it is shown again.
        t.Step();
        Assert.Equal((animation["run"], 0.22f), (animation.Shown.Clip, MathF.Round(animation.Shown.Time, 3)));
        // This clip has a known name but belongs to another Animation: the owner is checked, not
        // just the name.
        Assert.Throws<ArgumentException>(() => animation.Show(other!["wave"], 0));
    }
}
