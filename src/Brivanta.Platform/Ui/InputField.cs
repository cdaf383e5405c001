namespace Brivanta.Platform;

/// <summary>A one-box text entry. Its <see cref="TextLabel"/> shows what was typed; <see cref="Placeholder"/> shows while it is empty.</summary>
public sealed class InputField : Panel
{
    public string Text { get; set; } = "";

    public int MaxLength { get; set; } = 500;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public bool IsFocused { get; internal set; }

    internal void Type(ReadOnlySpan<char> typed, bool backspace)
    {
        if (backspace && Text.Length > 0) Text = Text[..^1];
        foreach (char c in typed)
            if (!char.IsControl(c) && Text.Length < MaxLength) Text += c;
        Refresh();
    }

    internal void Refresh()
    {
        if (TextLabel != null) TextLabel.Text = Text;
        Placeholder?.Object.SetActive(Text.Length == 0);
    }
}
