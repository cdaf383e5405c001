/*
 * Drives an input field with simulated typing, keys, pastes and clicks, and checks its text, its
 * caret and who has the keyboard. Form builds the field and a button in a TestRuntime and gives
 * the field the focus, so a test can type at once. Input is handed to T.Backend and acted on when
 * T.Step runs, so whatever goes to the backend must be followed by a step before the result is
 * read. The button's click count shows whether Enter or a click went to the button instead of the
 * box.
 */
using System.Numerics;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform;

public class TextInputTests
{
    private static readonly Font TestFont = new("test", "none.ttf");

    /// <summary>A box with the keyboard, and a "send" button under it that counts its clicks.</summary>
    private sealed class Form
    {
        public Form(bool multiLine = true, int maxLength = 500)
        {
            T = new TestRuntime(rt =>
            {
                var canvas = rt.Scene.Create("Canvas");
                canvas.AddComponent<Canvas>();
                Field = rt.Scene.Create("field", canvas).AddComponent(new InputField { MultiLine = multiLine, MaxLength = maxLength });
                Field.Place(TextAlign.TopLeft, 100, 100, 400, 200);
                var text = rt.Scene.Create("text", Field.Object).AddComponent(new Label { Font = TestFont, Align = TextAlign.TopLeft });
                text.Fill();
                Field.TextLabel = text;
                Send = rt.Scene.Create("send", canvas).AddComponent<Button>();
                Send.Place(TextAlign.TopLeft, 100, 400, 200, 80);
                Send.Clicked += () => Sent++;
            });
            T.Runtime.Ui.Focus(Field);
            T.Step();
        }

        public TestRuntime T { get; }
        /// <summary>
        /// Filled in by the callback given to TestRuntime, which must have run when that
        /// constructor returns, since Form focuses the field right after it.
        /// </summary>
        public InputField Field { get; private set; } = null!;
        public Button Send { get; private set; } = null!;
        public int Sent { get; private set; }

        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
            {
                T.Backend.Tap(key);
                // Each key gets steps of its own, so the same key given twice in a row counts as
                // two presses.
                T.Step(2);
            }
        }

