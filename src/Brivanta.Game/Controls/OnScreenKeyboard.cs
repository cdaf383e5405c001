using Brivanta.Platform;

namespace Brivanta.Game.Controls;

/// <summary>
/// A keyboard on the screen for a text box, so that a player with a pad alone can write: letters, digits and
/// punctuation, a page of accented letters, Shift for capitals, space, Backspace, a new line, and Done. It opens by
/// itself when the box appears to a player who used a pad last (or from the box's keyboard control), over everything
/// else: the d-pad or the stick moves between its keys, A types, B or Done closes it. Japanese is left to the
/// system's input method.
/// </summary>
public sealed class OnScreenKeyboard : Component, IUpdate
{
    /// <summary>How much of the end of the text the keyboard's own line shows (the box may lie under it).</summary>
    public const int PreviewLength = 48;

    /// <summary>The letters and signs of the two pages, row by row: the plain one and the accented one.</summary>
    public static readonly string[][] Pages =
    [
        ["1234567890", "qwertyuiop", "asdfghjklñ", "zxcvbnm,.?"],
        ["áéíóúàèìòù", "âêîôûäëïöü", "çœæß¿¡!\"'-", "()@:;/+=_&"],
    ];

    public InputField? field { get; internal set; }

    /// <summary>The keyboard's own canvas: showing while it is open.</summary>
    public SceneObject? canvas { get; internal set; }

    /// <summary>The character keys, row by row, as the pages lay them out.</summary>
    public List<(Button Button, Label Caption)> keys { get; } = [];

    public Label? shiftCaption { get; internal set; }
    public Label? pageCaption { get; internal set; }

    /// <summary>The end of what is written, on the keyboard itself.</summary>
    public Label? preview { get; internal set; }

    private string? _previewed;

    public int page { get; private set; }
    public bool shifted { get; private set; }

    public bool IsOpen => canvas!.ActiveSelf;

    /// <summary>Opens the keyboard for a player with a pad in his hands; one on the keyboard types as ever.</summary>
    public void OpenForPad()
    {
        if (PlayerSlots.ShowsPad(Runtime)) Open();
    }

    public void Open()
    {
        canvas!.SetActive(true);
        // Its keys are worked with the d-pad or the stick: where the focus is shows from the start.
        Runtime.Ui.RevealFocus();
        Refresh();
    }

    public void Close()
    {
        canvas!.SetActive(false);
        Runtime.Ui.Focus(field);
    }

    /// <summary>Types the character of key <paramref name="index"/>.</summary>
    public void Type(int index) => field!.Type(Character(index).ToString());

    public void Space() => field!.Type(" ");

    public void NewLine() => field!.Type("\n");

    public void Backspace() => field!.DeleteBack();

    public void Shift()
    {
        shifted = !shifted;
        Refresh();
    }

    /// <summary>Turns to the other page of letters.</summary>
    public void TurnPage()
    {
        page = 1 - page;
        Refresh();
    }

    private char Character(int index)
    {
        var rows = Pages[page];
        char c = rows[index / rows[0].Length][index % rows[0].Length];
        return shifted ? char.ToUpperInvariant(c) : c;
    }

    public void Update()
    {
        if (!IsOpen) return;
        // The box gone (its dialog closed, another panel over it), the keyboard goes with it.
        if (!field!.IsActiveAndEnabled)
        {
            canvas!.SetActive(false);
            return;
        }
        if (ReferenceEquals(field.Text, _previewed)) return;
        _previewed = field.Text;
        string text = _previewed.Replace('\n', ' ');
        preview!.Text = text.Length <= PreviewLength ? text : "…" + text[^PreviewLength..];
    }

    private void Refresh()
    {
        for (int i = 0; i < keys.Count; i++) keys[i].Caption.Text = Character(i).ToString();
        // Each key says what pressing it gives.
        if (shiftCaption != null) shiftCaption.Text = shifted ? "abc" : "ABC";
        if (pageCaption != null) pageCaption.Text = page == 0 ? "àé" : "a-z";
        _previewed = null;
        Update();
    }
}
