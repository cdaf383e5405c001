using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// Builds the on-screen keyboard for a text box: a modal canvas of its own over everything (the dialog that holds
/// the box included), a band along the bottom with the end of the text and the keys. Built hidden.
/// </summary>
internal static class OnScreenKeyboardLayout
{
    /// <summary>
    /// Over the adverts' canvas too: its banner, faded under a dialog, still lies over the bottom rows of keys, and a
    /// click there would go to it rather than to the key.
    /// </summary>
    private const int SortOrder = HouseAdvertLayout.SortOrder + 1;
    private const float Key = 56, KeyHeight = 46, Gap = 6, Inset = 12, PreviewHeight = 40;
    private static readonly Color KeyColor = new(30, 41, 59, 245);

    public static OnScreenKeyboard Build(Runtime rt, MenuKit kit, InputField field)
    {
        var canvas = rt.Scene.Create("OnScreenKeyboard");
        canvas.AddComponent(new Canvas { SortOrder = SortOrder, Modal = true, Overlay = true });
        var keyboard = canvas.AddComponent(new OnScreenKeyboard { field = field, canvas = canvas });
        int columns = OnScreenKeyboard.Pages[0][0].Length, rows = OnScreenKeyboard.Pages[0].Length;
        float width = 2 * Inset + columns * Key + (columns - 1) * Gap;
        float height = 2 * Inset + PreviewHeight + Gap + (rows + 1) * (KeyHeight + Gap);
        var band = kit.Panel(canvas, "Keys", TextAlign.Bottom, 0, 8, width, height, new Color(8, 14, 28, 240));
        band.BorderWidth = 2;
        band.BorderColor = MenuKit.Gold;
        var preview = kit.Label(band.Object, "Preview", null, 22, TextAlign.TopLeft, Inset, Inset, width - 2 * Inset, PreviewHeight, align: TextAlign.Left);
        preview.Font = kit.Assets.Typed;
        preview.Background = new Color(248, 250, 252, 235);
        preview.BackgroundRadius = 8;
        preview.Padding = 8;
        preview.Color = new Color(15, 23, 42);
        preview.Shadow = false;
        keyboard.preview = preview;
        float top = Inset + PreviewHeight + Gap;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int index = r * columns + c;
                var (button, caption) = kit.Button(band.Object, "Key" + index, null, TextAlign.TopLeft, Inset + c * (Key + Gap), top + r * (KeyHeight + Gap),
                    Key, KeyHeight, () => keyboard.Type(index), 26, KeyColor);
                caption.Fill(2, 2, 2, 2);
                caption.Font = kit.Assets.Typed;
                button.CornerRadius = 8;
                // The focus opens on the first letter.
                button.SafeChoice = index == columns;
                keyboard.keys.Add((button, caption));
            }
        float y = top + rows * (KeyHeight + Gap), x = Inset;
        Action[] actions = [keyboard.Shift, keyboard.TurnPage, keyboard.Space, keyboard.Backspace, keyboard.NewLine, keyboard.Close];
        string?[] captions = [null, null, null, "←", "⏎", null];
        float[] widths = [1.5f, 1.5f, 3f, 1.2f, 1.2f, 1.6f];
        float unit = (width - 2 * Inset - (actions.Length - 1) * Gap) / widths.Sum();
        for (int i = 0; i < actions.Length; i++)
        {
            var (button, caption) = kit.Button(band.Object, "Special" + i, captions[i], TextAlign.TopLeft, x, y, widths[i] * unit, KeyHeight, actions[i], 22,
                i == actions.Length - 1 ? MenuKit.ButtonGreen : KeyColor);
            caption.Fill(4, 2, 4, 2);
            button.CornerRadius = 8;
            if (i == 0) keyboard.shiftCaption = caption;
            if (i == 1) keyboard.pageCaption = caption;
            if (i == 2) Captions.Show(rt, kit.Assets.Japanese, new Caption(caption, "keySpace"));
            if (i == actions.Length - 1) Captions.Show(rt, kit.Assets.Japanese, new Caption(caption, "keyboardDone"));
            // B closes it as it closes any panel; Escape too.
            if (i == actions.Length - 1) button.Shortcuts = [rt.Input.Ui.Shortcut(UiAction.Dismiss), rt.Input.Ui.Shortcut(UiAction.Back)];
            x += widths[i] * unit + Gap;
        }
        canvas.SetActive(false);
        return keyboard;
    }
}
