using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>The music's and the effects' volumes as the player set them, in per cent; stored and applied at once.</summary>
public static class SoundVolumes
{
    /// <summary>The volumes offered: off, then tenths up to full.</summary>
    public const int Step = 10, Most = 100;

    /// <summary>A stored volume, within the range offered (an altered store reads as the nearest end).</summary>
    public static int Read(SettingsStore settings, string key) =>
        Math.Clamp(settings.GetInt(key, StoredSettings.VolumeDefault), 0, Most);

    /// <summary>Both stored volumes, applied to what plays and what will.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.SetVolume(AudioBus.Music, Read(runtime.Settings, StoredSettings.MusicVolume) / 100f);
        runtime.Audio.SetVolume(AudioBus.Effects, Read(runtime.Settings, StoredSettings.EffectsVolume) / 100f);
    }

    /// <summary>A volume a step up or down, within the range, stored and applied; returns it.</summary>
    public static int StepBy(Runtime runtime, string key, int by)
    {
        int volume = Math.Clamp(Read(runtime.Settings, key) + by * Step, 0, Most);
        runtime.Settings.SetInt(key, volume);
        Apply(runtime);
        return volume;
    }
}
