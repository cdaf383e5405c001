namespace Brivanta.Platform;

/// <summary>One clip being played: where it is, how fast and how loud.</summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public double Position;
    public float Pitch = 1f;
    public float Volume = 1f;
    public bool Loop;
    public bool Paused;
    public AudioSource? Source;

    public bool IsActive => Clip != null;

    public void Reset()
    {
        Clip = null;
        Position = 0;
        Pitch = 1f;
        Volume = 1f;
        Loop = false;
        Paused = false;
        Source = null;
    }
}
