using Brivanta.Platform;

namespace Brivanta.Game.Rules;

/// <summary>The ball's own sounds: a kick on every contact, a glove off a keeper, the net in a goal.</summary>
public sealed class BallSounds : Component, ICollisionEnter, ITriggerEnter
{
    public const string KeeperName = "GoalKeeper", GoalName = "Goal_Trigger";

    /// <summary>The kick sound's pitch is drawn anew for each contact from this range.</summary>
    public const float PitchMin = 0.8f, PitchMax = 1.2f;

    public AudioClip? ballSound { get; init; }
    public AudioClip? gloveSound { get; init; }
    public AudioClip? netSound { get; init; }
    public AudioSource? audioSource { get; init; }

    public void OnCollisionEnter(in Collision collision)
    {
        var source = audioSource!;
        if (collision.Name == KeeperName) source.Clip = gloveSound;
        else
        {
            source.Clip = ballSound;
            source.Pitch = Runtime.Random.Range(PitchMin, PitchMax);
        }
        source.Play();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != GoalName) return;
        audioSource!.Clip = netSound;
        audioSource.Play();
    }
}
