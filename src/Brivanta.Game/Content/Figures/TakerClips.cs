using Brivanta.Game.Content.Shootout;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Platform;
using static Brivanta.Game.Content.Figures.FigureBones;

namespace Brivanta.Game.Content.Figures;

/// <summary>
/// The shootout's penalty taker: the run-up and strike, the tense wait after it, and the steps back to where the
/// run-up starts. The hips carry him forward and back; his root stays at the start of the run-up.
/// </summary>
internal static class TakerClips
{
    /// <summary>How far the hips travel from the start of the run-up to the strike, in figure units.</summary>
    public const float RunUp = 1.7f;

    /// <summary>Seconds into the run-up at which the foot meets the ball.</summary>
    public const float Contact = 1.1f;

    /// <summary>Where the hips stand at the strike: the kicking foot reaches this much further, onto the ball.</summary>
    public const float StrikeHips = RunUp - 0.3f;

    public const float KickLength = 1.45f, AngryLength = 1.3f, WalkBackLength = 1.4f;

    /// <summary>
    /// Run-up and strike: a lean, three running strides, the plant, the strike at <see cref="Contact"/>, the
    /// follow-through; its last event hands over to the wait ("angry").
    /// </summary>
    public static AnimationClip Kick()
    {
        var sketch = new ClipSketch(ShootoutClips.Kick, KickLength, WrapMode.Once)
            .Key(0, FigurePoses.Stand)
            .Key(0.18f, At(FigurePoses.Stand.Set(Spine, 14).Set(Chest, 6).Set(Head, -10), 0.05f));
        float[] strides = [0.34f, 0.5f, 0.66f, 0.82f];
        for (int i = 0; i < strides.Length; i++)
        {
            float along = 0.15f + (StrikeHips - 0.6f) * (i + 1) / strides.Length;
            var contact = RunClips.Contact(0.8f);
            sketch.Key(strides[i], At(i % 2 == 0 ? contact : contact.Mirrored(), along));
        }
        var plant = Pose.Straight
            .Set(Spine, 4).Set(Head, 10)
            .Set(ArmLeftUpper, -35, 0, -60).Set(ArmLeftLower, -25)
            .Set(ArmRightUpper, 20, 0, 40).Set(ArmRightLower, -30)
            .Set(LegLeftUpper, -22, 0, -3).Set(LegLeftLower, 40).Set(FootLeft, -18, 0, 3)
            .Set(LegRightUpper, 40, 0, 4).Set(LegRightLower, 100).Set(FootRight, 30);
        var strike = plant
            .Set(Hips, 0, -8).Set(Spine, 12).Set(Chest, 5, 8).Set(Head, 18)
            .Set(ArmLeftUpper, -50, 0, -40)
            .Set(LegRightUpper, -45, 0, 2).Set(LegRightLower, 5).Set(FootRight, 35);
        var follow = strike.Set(Hips, 0, -20).Set(LegRightUpper, -80, 0, 0).Set(LegRightLower, 50);
        var clip = sketch
            .Key(0.98f, At(plant, StrikeHips - 0.12f))
            .Key(Contact, At(strike, StrikeHips))
            .Key(Contact + 0.14f, At(follow, StrikeHips + 0.05f))
            .Key(KickLength, At(FigurePoses.Stand, StrikeHips + 0.1f))
            .Build();
        return WithEvent(clip, KickLength, ShootoutClips.AngryEvent);
    }

    /// <summary>After the kick: hands on the hips, a shake of the head, then still.</summary>
    public static AnimationClip Angry()
    {
        var hands = FigurePoses.Stand.Both(ArmRightUpper, 10, 0, 35).Both(ArmRightLower, -100, -30);
        const float at = StrikeHips + 0.1f;
        return new ClipSketch(ShootoutClips.Angry, AngryLength, WrapMode.Once)
            .Key(0, At(FigurePoses.Stand, at))
            .Key(0.25f, At(hands.Set(Head, 6, 18), at))
            .Key(0.45f, At(hands.Set(Head, 6, -18), at))
            .Key(0.65f, At(hands.Set(Head, 6, 12), at))
            .Key(0.9f, At(FigurePoses.Stand, at))
            .Key(AngryLength, At(FigurePoses.Stand, at))
            .Build();
    }

    /// <summary>Back to the start of the run-up in four steps backwards, facing the goal.</summary>
    public static AnimationClip WalkBack()
    {
        const float from = StrikeHips + 0.1f;
        var reach = FigurePoses.Stand.Set(Spine, 4)
            .Set(LegRightUpper, 18).Set(LegRightLower, 40).Set(FootRight, 15)
            .Set(ArmRightUpper, -18, 0, 7).Set(ArmLeftUpper, 16, 0, -7);
        var sketch = new ClipSketch(ShootoutClips.AnimKick, WalkBackLength, WrapMode.Once).Key(0, At(FigurePoses.Stand, from));
        float[] steps = [0.2f, 0.5f, 0.8f, 1.1f];
        for (int i = 0; i < steps.Length; i++)
        {
            float along = from * (1 - (i + 1f) / (steps.Length + 1));
            sketch.Key(steps[i], At(i % 2 == 0 ? reach : reach.Mirrored(), along));
        }
        return sketch.Key(WalkBackLength, FigurePoses.Stand).Build();
    }

    /// <summary>
    /// The kick rig's clip, which moves nothing: it shows the ball and starts the taker's run-up, and at
    /// <see cref="Contact"/> sends the ball.
    /// </summary>
    public static AnimationClip RunUpTiming()
    {
        const float start = ShootoutClips.FirstEventTime, kick = start + Contact;
        return new AnimationClip(ShootoutClips.PenaltyRunUp, kick + 0.1f, WrapMode.Once, [],
        [
            new(start, ShootoutClips.ShowBallEvent),
            new(kick, ShootoutClips.UpdateAnimationEvent),
            new(kick, ShootoutClips.HideBallEvent),
            new(kick, ShootoutClips.ShootOnceEvent),
        ]);
    }

    /// <summary>A pose with the hips <paramref name="along"/> the run-up, on the grass.</summary>
    private static Pose At(Pose pose, float along) => pose.Shift(0, 0, along).Grounded();

    private static AnimationClip WithEvent(AnimationClip clip, float time, string name) =>
        new(clip.Name, clip.Length, clip.Wrap, clip.Curves, [new AnimationEvent(time, name)]);
}
