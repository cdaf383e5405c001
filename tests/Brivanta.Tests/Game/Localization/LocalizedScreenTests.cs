/*
 * Checks how labels get their words, fonts and sizes when the language changes. The first tests
 * build small scenes in a TestRuntime with labels from NewLabel and two made-up fonts, so the font
 * a label ends up with shows whether the Japanese path ran. The fitting tests compare the size a
 * ResizeadorTextos gives its group with a size worked out by hand. The last two load real game
 * scenes in Japanese and inspect the labels found there.
 */
using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Tests.Game.Localization;

public class LocalizedScreenTests
{
    /// <summary>
    /// The two fonts differ in name, so a test can tell from Font.Name whether a label kept its
    /// font or was given the other.
    /// </summary>
    private static readonly Font Designed = new("designed", "designed.ttf");
    private static readonly Font Japanese = new("jp", "jp.ttf");

    private static Label NewLabel(Runtime rt, SceneObject parent, string text, float width = 300)
    {
        var label = rt.Scene.Create(text, parent).AddComponent<Label>();
        // The height of 60 matters to the fitting tests: it is what limits short texts to size 52.
        label.Place(TextAlign.TopLeft, 0, 0, width, 60);
        label.Text = text;
        label.Font = Designed;
        label.BestFit = true;
        // The fitting tests expect 51 and more, so a group's shared size is not held to this
        // maximum.
        label.MaxSize = 40;
        return label;
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "試合", "jp")]
    [InlineData(SystemLanguage.Spanish, "Match", "designed")]
    [InlineData(SystemLanguage.English, "Match", "designed")]
    public void Fixed_japanese_replacements_apply_only_in_japanese(SystemLanguage language, string text, string font)
    {
        // Assigned inside the scene-building callback, and read only after the runtime has been
        // built and stepped.
        Label? label = null;
        var t = new TestRuntime(rt =>
        {
            var canvas = rt.Scene.Create("c");
            canvas.AddComponent<Canvas>();
            label = NewLabel(rt, canvas, "Match");
            canvas.AddComponent(new CambiaAJapo { textos = [label], textosJapos = ["試合"], fuenteJapo = Japanese });
        }, new RuntimeOptions { Language = language });
        // The replacement is made by the component during the frame, so text and font are read
        // after it.
        t.Step();
        Assert.Equal(text, label!.Text);
        Assert.Equal(font, label.Font!.Name);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "プレイ", "jp")]
    [InlineData(SystemLanguage.Spanish, "Jugar", "designed")]
    [InlineData(SystemLanguage.English, "Play", "designed")]
    public void Captions_show_the_word_of_their_key_and_take_the_japanese_font_only_in_japanese(SystemLanguage language, string play, string font)
    {
        Label keyed = null!, written = null!;
        var t = new TestRuntime(rt =>
        {
            // The manager gets a fresh list of the tables, so whatever it does to its list leaves
            // the shared test assets as they were.
            rt.Scene.Create("words").AddComponent(new LocalizationManager { languages = [.. TestGame.Assets.WordTables] });
            var canvas = rt.Scene.Create("c");
            canvas.AddComponent<Canvas>();
            keyed = NewLabel(rt, canvas, "before");
            written = NewLabel(rt, canvas, "own text");
        }, new RuntimeOptions { Language = language });
        // No frame is stepped before this call, so the words must be available as soon as the
        // scene is built. The second caption has no key: it keeps its own text but still follows
        // the language's font.
        Captions.Show(t.Runtime, Japanese, new(keyed, "play"), new(written));
        Assert.Equal((play, font), (keyed.Text, keyed.Font!.Name));
        Assert.Equal(("own text", font), (written.Text, written.Font!.Name));
    }

    [Theory]
    [InlineData(new[] { "ab", "abcd", "abcdefghij" }, 2)]
    [InlineData(new[] { "abcdef", "abcdef", "abc" }, 0)]
    [InlineData(new[] { "", "", "" }, 0)]
    public void A_fitting_group_takes_the_longest_texts_fit_less_one_for_every_label(string[] texts, int longest)
    {
        ResizeadorTextos? fitter = null;
        Label[] labels = [];
        var t = new TestRuntime(rt =>
        {
            var canvas = rt.Scene.Create("c");
            canvas.AddComponent<Canvas>();
            labels = texts.Select((s, i) => NewLabel(rt, canvas, s)).ToArray();
            var group = rt.Scene.Create("fit", canvas);
            // The group is inactive while the fitter is attached and is switched on last, when the
            // labels it measures are already in place.
            group.SetActive(false);
            fitter = group.AddComponent(new ResizeadorTextos { textos = labels });
            group.SetActive(true);
        });
        t.Step(3);
        // The index of the longest text, where the first wins a tie: lengths 6, 6 and 3 give 0,
        // and so do three empty texts.
        Assert.Equal(longest, fitter!.queTexto);
        Assert.Same(labels[longest], fitter.textoLargo);
        // With the fixed metric a text of n Latin characters fits 300 wide at 600 / n, and 60 high at 52.
        int fit = texts[longest].Length == 0 ? 300 : Math.Min(600 / texts[longest].Length, 52);
        // Best fit has to be off, or each label could go on choosing a size of its own instead of
        // the shared one.
        Assert.All(labels, l => Assert.False(l.BestFit));
        // Ten characters would fit the width at 600 / 10 = 60, but the height allows 52, so all
        // three labels get 51. With empty texts nothing limits the size below 300, and the labels
        // get 299.
        Assert.All(labels, l => Assert.Equal(fit - 1, l.FontSize));
    }

    [Fact]
    public void A_fitting_group_measures_its_longest_label_as_shown_even_while_it_is_hidden()
    {
        Label[] labels = [];
        var t = new TestRuntime(rt =>
        {
            var canvas = rt.Scene.Create("c");
            canvas.AddComponent<Canvas>();
            var hidden = rt.Scene.Create("hiddenGroup", canvas).AddComponent<Panel>();
            hidden.Place(TextAlign.TopLeft, 0, 100, 400, 200);
            labels = [NewLabel(rt, canvas, "ab"), NewLabel(rt, hidden.Object, "abcdefghij")];
            // Hidden before the group is switched on, so the fitter meets its longest label in an
            // inactive parent from the start.
            hidden.Object.SetActive(false);
            var group = rt.Scene.Create("fit", canvas);
            group.SetActive(false);
            group.AddComponent(new ResizeadorTextos { textos = labels });
            group.SetActive(true);
        });
        t.Step(3);
        // Ten Latin characters fit 300 wide at 60, and the box 60 high at 52.
        Assert.All(labels, l => Assert.Equal(51, l.FontSize));
    }

    [Fact]
    public void In_japanese_every_screen_gives_its_labels_the_japanese_font_and_bold_captions_its_bold_face()
    {
        var game = new TestGame(SystemLanguage.Japanese);
        var japanese = TestGame.Assets.Japanese;
        foreach (var scene in new[] { Navigator.MainMenu, Navigator.ModeChoice, Navigator.Options, Navigator.HowToPlay, Navigator.TeamSelection })
        {
            game.Load(scene);
            // Kana and kanji lie above U+3000 and Latin letters and digits below it, so this keeps
            // the labels that really show Japanese.
            var captions = game.Runtime.Scene.FindComponents<Label>().Where(l => l.Text is { Length: > 0 } s && s.Any(c => c > '\u3000')).ToList();
            // Regular or bold passes here; the check below is stricter for labels whose parent
            // carries a Button.
            Assert.All(captions, l => Assert.True(l.Font == japanese || l.Font == japanese.Bold, $"{scene} {l.Object.Name}: {l.Font}"));
            // Button captions are bold in every language.
            Assert.All(captions.Where(l => l.Object.Parent?.GetComponent<Button>() != null), l => Assert.Same(japanese.Bold, l.Font));
        }
    }

    // The game's Japanese font is its regular font, which most labels have anyway; so each screen is handed a font
    // of its own before its first frame, and every one of its labels that shows Japanese must end up with it.
    [Theory]
    [InlineData(Navigator.MainMenu)]
    [InlineData(Navigator.ModeChoice)]
    [InlineData(Navigator.Options)]
    [InlineData(Navigator.HowToPlay)]
    [InlineData(Navigator.TeamSelection)]
    [InlineData(Navigator.Match)]
    public void In_japanese_a_screen_gives_every_label_it_captions_its_japanese_font(string scene)
    {
        var game = new TestGame(SystemLanguage.Japanese);
        game.Runtime.LoadScene(scene);
        game.Step();
        // Screens are recognised by having a public fuenteJapo property, so a new screen with one
        // is covered without being listed. The LocalizationManager object has one that is not a
        // screen's and is left out.
        var screens = game.Runtime.Scene.FindComponents<Component>()
            .Select(c => (Component: c, Font: c.GetType().GetProperty("fuenteJapo")))
            .Where(s => s.Font != null && s.Component.Object.Name != "LocalizationManager")
            .ToList();
        // Assert.All passes on an empty list, so finding no screens, or no captions further down,
        // has to fail on its own.
        Assert.NotEmpty(screens);
        // This font occurs nowhere in the game's assets, so a label can only have it by taking it
        // from its screen.
        foreach (var (component, font) in screens) font!.SetValue(component, Japanese);
        // Gives the screens time to caption their labels with the replaced font before these are
        // read.
        game.Step(2);
        // A screen's labels are its wiring: fields, or properties set as the scene is built.
        var captions = screens
            .SelectMany(s => s.Component.GetType().GetFields().Where(f => f.FieldType == typeof(Label)).Select(f => (Label?)f.GetValue(s.Component))
                .Concat(s.Component.GetType().GetProperties().Where(p => p.PropertyType == typeof(Label)).Select(p => (Label?)p.GetValue(s.Component))))
            .OfType<Label>()
            .Where(l => l.IsActiveAndEnabled && l.Text is { Length: > 0 } s && s.Any(c => c > '\u3000')).ToList();
        Assert.NotEmpty(captions);
        Assert.All(captions, l => Assert.True(l.Font == Japanese, $"\"{l.Text}\" ({l.Object.Name}) is in {l.Font}"));
    }
}
