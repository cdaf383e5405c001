using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>The "3", "2", "1", "go" that opens the shootout; its clip's last event starts the first computer kick.</summary>
public sealed class CountdownMethods : Component, IStart
{
    public Animation? shooterAnimation { get; init; }
    public Label? cartel { get; init; }
    public Font? fuenteJapo { get; internal set; }

    public void Start()
    {
        Object.GetRequiredComponent<Animation>().Play();
        Captions.Show(Runtime, fuenteJapo, new Caption(cartel!));
    }

    /// <summary>Event: shows step <paramref name="n"/> of the countdown; other numbers change nothing.</summary>
    public void SetTextureTo(int n)
    {
        if (n is < 0 or > 3) return;
        cartel!.Text = n switch
        {
            0 => "3",
            1 => "2",
            2 => "1",
            _ => Words.Get(Runtime, "go"),
        };
    }

    /// <summary>Event: a beep of the countdown, when the sound is on.</summary>
    public void PlayAudio(AudioClip clip)
    {
        if (Runtime.Settings.GetInt(StoredSettings.IsSounded, StoredSettings.IsSoundedDefault) == 1) Runtime.Audio.PlayAt(clip);
    }

    /// <summary>Event: the countdown is over; the taker runs up.</summary>
    public void SetToDone() => shooterAnimation!.Play();
}
