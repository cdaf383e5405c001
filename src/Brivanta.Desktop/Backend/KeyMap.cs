using Brivanta.Platform;
using Raylib_cs;

namespace Brivanta.Desktop;

/// <summary>Which Raylib keyboard key stands for each of the game's keys: the one of the same name.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] ByKey = Build();

    public static KeyboardKey? Keyboard(Key key) =>
        (uint)key < (uint)ByKey.Length && ByKey[(int)key] != KeyboardKey.Null ? ByKey[(int)key] : null;

    /// <summary>A second key that also counts (the keypad's Enter as Enter, for text and the menus alike).</summary>
    public static KeyboardKey? AlternateKeyboard(Key key) => key == Key.Enter ? KeyboardKey.KpEnter : null;

    /// <summary>The game's key a Raylib key press stands for: its own, or Enter for the keypad's Enter.</summary>
    public static Key? Named(KeyboardKey pressed)
    {
        foreach (var key in Control.KeyboardKeys)
            if (ByKey[(int)key] == pressed) return key;
        return null;
    }

    private static KeyboardKey[] Build()
    {
        var table = new KeyboardKey[(int)Key.PadA];
        foreach (var key in Control.KeyboardKeys) table[(int)key] = Enum.Parse<KeyboardKey>(key.ToString());
        return table;
    }
}
