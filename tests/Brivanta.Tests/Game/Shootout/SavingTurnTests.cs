/*
 * Tests the half of the shootout in which the computer kicks and the user saves, from the
 * countdown through the flight and its result to the camera shake, the gloves and the scenery.
 * Most tests start from Quiet, which stops the countdown and puts the gloves away. Those about a
 * kick's result then take the launched ball from Kick and overwrite its velocity to steer it to
 * one outcome. Penaltis.ResultGuard has to run out before such a kick, or its result would not
 * count. What was reported is read from contOponent, tanteoOponent and the banner.
 */
using Brivanta.Game.Players;
using System.Numerics;
using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes.Shootout;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Shootout;

public sealed class SavingTurnTests
{
    /// <summary>The computer's next kick, sent at once (as its clip's kick event would).</summary>
    private static BallController Kick(ShootoutGame s)
    {
        s.Shot.ShootOnce();
        // The shadow's target is the ball just launched, which makes it the handle on that ball.
        // The step that follows means callers receive a ball that has already flown one frame.
        var ball = s.Shot.ballShadow!.target!.Object.GetRequiredComponent<BallController>();
        s.Step();
        return ball;
    }

    /// <summary>The computer's next kick, sent straight into the glass; returns once it has struck.</summary>
    private static void IntoTheGlass(ShootoutGame s)
    {
        var ball = Kick(s);
        var body = ball.Object.GetRequiredComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, -9);
        // Without gravity, swerve and random force the ball keeps the straight line set above, so
        // it cannot drift past the glass.
        ball.swerveAmount = ball.randomForce = 0;
        // A hundred frames are about 1.67 seconds, less than the two after which an idle kick is
        // called saved and the three after which a ball is removed. A ball destroyed within the
        // limit has therefore struck something.
        s.StepUntil(() => ball.Object.IsDestroyed, 100);
    }

    /// <summary>
    /// A shootout whose countdown stands still (so it starts no kick), whose gloves stand aside, past the second
    /// after the start in which no result counts.
    /// </summary>
    private static ShootoutGame Quiet(SystemLanguage language = SystemLanguage.English, Action<SettingsStore>? stored = null)
    {
        var s = new ShootoutGame(language: language, stored: stored);
        s.Game.Component<CountdownMethods>().GetComponent<Animation>()!.Stop();
        s.Gs.guantescontrol!.SetActive(false);
        s.StepSeconds(Penaltis.ResultGuard);
        return s;
    }

    [Fact]
    public void The_countdown_shows_three_two_one_go_then_the_taker_runs_up_and_kicks()
    {
        var s = new ShootoutGame();
        var countdown = s.Game.Component<CountdownMethods>();
        var seen = new List<string?>();
        string? last = null;
        s.StepUntil(() =>
        {
            // A text is noted when it changes, so one that stays up for many frames appears once
            // in the list and the order can be compared directly.
            if (countdown.cartel!.Text != last) seen.Add(last = countdown.cartel.Text);
            return !countdown.Object.ActiveSelf;
        }, 60 * 5);
        Assert.Equal(["3", "2", "1", s.Word("go")], seen);
        Assert.True(s.Shot.animationTarget2!.IsPlaying(ShootoutClips.Kick));
        s.StepUntil(() => s.Shot.ballShadow!.target != null, 120);
        // Once the shadow has a target the flying ball exists, so the one standing on the spot
        // must be hidden by then or two would be seen.
        Assert.False(s.Gs.bola2!.GetRequiredComponent<MeshRenderer>().Enabled);
        Assert.False(s.Gs.shooter!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(1, "2")]
    [InlineData(2, "1")]
    [InlineData(3, "go")]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void Each_step_of_the_countdown_has_its_picture_and_others_change_nothing(int n, string? shown)
    {
        var s = Quiet();
        var countdown = s.Game.Component<CountdownMethods>();
        // The marker tells a step that changes nothing from one that sets a picture: for 4 and -1,
        // outside the range 0 to 3, it must still be there.
        countdown.cartel!.Text = "before";
        countdown.SetTextureTo(n);
        Assert.Equal(shown == "go" ? s.Word("go") : shown ?? "before", countdown.cartel.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_countdown_beeps_only_with_the_sound_on(int sounded, bool plays)
    {
        var s = Quiet();
        // The setting changes after the shootout has loaded, so PlayAudio must look it up when
        // called; a value kept from loading could not satisfy both rows.
        s.Runtime.Settings.SetInt(StoredSettings.IsSounded, sounded);
        var countdown = s.Game.Component<CountdownMethods>();
        countdown.PlayAudio(TestGame.Assets.Shootout.Beep);
        Assert.Equal(plays, s.Runtime.Audio.IsPlaying(TestGame.Assets.Shootout.Beep));
    }

    [Fact]
    public void A_kick_flies_at_the_user_goal_within_its_bounds_and_is_gone_three_seconds_later()
    {
        var s = Quiet();
        // The force is random, so several kicks are drawn and each one is held to the bounds.
        for (int k = 0; k < 8; k++)
        {
            var ball = Kick(s);
            var v = ball.Object.GetRequiredComponent<Rigidbody>().Velocity;
            Assert.InRange(s.Shot.randomForce.X, -CpuPlay.Normal.PenaltyRange.X, CpuPlay.Normal.PenaltyRange.X);
            Assert.InRange(s.Shot.randomForce.Y, Shot.LeastLift, CpuPlay.Normal.PenaltyRange.Y);
            Assert.True(v.Z < -CpuPlay.Normal.PenaltySpeed + 1);
            s.Gs.lastTime = s.Now + 100;
            s.StepSeconds(3.05f);
            Assert.True(ball.Object.IsDestroyed);
            // When its ball is gone the shadow must go back to its parking place, or it would lie
            // on the pitch with nothing above it.
            Assert.Equal(FollowTarget.Parked, s.Shot.ballShadow!.Transform.Position);
        }
    }

    [Fact]
    public void After_a_save_the_next_ball_stands_on_the_spot_only_once_the_kicked_one_has_gone()
    {
        var s = Quiet();
        var spot = s.Shot.bola2!.GetRequiredComponent<MeshRenderer>();
        s.Shot.UpdateAnimation();
        var ball = Kick(s);
        // Knocked down by the gloves: it lies in sight until it is removed.
        ball.Object.GetRequiredComponent<Rigidbody>().Velocity = Vector3.Zero;
        bool together = false, shown = false;
        for (int f = 0; f < 4 * 60; f++)
        {
            s.Step();
            // Both flags gather over four seconds of frames, so one bad frame is enough to fail
            // the test. The second flag makes sure the ball on the spot did come back, without
            // which the first check would prove nothing.
            together |= spot.Enabled && !ball.Object.IsDestroyed;
            shown |= spot.Enabled;
        }
        Assert.False(together, "two balls on screen");
        Assert.True(shown && ball.Object.IsDestroyed);
    }

    [Fact]
    public void The_swerve_fades_by_a_tenth_every_physics_step()
    {
        var s = Quiet();
        var ball = Kick(s);
        ball.randomForce = 10;
        // Calling FixedUpdate directly gives exactly twenty fades, whatever the frame rate: 10 ×
        // 0.9^20 is about 1.216.
        for (int i = 0; i < 20; i++) ball.FixedUpdate();
        Assert.Equal(10 * MathF.Pow(0.9f, 20), ball.randomForce, 1e-3);
    }

    [Fact]
    public void A_kick_that_reaches_nothing_is_saved_two_seconds_after_it_left_the_spot()
    {
        var s = Quiet();
        var ball = Kick(s);
        var body = ball.Object.GetRequiredComponent<Rigidbody>();
        body.Velocity = Vector3.Zero;
        s.StepSeconds(1.9f);
        Assert.Equal(0, s.Gs.contOponent);
        // The two waits add up to 2.05 seconds, one ending just before the two-second limit and
        // the other just after it, which pins down when the save is reported.
        s.StepSeconds(0.15f);
        Assert.Equal((1, 0), (s.Gs.contOponent, s.Gs.tanteoOponent));
        Assert.Equal(s.Word("saved"), s.KickBanner.Text);
        // The ball stays in the scene for a while after its result, and with the collider off it
        // can no longer strike anything.
        Assert.False(ball.Object.GetRequiredComponent<Collider>().Enabled);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Japanese)]
    public void A_kick_into_the_glass_cracks_it_shakes_the_camera_and_counts_a_goal_once(SystemLanguage language)
    {
        var s = Quiet(language);
        IntoTheGlass(s);
        Assert.Equal((1, 1), (s.Gs.contOponent, s.Gs.tanteoOponent));
        Assert.Equal(s.Word("goal"), s.KickBanner.Text);
        Assert.True(s.Shows(s.Word("goal")));
        Assert.NotNull(s.KickBanner.Font);
        // The scene holds CrackVariants objects of this name before any strike, so they are
        // subtracted to leave the cracks made by this kick.
        Assert.Equal(1, s.Game.Count("GlassCrack") - ShootoutContent.CrackVariants);
        Assert.True(s.Runtime.Audio.IsPlaying(TestGame.Assets.Shootout.Glass));
        Assert.True(s.Gs.Object.GetRequiredComponent<CameraShake>().currentMagnitude > 0);
        s.StepSeconds(3f);
        // Three seconds reach past the two-second limit for idle kicks, so this also shows that a
        // kick already counted as a goal is not reported again as a save.
        Assert.Equal(1, s.Gs.contOponent);
        Assert.Equal(0, s.Game.Count("GlassCrack") - ShootoutContent.CrackVariants);
    }

    [Fact]
    public void With_calmer_effects_a_kick_into_the_glass_is_a_goal_with_no_crack_and_no_shake()
    {
        var s = Quiet(stored: settings => settings.SetInt(Accessibility.ReduceMotionKey, 1));
        var camera = s.Gs.Transform.Position;
        IntoTheGlass(s);
        Assert.Equal((1, 1), (s.Gs.contOponent, s.Gs.tanteoOponent));
        Assert.True(s.Shows(s.Word("goal")));
        Assert.Equal(0, s.Game.Count("GlassCrack") - ShootoutContent.CrackVariants);
        // The shake's magnitude still rises with calmer effects; what must not happen is that it
        // moves the camera, which the loop checks frame by frame.
        Assert.True(s.Gs.Object.GetRequiredComponent<CameraShake>().currentMagnitude > 0);
        for (int i = 0; i < 30; i++)
        {
            s.Step();
            Assert.Equal(camera, s.Gs.Transform.Position);
        }
    }

    [Fact]
    public void Calmer_effects_change_nothing_of_how_a_shootout_goes()
    {
        static List<PenaltyKick> Kicks(int reduceMotion)
        {
            // Autoplay with a fixed seed makes the two runs alike except for the setting. If the
            // crack or the shake drew from the same random sequence as the kicks, leaving them out
            // would change later kicks and the lists would differ.
            var s = new ShootoutGame(autoplay: true, seed: 5, stored: settings => settings.SetInt(Accessibility.ReduceMotionKey, reduceMotion));
            s.StepUntil(() => s.Gs.Decided, 20000);
            return [.. s.Gs.Kicks];
        }
        var shaken = Kicks(0);
        // The computer scored at least once, so the shake and the crack had their turn.
        Assert.Contains(shaken, k => k is { User: false, Outcome: KickOutcome.Scored });
        Assert.Equal(shaken, Kicks(1));
    }

    [Fact]
    public void A_kick_wide_of_the_glass_is_out()
    {
        var s = Quiet();
        var ball = Kick(s);
        var body = ball.Object.GetRequiredComponent<Rigidbody>();
        body.UseGravity = false;
        // Moving as fast sideways as forwards takes the ball 45° off the straight line, clear of
        // the glass, and the small lift without gravity keeps it off the ground.
        body.Velocity = new Vector3(-9, 0.5f, -9);
        ball.randomForce = 0;
        s.StepUntil(() => ball.Object.IsDestroyed, 100);
        Assert.Equal((1, 0), (s.Gs.contOponent, s.Gs.tanteoOponent));
        Assert.Equal(s.Word("out"), s.KickBanner.Text);
    }

    [Fact]
    public void A_kick_into_the_gloves_rocks_the_glove_and_is_saved()
    {
        // Quiet cannot be used here because it puts the gloves away, so the countdown is stopped
        // and the guard time waited out by hand.
        var s = new ShootoutGame();
        s.Game.Component<CountdownMethods>().GetComponent<Animation>()!.Stop();
        s.Backend.MoveMouse(new(640, 400));
        s.StepSeconds(Penaltis.ResultGuard);
        var ball = Kick(s);
        var body = ball.Object.GetRequiredComponent<Rigidbody>();
        var gloves = s.Gs.guantescontrol!.GetRequiredComponent<GloveControls>();
        body.UseGravity = false;
        ball.randomForce = 0;
        // Normalizing the line from ball to glove and multiplying by 10 sends the ball straight at
        // the right glove at speed 10, wherever the pointer has put it.
        body.Velocity = Vector3.Normalize(gloves.gloveRight!.Position - ball.Transform.Position) * 10;
        s.StepUntil(() => gloves.gloveRight.Object.GetRequiredComponent<Animation>().IsPlaying(ShootoutClips.GloveWobble)
            || gloves.gloveLeft!.Object.GetRequiredComponent<Animation>().IsPlaying(ShootoutClips.GloveWobble), 60);
        // This wait runs past the two-second limit at which a kick without a result is called
        // saved, so the counters are read after the result is due.
        s.StepSeconds(2.2f);
        Assert.Equal((1, 0), (s.Gs.contOponent, s.Gs.tanteoOponent));
        Assert.Equal(s.Word("saved"), s.KickBanner.Text);
    }

    [Fact]
    public void Two_quick_goals_never_shake_past_the_maximum_and_the_shake_fades_to_rest()
    {
        var s = Quiet();
        var shake = s.Gs.Object.GetRequiredComponent<CameraShake>();
        var home = s.Gs.Transform.Position;
        CameraShake.IncreaseMagnitude(s.Runtime, 2);
        CameraShake.IncreaseMagnitude(s.Runtime, 2);
        // Two increases of 2 must stop at the maximum, which in turn bounds how far the camera may
        // stand from home in the next check.
        Assert.Equal(shake.maximumMagnitude, shake.currentMagnitude);
        s.Step();
        Assert.InRange(Vector3.Distance(home, s.Gs.Transform.Position), 0, shake.baseTranslationFactor * shake.maximumMagnitude);
        s.StepSeconds(1.05f);
        Assert.Equal(0, shake.currentMagnitude);
    }

    [Fact]
    public void The_shake_holds_still_under_the_pause_panel()
    {
        var s = Quiet();
        CameraShake.IncreaseMagnitude(s.Runtime, 1);
        s.Step();
        s.Gs.PulsaPausa();
        s.Step();
        // The camera may be held away from its resting place, so the comparison is with where the
        // pause caught it and not with home.
        var held = s.Gs.Transform.Position;
        s.Step(10);
        Assert.Equal(held, s.Gs.Transform.Position);
    }

    [Theory]
    [InlineData(640, 719)]
    [InlineData(0, 720)]
    [InlineData(1280, 2000)]
    [InlineData(640, 100)]
    public void The_gloves_follow_the_pointer_on_their_plane_and_never_go_below_their_limit(float x, float y)
    {
        var s = new ShootoutGame();
        var gloves = s.Gs.guantescontrol!.GetRequiredComponent<GloveControls>();
        s.Backend.MoveMouse(new(x, y));
        s.Backend.SetMouseButton(true);
        s.Step(2);
        var at = gloves.Transform.Position;
        Assert.Equal(GloveControls.GlovesZ, at.Z);
        Assert.True(at.Y >= gloves.yLimit);
        Assert.Equal(0, gloves.gloveLeft!.LocalPosition.Y);
        Assert.Equal(0, gloves.gloveLeft.EulerAngles.X, 1e-3);
        // The pattern reads as (above 0 and below 40) or above 320, because and binds tighter than
        // or. Angles wrap at 360, so a tilt of -10 shows as 350, and the glove may lean less than
        // 40 to either side.
        Assert.True(gloves.gloveLeft.EulerAngles.Z is > 0 and < 40 or > 320);
    }

    [Fact]
    public void The_stick_moves_the_gloves_and_the_mouse_takes_them_back_when_it_moves()
    {
        var s = new ShootoutGame();
        var gloves = s.Gs.guantescontrol!.Transform;
        s.Backend.MoveMouse(new(640, 400));
        s.Step();
        var start = gloves.Position;
        s.Backend.LeftStick = new(1, 0);
        s.Step(20);
        s.Backend.LeftStick = default;
        s.Step(5);
        // This is read five frames after the stick is let go, while the mouse still rests at 640.
        // Had the resting mouse pulled the gloves back, they would be at start again.
        var moved = gloves.Position;
        Assert.True(moved.X > start.X + 1);
        s.Backend.MoveMouse(new(200, 400));
        s.Step();
        Assert.True(gloves.Position.X < start.X - 1);
    }

    [Fact]
    public void The_gloves_follow_the_mouse_without_a_button_and_stay_when_it_leaves_the_window()
    {
        var s = new ShootoutGame();
        var gloves = s.Gs.guantescontrol!.Transform;
        s.Backend.MoveMouse(new(300, 300));
        s.Step();
        var there = gloves.Position;
        Assert.True(there.X < 0);
        // A negative x lies outside the window, and the gloves must keep their last place instead
        // of following the pointer there.
        s.Backend.MoveMouse(new(-50, 300));
        s.Step(3);
        Assert.Equal(there, gloves.Position);
    }

    [Fact]
    public void A_torch_stands_near_each_place_of_its_end_and_the_flags_wave_twenty_pictures_a_second()
    {
        var s = Quiet();
        foreach (var torches in s.Runtime.Scene.FindComponents<TorchManager>())
        {
            var placed = torches.Object.Children;
            Assert.Equal(torches.torchPositions.Length, placed.Count);
            Assert.All(placed, t => Assert.Contains(torches.torchPositions, p => Vector3.Distance(p, t.Transform.Position) <= TorchManager.Spread));
        }
        var flags = s.Game.Component<FlagManager>();
        var cloth = s.Runtime.Scene.FindWithTag(FlagManager.FlagTag)!.GetRequiredComponent<MeshRenderer>().Material!;
        var seen = new HashSet<Texture>();
        for (int i = 0; i < 60; i++)
        {
            s.Step();
            // At twenty pictures a second each one lasts three of the sixty frames, and the set
            // drops repeats, so the full series must appear within one second.
            seen.Add(cloth.MainTexture!);
        }
        Assert.Equal(flags.flagTextures.Length, seen.Count);
    }
}
