using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// Waits for a new control to bind: the first key, pad button or push of the left stick that goes down. Escape or
/// a pad's Back cancels the wait. A stick already pushed when the wait begins counts only once let go and pushed
/// again, so a player still leaning on it does not bind it at once.
/// </summary>
public sealed class ControlCapture
{
    /// <summary>How far the stick must be pushed to be taken for a control: well past any resting drift.</summary>
    public const float StickTaken = 0.6f;

    private readonly bool[] _leaning = new bool[InputState.MaxPads * 4];

    /// <summary>Notes the sticks as they lean now, when a wait begins.</summary>
    public void Begin(Input input)
    {
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            for (int d = 0; d < 4; d++)
                _leaning[pad * 4 + d] = Control.LeftStick((StickDirection)(d + 1)).Lean(input.LeftStick(pad)) >= StickTaken;
    }

    /// <summary>Escape or any pad's Back went down this frame.</summary>
    public static bool Cancelled(Input input)
    {
        if (input.GetKeyDown(Key.Escape)) return true;
        for (int pad = 0; pad < InputState.MaxPads; pad++)
            if (input.GetButtonDown(pad, Key.PadBack)) return true;
        return false;
    }

    /// <summary>The control of <paramref name="kind"/> that went down this frame, if any.</summary>
    public Control? Pressed(Input input, DeviceKind kind)
    {
        if (kind == DeviceKind.Keyboard)
        {
            foreach (var key in Control.KeyboardKeys)
                if (input.GetKeyDown(key)) return key;
            return null;
        }
        for (int pad = 0; pad < InputState.MaxPads; pad++)
        {
            foreach (var button in Control.PadButtons)
                if (input.GetButtonDown(pad, button)) return button;
            var stick = input.LeftStick(pad);
            for (int d = 0; d < 4; d++)
            {
                var direction = (StickDirection)(d + 1);
                bool leaning = Control.LeftStick(direction).Lean(stick) >= StickTaken;
                bool was = _leaning[pad * 4 + d];
                _leaning[pad * 4 + d] = leaning;
                if (leaning && !was) return Control.LeftStick(direction);
            }
        }
        return null;
    }
}