        public void Type(string text)
        {
            T.Backend.Type(text);
            T.Step();
        }
    }

    [Fact]
    public void Typing_backspace_delete_and_the_caret_keys_edit_where_the_caret_stands()
    {
        var form = new Form();
        form.Type("Hola mundo");
        form.Tap(Key.Home, Key.Right, Key.Right, Key.Right, Key.Right);
        form.Type(",");
        Assert.Equal("Hola, mundo", form.Field.Text);
        // Backspace takes the "o" before the caret and leaves it at 10; two steps left bring it to
        // 8, where Delete takes the "n" after it and the caret stays.
        form.Tap(Key.End, Key.Backspace, Key.Left, Key.Left, Key.Delete);
        Assert.Equal("Hola, mud", form.Field.Text);
        Assert.Equal(8, form.Field.Caret);
    }

    [Fact]
    public void Enter_breaks_the_line_in_a_box_of_several_lines_and_home_and_end_keep_to_the_line()
    {
        var form = new Form();
        form.Type("uno");
        form.Tap(Key.Enter);
        form.Type("dos");
        form.Tap(Key.Home);
        Assert.Equal(4, form.Field.Caret);
        // Left crosses the line break from 4 to 3, the end of the first line, so Home now goes to
        // 0; End then stops at 3, before the break, and not at 7.
        form.Tap(Key.Left, Key.Home);
        Assert.Equal(0, form.Field.Caret);
        form.Tap(Key.End);
        Assert.Equal(3, form.Field.Caret);
        Assert.Equal("uno\ndos", form.Field.Text);
        Assert.Equal(0, form.Sent);
    }

    /// <summary>
    /// A tab becomes a space, the bell and the null character vanish, and both "\r\n" and a lone
    /// "\r" count as one line break, which a box of a single line turns into a space.
    /// </summary>
    [Theory]
    [InlineData(true, "a\tb\u0007c\r\nd\re\u0000", "a bc\nd\ne")]
    [InlineData(false, "a\tb\u0007c\r\nd\re\u0000", "a bc d e")]
    [InlineData(true, "日本語 ñandú 😀", "日本語 ñandú 😀")]
    public void Pasted_text_loses_its_control_characters_and_keeps_accents_kana_kanji_and_emoji(bool multiLine, string pasted, string kept)
    {
        var form = new Form(multiLine);
        form.T.Backend.Paste(pasted);
        form.T.Step();
        Assert.Equal(kept, form.Field.Text);
    }

    [Fact]
    public void A_huge_paste_is_cut_to_the_limit_never_splitting_a_character_and_the_log_says_so()
    {
        var form = new Form(maxLength: 500);
        // The letter already there counts towards the limit, so 499 of the 100,000 pasted ones
        // fit; the log names the pasted length, not the kept one.
        form.Type("x");
        form.T.Backend.Paste(new string('a', 100_000));
        form.T.Step();
        Assert.Equal(500, form.Field.Text.Length);
        Assert.Contains(form.T.Runtime.Log.Lines, l => l.Contains("pasted text cut") && l.Contains("100000"));

        // The limit counts UTF-16 units and each emoji takes two: "ab" and one emoji make 4, and
        // the second would need 6, so the fifth place stays empty rather than hold half a
        // character. Backspace likewise takes both units at once.
        var emoji = new Form(maxLength: 5);
        emoji.T.Backend.Paste("ab😀😀");
        emoji.T.Step();
        Assert.Equal("ab😀", emoji.Field.Text);
        emoji.Tap(Key.Backspace);
        Assert.Equal("ab", emoji.Field.Text);
    }

    [Fact]
    public void The_caret_stands_after_the_last_character_and_moves_with_the_left_key()
    {
        var form = new Form();
        form.Type("abcd");
        var end = form.Field.CaretRect(Context(form));
        form.Tap(Key.Left, Key.Left);
        var middle = form.Field.CaretRect(Context(form));
        var label = form.Field.TextLabel!;
        // The fixed metric makes every Latin letter half a size wide.
        float letter = label.ChosenSize * 0.5f;
        Assert.Equal(label.ScreenRect.X + 4 * letter, end.X, 0.01f);
        Assert.Equal(end.X - 2 * letter, middle.X, 0.01f);
    }

    [Fact]
    public void A_new_line_puts_the_caret_at_the_start_of_the_next_line()
    {
        var form = new Form();
        form.Type("abc");
        form.Tap(Key.Enter);
        var caret = form.Field.CaretRect(Context(form));
        var label = form.Field.TextLabel!;
        Assert.Equal(label.ScreenRect.X, caret.X, 0.01f);
        // More than one letter size below the label's top, the caret can no longer be on the first
        // line.
        Assert.True(caret.Y > label.ScreenRect.Y + label.ChosenSize);
    }

    [Fact]
    public void Down_leaves_the_box_for_the_buttons_so_enter_presses_one_and_typing_comes_back_to_the_box()
    {
        var form = new Form();
        form.Type("hi");
        form.Tap(Key.Enter);
        Assert.Equal(0, form.Sent);
        form.Tap(Key.Down, Key.Enter);
        Assert.Equal(1, form.Sent);
        Assert.Equal("hi\n", form.Field.Text);
        // The button has the focus here; typing a character brings it back to the box, so the next
        // Enter breaks the line and the click count stays at 1.
        form.Type("!");
        form.Tap(Key.Enter);
        Assert.Equal("hi\n!\n", form.Field.Text);
        Assert.Equal(1, form.Sent);
    }

    [Fact]
    public void A_modal_canvas_takes_the_typing_and_the_pointer_from_what_lies_under_it()
    {
        var form = new Form();
        var rt = form.T.Runtime;
        var cover = rt.Scene.Create("Dialog");
        // The higher sort order puts this canvas above the form, and though it holds nothing to
        // click, being modal it keeps typing and clicks from what lies below.
        cover.AddComponent(new Canvas { SortOrder = 5, Modal = true });
        form.T.Step();
        form.Type("lost");
        Assert.Equal("", form.Field.Text);
        Assert.False(rt.Ui.IsTyping);
        Click(form, form.Send.ScreenRect.Center);
        Assert.Equal(0, form.Sent);

        // A click anywhere else took the keyboard from the box; a click in it gives it back.
        cover.SetActive(false);
        // The step lets the interface take note that the cover is gone before the click arrives.
        form.T.Step();
        Click(form, form.Field.ScreenRect.Center);
        form.Type("back");
        Assert.Equal("back", form.Field.Text);
    }

    /// <summary>
    /// Press and release fall in separate steps, so the interface sees the button go down and come
    /// up again.
    /// </summary>
    private static void Click(Form form, Vector2 at)
    {
        form.T.Backend.MoveMouse(at);
        form.T.Backend.SetMouseButton(true);
        form.T.Step();
        form.T.Backend.SetMouseButton(false);
        form.T.Step();
    }

    /// <summary>
    /// Uses the scale of the running interface, so that the caret's rectangle can be compared with
    /// the label's ScreenRect.
    /// </summary>
    private static UiContext Context(Form form) => new(form.T.Runtime.Ui.Scale, 1f, new FixedTextMetrics(), false, null);
}
