using System.Numerics;
using Brivanta.Game.Content.Figures;
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Game.Content.Shootout;

/// <summary>
/// The clips of the shootout and the events they call, by name: the taker's (see <see cref="TakerClips"/>), the
/// gloves' wobble, the countdown, the banners, the glass crack and the torches' flames.
/// </summary>
public static class ShootoutClips
{
    public const string Kick = "kick";
    public const string Angry = "angry";
    public const string AnimKick = "animKick";
    public const string PenaltyRunUp = "penalty_runup";
    public const string GloveWobble = "animGloveWobble";
    public const string Countdown = "countdown";
    public const string Banner = "animBanner";
    public const string Crack = "animCrack";
    public const string Flame = "animFlame";

    public const string ShowBallEvent = "ShowBall";
    public const string HideBallEvent = "HideBall";
    public const string ShootOnceEvent = "ShootOnce";
    public const string UpdateAnimationEvent = "UpdateAnimation";

    /// <summary>The end of the taker's kick: the scene starts his wait ("angry") with it.</summary>
    public const string AngryEvent = "angry";

    public const string SetToDoneEvent = "SetToDone";
    public const string PlayAudioEvent = "PlayAudio";
    public const string PlayAudioGoEvent = "PlayAudioGo";

    /// <summary>The countdown's picture events: "SetTextureTo0" … "SetTextureTo3".</summary>
    public const string SetTextureToEvent = "SetTextureTo";

    /// <summary>Events that hide or remove their object (handled by the object's own components).</summary>
    public const string HideEvent = "Desactiva", DestroyEvent = "Destroy";

    /// <summary>The part of each glove the wobble turns, and of each torch the flame.</summary>
    public const string GloveModel = "GloveModel", FlameModel = "Flame";

    /// <summary>An event at a clip's very start would never be passed; the first ones come just after it.</summary>
    public const float FirstEventTime = 0.01f;

    /// <summary>Seconds between the countdown's steps; "go" is the fourth.</summary>
    public const float CountdownStep = 1f;

    public const float BannerSeconds = 2f, CrackSeconds = 2.5f;

    /// <summary>A glove struck by the ball rocks on its wrist and settles.</summary>
    public static AnimationClip GloveWobbleClip() => new(GloveWobble, 0.45f, WrapMode.Once,
    [
        new BoneCurve(GloveModel,
        [
            Roll(0, 0), Roll(0.06f, 16), Roll(0.16f, -11), Roll(0.27f, 6), Roll(0.36f, -2), Roll(0.45f, 0),
        ]),
    ]);

    /// <summary>"3", "2", "1" a second apart with a beep each, then "go" with the whistle, the run-up, and the label hides.</summary>
    public static AnimationClip CountdownClip()
    {
        var events = new List<AnimationEvent>();
        for (int step = 0; step < 4; step++)
        {
            float at = FirstEventTime + step * CountdownStep;
            events.Add(new(at, SetTextureToEvent + step));
            events.Add(new(at, step < 3 ? PlayAudioEvent : PlayAudioGoEvent));
        }
        float go = FirstEventTime + 3 * CountdownStep;
        events.Add(new(go, SetToDoneEvent));
        events.Add(new(go + 0.8f, HideEvent));
        return new AnimationClip(Countdown, go + 0.8f, WrapMode.Once, [], [.. events]);
    }

    /// <summary>A kick's result banner stays up two seconds, then hides itself.</summary>
    public static AnimationClip BannerClip() =>
        new(Banner, BannerSeconds, WrapMode.Once, [], [new AnimationEvent(BannerSeconds, HideEvent)]);

    /// <summary>The crack stays until the next turn is near, then goes.</summary>
    public static AnimationClip CrackClip() =>
        new(Crack, CrackSeconds, WrapMode.Once, [], [new AnimationEvent(CrackSeconds, DestroyEvent)]);

    /// <summary>A torch's flame leans and flickers in the wind.</summary>
    public static AnimationClip FlameClip() => new(Flame, 0.6f, WrapMode.Loop,
    [
        new BoneCurve(FlameModel,
        [
            Lean(0, 0, 0), Lean(0.15f, 6, -4), Lean(0.3f, -3, 5), Lean(0.45f, 4, 2), Lean(0.6f, 0, 0),
        ]),
    ]);

    private static Keyframe Roll(float time, float degrees) => new(time, Rotations.FromEuler(new Vector3(0, 0, degrees)));

    private static Keyframe Lean(float time, float x, float z) => new(time, Rotations.FromEuler(new Vector3(x, 0, z)));
}
