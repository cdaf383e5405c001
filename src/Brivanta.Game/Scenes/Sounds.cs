using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>Makes the game's sounds, or, for runs nobody hears, stands a moment of silence in for each.</summary>
public sealed class Sounds(bool audible)
{
    public const int Rate = 44100;

    public AudioClip Make(string name, Func<AudioClip> make) => audible ? make() : Silence(name);

    /// <summary>A long sound, made on a worker thread so that it does not hold the game up.</summary>
    public AudioClip InBackground(string name, Func<AudioClip> make) =>
        audible ? AudioClip.InBackground(name, Rate, make) : Silence(name);

    private static AudioClip Silence(string name) => new(name, new float[Rate / 10], Rate);
}
