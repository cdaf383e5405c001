using System.Text;

namespace Brivanta.Platform;

/// <summary>
/// A text entry box. Its <see cref="TextLabel"/> shows what was typed, <see cref="Placeholder"/> shows while it is
/// empty, and a caret marks where the next character goes while the box has the keyboard. Typed and pasted text,
/// Backspace, Delete, the arrows, Home and End edit it; a <see cref="MultiLine"/> box takes Enter as a line break.
/// Control characters never enter it and nothing goes past <see cref="MaxLength"/>.
/// </summary>
public sealed class InputField : Panel
{
    private string _text = "";

    /// <summary>The text; setting it cleans it as typing would and puts the caret at its end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = "";
            Caret = 0;
            Insert(value);
            Refresh();
        }
    }

    /// <summary>The most UTF-16 characters the box holds (a character outside the basic plane counts two).</summary>
    public int MaxLength { get; set; } = 500;

    /// <summary>Enter starts a new line (otherwise line breaks typed or pasted become spaces).</summary>
    public bool MultiLine { get; set; }

    /// <summary>Where the next character goes: an index into <see cref="Text"/>, never inside a surrogate pair.</summary>
    public int Caret { get; private set; }

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public bool IsFocused => Runtime.Ui.FocusedField == this;

    /// <summary>Applies this frame's typing; <paramref name="keys"/> also gives it the arrows, Home, End and Enter.</summary>
    /// <returns>Whether the player typed, pasted or deleted anything.</returns>
    internal bool Edit(Input input, bool keys)
    {
        bool edited = false;
        if (input.GetKeyTyped(Key.Backspace)) edited |= DeleteBefore();
        if (input.GetKeyTyped(Key.Delete)) edited |= DeleteAfter();
        if (input.TypedCount() > 0) edited |= Insert(input.Typed) > 0;
        if (input.Pasted is { } pasted) edited |= Paste(pasted);
        if (keys && MultiLine && input.GetKeyTyped(Key.Enter)) edited |= Insert("\n") > 0;
        if (keys) MoveCaret(input);
        if (edited) Refresh();
        return edited;
    }

    private void MoveCaret(Input input)
    {
        if (input.GetKeyTyped(Key.Left)) Caret = StepBack(Caret);
        if (input.GetKeyTyped(Key.Right)) Caret = StepForward(Caret);
        if (input.GetKeyDown(Key.Home)) Caret = Caret == 0 ? 0 : _text.LastIndexOf('\n', Caret - 1) + 1;
        if (input.GetKeyDown(Key.End)) Caret = _text.IndexOf('\n', Caret) is var end and >= 0 ? end : _text.Length;
    }

    /// <summary>Types <paramref name="text"/> at the caret, as the keyboard would (an on-screen keyboard's keys).</summary>
    /// <returns>Whether anything went in (a full box takes nothing).</returns>
    public bool Type(string text)
    {
        bool typed = Insert(text) > 0;
        if (typed) Refresh();
        return typed;
    }

    /// <summary>Deletes the character before the caret, as Backspace would.</summary>
    public void DeleteBack()
    {
        if (DeleteBefore()) Refresh();
    }

    /// <summary>Pastes <paramref name="text"/> at the caret; what does not fit is left out, and the log says so.</summary>
    private bool Paste(string text)
    {
        int inserted = Insert(text, out bool cut);
        if (cut) Runtime.Log.Write($"input: pasted text cut to fit the box's {MaxLength} characters ({text.Length} pasted)");
        return inserted > 0;
    }

    private int Insert(ReadOnlySpan<char> typed) => Insert(typed, out _);

    /// <summary>Inserts what fits of <paramref name="typed"/> at the caret, cleaned of control characters.</summary>
    /// <returns>How many characters went in; <paramref name="cut"/> tells whether some did not fit.</returns>
    private int Insert(ReadOnlySpan<char> typed, out bool cut)
    {
        var accepted = new StringBuilder();
        int room = MaxLength - _text.Length;
        cut = false;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            char? kept = pair ? c : Accept(c, i + 1 < typed.Length ? typed[i + 1] : '\0');
            if (kept == null) continue;
            if (accepted.Length + (pair ? 2 : 1) > room)
            {
                cut = true;
                break;
            }
            accepted.Append(kept.Value);
            if (pair) accepted.Append(typed[++i]);
        }
        if (accepted.Length == 0) return 0;
        _text = _text.Insert(Caret, accepted.ToString());
        Caret += accepted.Length;
        return accepted.Length;
    }

    /// <summary>What a typed character becomes: line breaks are kept or made spaces, other control characters and lone surrogate halves dropped.</summary>
    private char? Accept(char c, char next) => c switch
    {
        '\r' when next == '\n' => null,
        '\r' or '\n' => MultiLine ? '\n' : ' ',
        '\t' => ' ',
        _ when char.IsControl(c) || char.IsSurrogate(c) => null,
        _ => c,
    };

    private bool DeleteBefore()
    {
        if (Caret == 0) return false;
        int from = StepBack(Caret);
        _text = _text.Remove(from, Caret - from);
        Caret = from;
        return true;
    }

    private bool DeleteAfter()
    {
        if (Caret >= _text.Length) return false;
        _text = _text.Remove(Caret, StepForward(Caret) - Caret);
        return true;
    }

    private int StepBack(int at) => at <= 0 ? 0 : at >= 2 && char.IsSurrogatePair(_text[at - 2], _text[at - 1]) ? at - 2 : at - 1;

    private int StepForward(int at) =>
        at >= _text.Length ? _text.Length : at + 1 < _text.Length && char.IsSurrogatePair(_text[at], _text[at + 1]) ? at + 2 : at + 1;

    internal void Refresh()
    {
        Caret = Math.Clamp(Caret, 0, _text.Length);
        if (TextLabel != null) TextLabel.Text = _text;
        Placeholder?.Object.SetActive(_text.Length == 0);
    }

    /// <summary>Where the caret stands in the last layout of <see cref="TextLabel"/>, in window pixels.</summary>
    internal Rect CaretRect(UiContext context)
    {
        var label = TextLabel!;
        var (start, line) = label.LineAround(Caret);
        float px = label.ChosenSize * context.Scale;
        if (line < 0) return label.EmptyCaret(px, context.Scale);
        var at = label.LineRect(line, context.Scale);
        int count = Math.Min(Caret - start, label.Line(line).Length);
        float x = at.X + context.Metrics.Measure(label.Font!, px, label.Line(line).AsSpan(0, count)).X;
        return new Rect(x, at.Y, Math.Max(1f, px / 12f), px);
    }
}
