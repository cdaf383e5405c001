using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The options' rows about the controls: the way to the controls screen, and the pad's rumble, which reads off
/// and cannot be switched while no pad plugged in has motors.
/// </summary>
public sealed class ControlOptions : Component, IStart, IUpdate
{
    public Label? txtControls { get; internal set; }

    /// <summary>The row to the controls screen, which has the focus again when the player comes back from there.</summary>
    public Button? controlsRow { get; internal set; }

    public OptionPages? pages { get; internal set; }
    public Label? txtRumble { get; internal set; }
    public SwitchLook? rumbleLook { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    private bool _available;

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtControls!, "controls"), new(txtRumble!));
        Refresh();
    }

    public void Update()
    {
        if (PadRumble.Available(Runtime) != _available) Refresh();
    }

    public void OpenControls()
    {
        pages!.ComeBackTo(controlsRow!);
        Navigator.Go(Runtime, Screen.Controls);
    }

    public void SwitchRumble()
    {
        if (!PadRumble.Available(Runtime)) return;
        PadRumble.Switch(Runtime, !PadRumble.IsOn(Runtime));
        Refresh();
    }

    private void Refresh()
    {
        _available = PadRumble.Available(Runtime);
        bool on = _available && PadRumble.IsOn(Runtime);
        txtRumble!.Text = Words.Get(Runtime, on ? "rumbleOn" : "rumbleOff");
        rumbleLook!.Show(on);
        rumbleLook.button!.Interactable = _available;
    }
}
