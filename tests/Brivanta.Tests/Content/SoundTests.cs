/*
 * Checks the generated sound clips, which Create looks up by name. AllClips gives the allowed
 * seconds for the general checks, while OneShots and Loops split the same names into clips that
 * must begin and end near silence and clips that must join end to start. A new clip needs a case
 * in Create, a row in AllClips and a place in one of the other two lists.
 */
using Brivanta.Game.Content.Sounds;
using Brivanta.Game.Scenes;
using Brivanta.Platform;

namespace Brivanta.Tests.Content;

public class SoundTests
{
    public static TheoryData<string, double, double> AllClips => new()
    {
        { "menu_music", 24, 32.5 },
        { "whistle", 0.4, 0.7 },
        { "triple_whistle", 1.8, 2.6 },
        { "crowd", 8, 10.5 },
        { "goal_cheer", 3, 4 },
        { "kick", 0.06, 0.15 },
        { "glove", 0.06, 0.15 },
        { "net", 0.4, 0.8 },
        { "ui_click", 0.02, 0.06 },
    };

    public static TheoryData<string> OneShots => ["whistle", "triple_whistle", "goal_cheer", "kick", "glove", "net", "ui_click"];

    public static TheoryData<string> Loops => ["menu_music", "crowd"];

    private static AudioClip Create(string name) => name switch
    {
        "menu_music" => MenuMusic.Create(),
        "whistle" => Whistle.Create(),
        "triple_whistle" => TripleWhistle.Create(),
        "crowd" => CrowdBed.Create(),
        "goal_cheer" => GoalCheer.Create(),
        "kick" => Kick.Create(),
        "glove" => Glove.Create(),
        "net" => Net.Create(),
        "ui_click" => UiClick.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_is_well_formed_loud_enough_unclipped_and_the_same_every_run(string name, double minSeconds, double maxSeconds)
    {
        var clip = Create(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // Runs before the peak is taken, because Max passes over NaN and would hide it.
        Assert.DoesNotContain(clip.Samples, s => !float.IsFinite(s));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.True(peak > 0.3f && peak <= 0.95f, $"peak {peak}");
        // Makes the clip a second time and compares sample by sample, so noise from an unseeded
        // generator would fail here.
        Assert.Equal(clip.Samples, Create(name).Samples);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shot_starts_and_ends_in_silence(string name)
    {
        var samples = Create(name).Samples;

        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loop_point_is_no_bigger_a_step_than_the_sound_itself_takes(string name)
    {
        var samples = Create(name).Samples;
        double typical = 0;
        for (int i = 1; i < samples.Length; i++) typical += Math.Abs(samples[i] - samples[i - 1]);
        // A clip of n samples has n - 1 steps between neighbours.
        typical /= samples.Length - 1;

        // When looped, the last sample is followed by the first. With a mean step of 0.01 this
        // jump may be 0.03 at the most; a larger one could be heard as a click.
        double seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= 3 * typical, $"seam step {seam:F4}, typical step {typical:F4}");
    }
}
