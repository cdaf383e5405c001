using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>One place of a table on the controls screen: the button showing its control.</summary>
public sealed class ControlPlace
{
    public required Button Button { get; init; }
    public required Label Caption { get; init; }

    /// <summary>The action's word key ("actPass", "menuBack").</summary>
    public required string ActionWord { get; init; }

    public required int Slot { get; init; }

    /// <summary>The table's name in the stored settings ("keyboard", "keyboardLeft", "pad", "menuPad" …).</summary>
    public required string Table { get; init; }

    public required DeviceKind Kind { get; init; }

    /// <summary>The control in the place now.</summary>
    public required Func<Control?> Current { get; init; }

    public required Func<Control, bool> CanTake { get; init; }

    public required Func<Control, (string? Other, Control? Given)> Assign { get; init; }

    public required Func<bool> IsFixed { get; init; }
}

/// <summary>
/// The controls screen: every action of the match, the shootout and the menus with its two keys and its two pad
/// controls, each shown as its key cap or the pad's own button picture. Choosing one waits for the new key (or
/// button, or a push of the stick); a control another action of the same table had is swapped, and the screen says
/// so. Escape or the pad's Back cancels the wait; Reset brings every control back to the game's own. Every change
/// is stored at once and read by the devices from the next frame. The back key returns to the options.
/// What changed is said in the title's place for a few seconds; a screen too short for its title says it in the
/// box that asked for the control, which the next press (or the same few seconds) closes.
/// </summary>
public sealed class GUIControls : Component, IStart, IUpdate
{
    /// <summary>Seconds a notice (what changed) stays up.</summary>
    public const float NoticeFor = 5f;

    public List<ControlPlace> places { get; private set; } = [];
    public Label? txtTitle { get; internal set; }
    public Label? txtBack { get; internal set; }
    public Label? txtReset { get; internal set; }

    /// <summary>The box that asks for the new control, over everything while it waits.</summary>
    public SceneObject? capture { get; internal set; }
    public Label? txtCapture { get; internal set; }
    public Label? txtCancel { get; internal set; }
    public Label? notice { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    private ControlPlace? _waiting;
    private bool _armed;

    /// <summary>The box shows what changed rather than asking: the next press only closes it.</summary>
    private bool _telling;
    private Routine? _hide;
    private readonly ControlCapture _capture = new();
    private PadLayout _layout = (PadLayout)(-1);

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(txtTitle!, "controls"), new(txtBack!, "back"), new(txtReset!, "controlsReset"),
            new(txtCapture!), new(txtCancel!, "controlsCancel"), new(notice!));
        if (Words.IsJapanese(Runtime))
            foreach (var place in places) Words.SwitchToJapanese(place.Caption, fuenteJapo);
        capture!.SetActive(false);
        notice!.Object.SetActive(false);
        Refresh();
    }

    /// <summary>The player chose a place: wait for its new control (a fixed one only says why it stays).</summary>
    public void Choose(ControlPlace place)
    {
        if (_waiting != null) return;
        if (place.IsFixed())
        {
            Notify(Format("controlsFixed", Name(place.Current())));
            return;
        }
        _waiting = place;
        // The press that chose the place is no new control: the wait starts with the next frame.
        _armed = false;
        txtCapture!.Text = Format(place.Kind == DeviceKind.Keyboard ? "controlsPressKey" : "controlsPressButton", Words.Get(Runtime, place.ActionWord));
        capture!.SetActive(true);
        _capture.Begin(Runtime.Input);
    }

    public void Reset()
    {
        PlayerSlots.FirstControls(Runtime).Reset(Runtime);
        PlayerSlots.Apply(Runtime);
        Refresh();
        Notify(Words.Get(Runtime, "controlsResetDone"));
    }

    public void Back() => Navigator.Go(Runtime, Screen.Options);

    public void Update()
    {
        if (_telling)
        {
            if (_armed && Runtime.Input.AnyPressed())
            {
                _hide?.Cancel();
                CloseBox();
            }
            _armed = true;
            return;
        }
        if (_waiting is { } place)
        {
            Wait(place);
            return;
        }
        if (Runtime.Input.Ui.WasPressed(UiAction.Back)) Back();
        // The pad's pictures follow the kind of pad in the player's hands.
        if (PlayerSlots.ShownLayout(Runtime) != _layout) Refresh();
    }

    private void Wait(ControlPlace place)
    {
        if (!_armed)
        {
            _armed = true;
            return;
        }
        if (ControlCapture.Cancelled(Runtime.Input))
        {
            EndWait();
            return;
        }
        if (_capture.Pressed(Runtime.Input, place.Kind) is not { } control) return;
        if (!place.CanTake(control)) return;
        var (other, given) = place.Assign(control);
        PlayerSlots.FirstControls(Runtime).Save(Runtime);
        PlayerSlots.Apply(Runtime);
        EndWait();
        Refresh();
        string said = Format("controlsSet", Words.Get(Runtime, place.ActionWord), Name(control));
        if (other != null) said += " · " + Format("controlsSwap", Words.Get(Runtime, other), Name(given));
        Notify(said);
    }

    private void EndWait()
    {
        _waiting = null;
        CloseBox();
    }

    private void CloseBox()
    {
        _telling = false;
        capture!.SetActive(false);
        txtCancel!.Object.SetActive(true);
    }

    /// <summary>Every place shows its control as the player's devices draw it.</summary>
    private void Refresh()
    {
        _layout = PlayerSlots.ShownLayout(Runtime);
        foreach (var place in places)
        {
            var control = place.Current();
            var picture = control is { } c ? ControlNames.Picture(Runtime, c, _layout) : new CapPicture("—", CapShape.Key, ControlNames.KeyColor);
            place.Caption.Text = picture.Caption;
            place.Button.Color = picture.Color;
            place.Button.CornerRadius = picture.Shape == CapShape.Key ? 9 : 22;
        }
    }

    private string Name(Control? control) =>
        control is { } c ? ControlNames.Caption(Runtime, c, _layout) : Words.Get(Runtime, "controlsNothing") ?? "";

    private string Format(string key, params object?[] values) => string.Format(Words.Get(Runtime, key) ?? "{0}", values);

    private void Notify(string? text)
    {
        _hide?.Cancel();
        ShowTitle();
        if (!notice!.Object.Parent!.ActiveSelf)
        {
            // No title on show: the box says it, over a shade, rather than a notice over the rows.
            txtCapture!.Text = text;
            txtCancel!.Object.SetActive(false);
            capture!.SetActive(true);
            (_telling, _armed) = (true, false);
            _hide = Time.After(NoticeFor, CloseBox, this);
            return;
        }
        notice.Text = text;
        notice.Object.SetActive(true);
        txtTitle!.Object.SetActive(false);
        _hide = Time.After(NoticeFor, ShowTitle, this);
    }

    private void ShowTitle()
    {
        notice!.Object.SetActive(false);
        txtTitle!.Object.SetActive(true);
    }
}
