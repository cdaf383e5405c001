using System.Numerics;
using System.Text;
using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Reads the keyboard, the mouse, touches, typed and pasted text into the game's input state (the pads are SDL's).</summary>
internal sealed class RaylibInput : IDisposable
{
    private readonly TouchTracker _touches = new();
    private readonly X11Clicks? _clicks = X11Clicks.Open();

    /// <summary>Every key press Raylib queued since the last frame, taps too short to be seen held among them.</summary>
    private readonly List<KeyboardKey> _pressed = new(16);

    public void Sample(InputState state, float pointerScale)
    {
        var held = state.Held;
        foreach (var key in Control.KeyboardKeys) held[(int)key] = IsHeld(key);
        DrainPressed();
        NotePresses(state);
        ReadRepeats(state.Repeated);
        var mouse = Raylib.GetMousePosition() * pointerScale;
        state.Mouse = mouse;
        state.MouseOutside = !Raylib.IsCursorOnScreen();
        state.MouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.MouseTapped = Tapped(state.MouseDown);
        _touches.Sample(state, mouse, pointerScale);
        ReadTyped(state);
        state.Pasted = _pressed.Count > 0 && PastePressed() ? Raylib.GetClipboardText_() : null;
    }

    /// <summary>Keys the system repeats while they are held (Backspace, the arrows), for editing text.</summary>
    private static void ReadRepeats(bool[] repeated)
    {
        foreach (var key in Control.KeyboardKeys) repeated[(int)key] = Raylib.IsKeyPressedRepeat(KeyMap.Keyboard(key)!.Value);
    }

    /// <summary>Ctrl+V (Cmd+V on a Mac) or Shift+Insert, the usual paste keys, also typed faster than a frame.</summary>
    private bool PastePressed()
    {
        bool command = OperatingSystem.IsMacOS()
            ? Down(KeyboardKey.LeftSuper) || Down(KeyboardKey.RightSuper)
            : Down(KeyboardKey.LeftControl) || Down(KeyboardKey.RightControl);
        bool shift = Down(KeyboardKey.LeftShift) || Down(KeyboardKey.RightShift);
        return (command && _pressed.Contains(KeyboardKey.V)) || (shift && _pressed.Contains(KeyboardKey.Insert));
    }

    /// <summary>Held now, or pressed since the last frame.</summary>
    private bool Down(KeyboardKey key) => Raylib.IsKeyDown(key) || _pressed.Contains(key);

    private static bool IsHeld(Key key) =>
        Raylib.IsKeyDown(KeyMap.Keyboard(key)!.Value) || (KeyMap.AlternateKeyboard(key) is { } alternate && Raylib.IsKeyDown(alternate));

    private void DrainPressed()
    {
        _pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)code);
    }

    /// <summary>
    /// Raylib queues every press in order, so a key pressed and let go between two frames, never seen held, and a
    /// key struck twice are still noted; the input shows each of them.
    /// </summary>
    private void NotePresses(InputState state)
    {
        foreach (var pressed in _pressed)
        {
            if (KeyMap.Named(pressed) is { } key) state.AddPress(key);
            else state.OtherKeyPressed = true;
        }
    }

    /// <summary>A press the X server saw over the window while Raylib saw the button neither down nor let go.</summary>
    private bool Tapped(bool down)
    {
        int presses = _clicks?.TakeLeftPresses() ?? 0;
        return presses > 0 && !down && !Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.IsCursorOnScreen();
    }

    /// <summary>Takes every character typed since the last frame; those past the state's room are dropped.</summary>
    private static void ReadTyped(InputState state)
    {
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(code)) continue;
            var rune = new Rune(code);
            if (state.TypedCount + rune.Utf16SequenceLength > state.Typed.Length) continue;
            state.TypedCount += rune.EncodeToUtf16(state.Typed.AsSpan(state.TypedCount));
        }
    }

    public void Dispose() => _clicks?.Dispose();
}
