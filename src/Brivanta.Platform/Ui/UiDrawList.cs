namespace Brivanta.Platform;

/// <summary>What the UI drew in the last frame, in drawing order; the backend paints it, tests read it.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new(256);

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public UiDrawCommand this[int index] => _commands[index];

    /// <summary>False while nothing paints or reads the list: it then stays empty.</summary>
    internal bool Recording { get; set; } = true;

    internal void Clear() => _commands.Clear();

    internal void Add(in UiDrawCommand command)
    {
        if (Recording) _commands.Add(command);
    }

    /// <summary>Every line of text drawn, top to bottom as drawn (for tests and diagnostics).</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (var c in _commands)
            if (c.Kind == UiDrawKind.Text && c.Text != null) texts.Add(c.Text);
        return texts;
    }

    public bool ShowsText(string text)
    {
        foreach (var c in _commands)
            if (c.Kind == UiDrawKind.Text && c.Text == text) return true;
        return false;
    }
}
