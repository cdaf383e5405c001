using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The look of an on/off button: lit and with its knob to the right when on, dark with the knob to the left when
/// off, so the state reads without the caption.
/// </summary>
public sealed class SwitchLook : Component
{
    /// <summary>How far the knob sits from the middle of its track, in reference units.</summary>
    public const float KnobTravel = 15f;

    public Button? button { get; init; }
    public Panel? track { get; internal set; }
    public Panel? knob { get; internal set; }
    public Color onColor { get; init; }
    public Color offColor { get; init; }
    public Color trackOn { get; init; }
    public Color trackOff { get; init; }

    public bool IsOn { get; private set; }

    public void Show(bool on)
    {
        IsOn = on;
        button!.Color = on ? onColor : offColor;
        track!.Color = on ? trackOn : trackOff;
        knob!.Position = knob.Position with { X = on ? KnobTravel : -KnobTravel };
    }
}
