/*
 * Pins down when the runtime calls component hooks and when changes to scenes and objects take
 * effect. The callback given to TestRuntime builds the scene during construction, so objects it
 * stores in outer variables can be used right after; Step then runs frames. Recorder components
 * write hook names into a list shared with the test, which compares the exact order. HoldTests
 * instead counts hooks and compares snapshots taken before, during and after the game is held.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class LifecycleTests
{
    /// <summary>Writes every hook it receives into a shared journal.</summary>
    private sealed class Recorder : Component, ICreated, IEnabled, IStart, IUpdate, ILateUpdate, IFixedUpdate
    {
        /// <summary>
        /// Set through the object initializer before AddComponent is called, so that Created and
        /// OnEnabled, which run during the adding, already write to the test's list.
        /// </summary>
        public List<string> Journal = [];
        public string Id = "";
        public void Created() => Journal.Add(Id + ":created");
        public void OnEnabled() => Journal.Add(Id + ":enabled");
        public void Start() => Journal.Add(Id + ":start");
        public void Update() => Journal.Add(Id + ":update");
        public void LateUpdate() => Journal.Add(Id + ":late");
        public void FixedUpdate() => Journal.Add(Id + ":fixed");
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_first_frames_then_updates_then_routines_then_late_updates()
    {
        var journal = new List<string>();
        var t = new TestRuntime(rt =>
        {
            var r = rt.Scene.Create("a").AddComponent(new Recorder { Journal = journal, Id = "a" });
            rt.Time.Start(Routine(journal), r);
        });
        // Both hooks have run before any frame; Start waits for the first step.
        Assert.Equal(["a:created", "a:enabled"], journal);
        journal.Clear();
        t.Step();
        // There is no "a:fixed" here: fixed steps come ahead of Start in a frame, and a component
        // that has not started yet is passed over.
        Assert.Equal(["a:start", "a:update", "routine", "a:late"], journal);
        journal.Clear();
        t.Step();
        // Start does not run again, and the routine has finished, so only the three repeating
        // hooks are left.
        Assert.Equal(["a:fixed", "a:update", "a:late"], journal);

        static IEnumerator<Wait> Routine(List<string> journal)
        {
            // Waiting before the entry keeps it out of the scene building; the routine is resumed
            // after the updates of the first frame.
            yield return Wait.NextFrame;
            journal.Add("routine");
        }
    }

    [Fact]
    public void Components_on_an_inactive_object_are_created_when_it_is_activated()
    {
        var journal = new List<string>();
        SceneObject? hidden = null;
        var t = new TestRuntime(rt =>
        {
            hidden = rt.Scene.Create("hidden");
            hidden.SetActive(false);
            hidden.AddComponent(new Recorder { Journal = journal, Id = "h" });
        });
        // Frames go by without even Created being called, since the object was switched off before
        // the component was added.
        t.Step(3);
        Assert.Empty(journal);
        hidden!.SetActive(true);
        // Activation calls both hooks at once, without waiting for a step.
        Assert.Equal(["h:created", "h:enabled"], journal);
        t.Step();
        // Although frames have been running for a while, "h:fixed" is missing: the first fixed
        // step comes only in the frame after Start.
        Assert.Equal(["h:created", "h:enabled", "h:start", "h:update", "h:late"], journal);
    }

    [Fact]
    public void A_disabled_component_skips_its_hooks_and_is_told_when_enabled_again()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var t = new TestRuntime(rt => r = rt.Scene.Create("a").AddComponent(new Recorder { Journal = journal, Id = "a" }));
        t.Step();
        r!.Enabled = false;
        journal.Clear();
        t.Step();
        Assert.Empty(journal);
        r.Enabled = true;
        t.Step();
        // Enabling again repeats neither Created nor Start, and as the component has already
        // started, its fixed step comes in the very first frame.
        Assert.Equal(["a:enabled", "a:fixed", "a:update", "a:late"], journal);
    }

    [Fact]
    public void Destroyed_objects_stop_at_once_and_disappear_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject? a = null;
        var t = new TestRuntime(rt =>
        {
            a = rt.Scene.Create("a");
            a.AddComponent(new Recorder { Journal = journal, Id = "a" });
            rt.Scene.Create("child", a);
        });
        t.Step();
        t.Scene.Destroy(a!);
        // Destroying takes effect in two stages. The object and its children are marked, and Find
        // stops returning it, right away; the Objects list is cleared only by the next step, so
        // code that walks the list before then can still meet destroyed objects.
        Assert.True(a!.IsDestroyed);
        Assert.True(a.Children[0].IsDestroyed);
        Assert.Null(t.Scene.Find("a"));
        journal.Clear();
        t.Step();
        Assert.Empty(journal);
        Assert.DoesNotContain(a, t.Scene.Objects);
        Assert.Empty(t.Scene.Objects);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_in_game_time()
    {
        SceneObject? a = null;
        var t = new TestRuntime(rt => a = rt.Scene.Create("a"));
        // Only frames with a running clock use up the delay: four are too few, the twenty at time
        // scale zero add nothing, and two more complete it.
        t.Scene.Destroy(a!, 0.1f);
        t.Step(4);
        Assert.False(a!.IsDestroyed);
        t.Runtime.Time.TimeScale = 0;
        t.Step(20);
        Assert.False(a.IsDestroyed);
        t.Runtime.Time.TimeScale = 1;
        t.Step(2);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_children_and_components()
    {
        SceneObject? template = null;
        var t = new TestRuntime(rt =>
        {
            template = rt.Scene.Create("marker");
            template.Tag = "Marker";
            // The template is hidden, yet the copy made from it must come out active.
            template.SetActive(false);
            rt.Scene.Create("arrow", template).Transform.LocalPosition = new(0, 1, 0);
            template.AddComponent<AudioSource>().Volume = 0.5f;
        });
        var copy = t.Scene.Instantiate(template!, new(3, 10, 4), System.Numerics.Quaternion.Identity);
        Assert.True(copy.ActiveSelf);
        Assert.False(template!.ActiveSelf);
        Assert.Equal("Marker", copy.Tag);
        // The arrow keeps its local offset under the copy: (3, 10, 4) + (0, 1, 0) = (3, 11, 4).
        Assert.Equal(new(3, 11, 4), copy.Children[0].Transform.Position);
        Assert.NotSame(template.GetComponent<AudioSource>(), copy.GetComponent<AudioSource>());
        Assert.Equal(0.5f, copy.GetComponent<AudioSource>()!.Volume);
        // The copied component must point to its new owner, not back to the template.
        Assert.Same(copy, copy.GetComponent<AudioSource>()!.Object);
    }

    [Fact]
    public void Loading_a_scene_replaces_everything_but_the_kept_objects_and_then_notifies()
    {
        var t = new TestRuntime(rt =>
        {
            rt.Scene.Create("kept").KeepAcrossScenes = true;
            rt.Scene.Create("gone");
        });
        var loaded = new List<string>();
        // Looking up "kept" inside the handler shows that kept objects are already in place when
        // the event is raised. The handler is added after the first scene was built, so only the
        // load of "other" is logged.
        t.Runtime.SceneLoaded += name => loaded.Add(name + ":" + (t.Scene.Find("kept") != null));
        t.Runtime.LoadScene("other");
        // LoadScene just records the request; the old scene stays current until the next step, so
        // code that follows the call still works on the old objects.
        Assert.Equal("test", t.Runtime.SceneName);
        t.Step();
        Assert.Equal("other", t.Runtime.SceneName);
        Assert.NotNull(t.Scene.Find("kept"));
        Assert.Null(t.Scene.Find("gone"));
        Assert.Equal(["other:True"], loaded);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused()
    {
        var t = new TestRuntime(_ => { });
        // The refusal comes from the call itself, not from a later step.
        Assert.Throws<ArgumentException>(() => t.Runtime.LoadScene("nowhere"));
    }

    [Fact]
    public void Messages_reach_every_receiving_component_of_the_object()
    {
        var got = new List<string>();
        SceneObject? o = null;
        var t = new TestRuntime(rt =>
        {
            o = rt.Scene.Create("screen");
            // Both receivers share one list, so a message that stopped at the first of them would
            // leave a single entry.
            o.AddComponent(new Receiver { Got = got });
            o.AddComponent(new Receiver { Got = got });
        });
        o!.SendMessage("ShowBanner");
        Assert.Equal(["ShowBanner", "ShowBanner"], got);
    }

    private sealed class Receiver : Component, IMessageReceiver
    {
        public List<string> Got = [];
        public void OnMessage(string message) => Got.Add(message);
    }
}

public class HoldTests
{
    /// <summary>Counts its frame hooks; one that runs while the game is held, one that does not.</summary>
    private class Counter : Component, IUpdate, ILateUpdate, IFixedUpdate, IGui
    {
        public int Updates, LateUpdates, FixedUpdates, Guis;
        public void Update() => Updates++;
        public void LateUpdate() => LateUpdates++;
        public void FixedUpdate() => FixedUpdates++;
        public void OnGui(Gui gui) => Guis++;
    }

    /// <summary>
    /// The marker interface is the only difference from Counter, so any difference in the counts
    /// comes from it.
    /// </summary>
    private sealed class HeldCounter : Counter, IRunsWhileHeld;

    [Fact]
    public void A_held_game_stands_still_while_what_runs_while_held_and_real_time_go_on()
    {
        Counter? game = null, shown = null;
        SceneObject? arm = null;
        Animation? animation = null;
        int routineSteps = 0;
        var t = new TestRuntime(rt =>
        {
            game = rt.Scene.Create("game").AddComponent<Counter>();
            shown = rt.Scene.Create("shown").AddComponent<HeldCounter>();
            var body = rt.Scene.Create("body");
            arm = rt.Scene.Create("arm", body);
            // No ground is built, so the body keeps falling and its position changes with every
            // physics step that runs.
            body.AddComponent(new Rigidbody { UseGravity = true });
            body.AddComponent(new SphereCollider { Radius = 0.5f });
            animation = body.AddComponent<Animation>();
            // The curve finds its target by name: "arm" is the child of the object that carries
            // the animation.
            animation.AddClip(new AnimationClip("swing", 1f, WrapMode.Loop,
                [new BoneCurve("arm", [new Keyframe(0, Quaternion.Identity), new Keyframe(1f, Rotations.FromEuler(new Vector3(90, 0, 0)))])]));
            animation.Play("swing");
            rt.Time.Start(Ticks(), game);
        });
        t.Step(5);
        var rt = t.Runtime;
        // The snapshot is taken after five running frames, so the clock, the clip and the counters
        // are already moving when the game is held.
        var body = animation!.Transform;
        (double time, long frames, Vector3 at, float clip, int steps) = (rt.Time.TimeSinceStart, rt.Time.FrameCount, body.Position, animation["swing"].Time, routineSteps);
        var counts = (game!.Updates, game.LateUpdates, game.FixedUpdates, game.Guis);
        int shownUpdates = shown!.Updates, shownLate = shown.LateUpdates, shownGuis = shown.Guis;
        double real = rt.Time.RealTimeSinceStart;

        rt.Held = true;
        t.Step(30);

        Assert.Equal(time, rt.Time.TimeSinceStart);
        // Frames are still counted while held, but each has a length of zero for anything that
        // reads the frame delta.
        Assert.Equal(0f, rt.Time.FrameDelta);
        Assert.Equal(frames + 30, rt.Time.FrameCount);
        Assert.True(rt.Time.RealTimeSinceStart > real + 0.5, "Real time goes on while the game is held.");
        Assert.Equal(at, body.Position);
        Assert.Equal(clip, animation["swing"].Time);
        Assert.Equal(steps, routineSteps);
        Assert.Equal(counts, (game.Updates, game.LateUpdates, game.FixedUpdates, game.Guis));
        Assert.Equal((shownUpdates + 30, shownLate + 30), (shown.Updates, shown.LateUpdates));
        // At least one drawing call per frame is asked for, not exactly one, so OnGui may run more
        // often than Update.
        Assert.True(shown.Guis >= shownGuis + 30, "What runs while held draws every frame.");

        rt.Held = false;
        // One step after the hold gives exactly one more update and one more routine step: the 30
        // held frames are not made up for.
        t.Step();
        Assert.True(rt.Time.TimeSinceStart > time);
        Assert.NotEqual(at, body.Position);
        Assert.Equal(steps + 1, routineSteps);
        Assert.Equal(counts.Updates + 1, game.Updates);

        IEnumerator<Wait> Ticks()
        {
            // Endless on purpose: the counter rises once per resumed frame, which makes it a
            // measure of whether routines run.
            while (true)
            {
                routineSteps++;
                yield return Wait.NextFrame;
            }
        }
    }
}
