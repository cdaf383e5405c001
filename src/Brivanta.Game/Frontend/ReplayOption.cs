using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The options' switch for goal replays: on, each goal is shown again before its kick-off. Stored at once.</summary>
public sealed class ReplayOption : Component, IStart
{
    public Label? caption { get; internal set; }
    public SwitchLook? look { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    public bool IsOn => Runtime.Settings.GetInt(StoredSettings.Replays, StoredSettings.ReplaysDefault) != 0;

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new Caption(caption!));
        Refresh();
    }

    public void Toggle()
    {
        Runtime.Settings.SetInt(StoredSettings.Replays, IsOn ? 0 : 1);
        Refresh();
    }

    private void Refresh()
    {
        caption!.Text = Words.Get(Runtime, IsOn ? "replaysOn" : "replaysOff");
        look!.Show(IsOn);
    }
}
