namespace Brivanta.Platform;

/// <summary>A sound source on a scene object: one clip played, paused and stopped, plus one-shots on top.</summary>
public sealed class AudioSource : Component, IDestroyed
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The group whose volume it plays at: an effect unless it is the music.</summary>
    public AudioBus Bus { get; set; }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_voice is { Source: var s } && s == this) _voice.Pitch = value;
        }
    }

    private float _pitch = 1f;

    private AudioSystem Audio => Runtime.Audio;

    /// <summary>True while the source's own clip plays (paused counts as not playing).</summary>
    public bool IsPlaying => _voice is { IsActive: true, Paused: false } v && v.Source == this && v.Clip == Clip;

    /// <summary>Seconds into the clip of the source's own sound; 0 when it does not play.</summary>
    public float PlaybackTime => _voice is { IsActive: true } v && v.Source == this ? (float)(v.Position / v.Clip!.SampleRate) : 0f;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        StopOwnVoice();
        if (Clip != null) _voice = Audio.Start(Clip, this, Pitch, Volume, Loop);
    }

    public void Stop() => StopOwnVoice();

    public void Pause()
    {
        if (_voice is { Source: var s } && s == this) _voice.Paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> left the clip; plays from the start if it was not paused.</summary>
    public void UnPause()
    {
        if (_voice is { IsActive: true, Paused: true } v && v.Source == this) v.Paused = false;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Audio.Start(clip, this, 1f, Volume * volumeScale, loop: false);

    private void StopOwnVoice()
    {
        if (_voice is { Source: var s } && s == this) _voice.Reset();
        _voice = null;
    }

    void IDestroyed.OnDestroyed() => Audio.StopAll(this);

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = (AudioSource)base.CloneFor(owner);
        copy._voice = null;
        return copy;
    }
}
