using Brivanta.Game.Frontend;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Scenes;

/// <summary>
/// The options: a panel of rows, paged when the window or the UI size leaves room for fewer than all of them, with
/// the back control and the page arrows along its foot. The back key is the generic one. Each group of rows is
/// built by a method of its own below; a new group adds its rows to <see cref="OptionPages.rows"/> in the order
/// they read.
/// </summary>
public static class PanOptionsScene
{
    private static readonly Color RowColor = new(17, 24, 39, 215);

    public static void Build(Runtime rt, GameAssets assets)
    {
        rt.Scene.Create("Back").AddComponent<Back>();
        var kit = new MenuKit(rt, assets);
        var canvas = kit.Screen();
        var title = kit.Title(canvas, 48);
        var panel = kit.Panel(canvas, "OptionsPanel", TextAlign.Top, 0, OptionPages.BelowTitle, OptionPages.MaxWidth, 440);
        var pages = canvas.AddComponent(new OptionPages { panel = panel, title = title });
        var options = MatchAndSound(rt, kit, panel.Object, pages);
        var desktop = Desktop(rt, kit, panel.Object, pages);
        Replays(rt, kit, panel.Object, pages);
        var level = ComputerLevel(rt, kit, panel.Object, pages);
        var readability = Readability(rt, kit, panel.Object, pages);
        Controls(rt, kit, panel.Object, pages);
        FittingGroup(rt, panel.Object, options, level, readability, desktop);
        Footer(rt, kit, panel.Object, pages, options);
        canvas.GetRequiredComponent<Canvas>().Resized += pages.Arrange;
    }

    /// <summary>The match length and the sound switch.</summary>
    private static GUIOptions MatchAndSound(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var options = rt.Scene.Create("Options").AddComponent<GUIOptions>();
        options.fuenteJapo = kit.Assets.Japanese;
        var length = Stepper(kit, panel, pages, "Length", "Shorter", "–", "Longer", "+",
            by => { if (by < 0) options.MenosTiempo(); else options.MasTiempo(); });
        options.txtDuracion = length.Caption;
        options.txtTiempo = length.Value;
        options.botMenos = length.Less;
        options.botMas = length.More;

        var sound = Switch(kit, panel, pages, "Sound", options.cambiaSonido);
        options.txtSound = sound.Caption;
        options.soundLook = sound.Look;
        return options;
    }

    /// <summary>
    /// The values of the stepping rows share one size (their boxes are alike), fitted once they hold their words;
    /// the screen's component activates the group at the end of its set-up.
    /// </summary>
    private static void FittingGroup(Runtime rt, SceneObject panel, GUIOptions options, LevelOptions level, AccessibilityOptions readability,
        DesktopOptions desktop)
    {
        var resizer = rt.Scene.Create("TextResizer", panel);
        resizer.SetActive(false);
        resizer.AddComponent(new ResizeadorTextos
        {
            textos = [options.txtTiempo!, desktop.txtMusic!, desktop.txtEffects!, desktop.txtLanguage!, level.txtLevel!, readability.txtScale!,
                readability.txtColour!, readability.txtShape!, readability.txtCues!],
        });
        options.textResizer = level.textResizer = readability.textResizer = resizer;
    }

    /// <summary>The music's and the effects' volumes, the window or full screen, and the language.</summary>
    private static DesktopOptions Desktop(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var options = rt.Scene.Create("DesktopOptions").AddComponent<DesktopOptions>();
        var music = Stepper(kit, panel, pages, "MusicVolume", "MusicLess", "–", "MusicMore", "+", options.StepMusic);
        (options.txtMusic, options.musicLess, options.musicMore) = (music.Value, music.Less, music.More);
        var effects = Stepper(kit, panel, pages, "EffectsVolume", "EffectsLess", "–", "EffectsMore", "+", options.StepEffects);
        (options.txtEffects, options.effectsLess, options.effectsMore) = (effects.Value, effects.Less, effects.More);
        var display = Switch(kit, panel, pages, "Display", options.ToggleDisplay);
        (options.txtDisplay, options.displayLook) = (display.Caption, display.Look);
        var language = Stepper(kit, panel, pages, "Language", "LanguageBack", "←", "LanguageOn", "→", options.StepLanguage, cycles: true);
        (options.txtLanguage, options.languageRow, options.pages) = (language.Value, language.Row, pages);
        Captions.Show(rt, kit.Assets.Japanese, new(music.Caption, "musicVolume"), new(music.Value), new(effects.Caption, "effectsVolume"),
            new(effects.Value), new(display.Caption), new(language.Caption, "language"), new(language.Value));
        return options;
    }

    /// <summary>How well the computer plays.</summary>
    private static LevelOptions ComputerLevel(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var options = rt.Scene.Create("LevelOptions").AddComponent<LevelOptions>();
        var level = Stepper(kit, panel, pages, "Level", "Easier", "–", "Harder", "+", options.Step);
        (options.txtLevel, options.easier, options.harder) = (level.Value, level.Less, level.More);
        Captions.Show(rt, kit.Assets.Japanese, new(level.Caption, "level"), new(level.Value));
        return options;
    }

    /// <summary>Whether each goal is shown again before its kick-off.</summary>
    private static void Replays(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var option = rt.Scene.Create("ReplayOption").AddComponent(new ReplayOption { fuenteJapo = kit.Assets.Japanese });
        var row = Switch(kit, panel, pages, "Replays", option.Toggle);
        (option.caption, option.look) = (row.Caption, row.Look);
    }

    /// <summary>
    /// What makes the game easier to read and to follow: the size of the UI, the steered footballer's marker, calmer
    /// effects, when the match shows what its sounds tell, and a high-contrast look.
    /// </summary>
    private static AccessibilityOptions Readability(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var options = rt.Scene.Create("AccessibilityOptions").AddComponent<AccessibilityOptions>();
        var scale = Stepper(kit, panel, pages, "UiScale", "ScaleLess", "←", "ScaleMore", "→", options.StepScale);
        (options.txtScale, options.scaleLess, options.scaleMore) = (scale.Value, scale.Less, scale.More);
        var colour = Stepper(kit, panel, pages, "MarkerColour", "ColourBack", "←", "ColourOn", "→", options.StepColour, cycles: true);
        options.txtColour = colour.Value;
        var shape = Stepper(kit, panel, pages, "MarkerShape", "ShapeBack", "←", "ShapeOn", "→", options.StepShape, cycles: true);
        options.txtShape = shape.Value;
        var motion = Switch(kit, panel, pages, "Motion", options.ToggleMotion);
        (options.txtMotion, options.motionLook) = (motion.Caption, motion.Look);
        var cues = Stepper(kit, panel, pages, "SoundCues", "CuesBack", "←", "CuesOn", "→", options.StepCues, cycles: true);
        options.txtCues = cues.Value;
        var contrast = Switch(kit, panel, pages, "Contrast", options.ToggleContrast);
        (options.txtContrast, options.contrastLook) = (contrast.Caption, contrast.Look);
        Captions.Show(rt, kit.Assets.Japanese, new(scale.Caption, "uiScale"), new(scale.Value), new(colour.Caption, "markerColour"),
            new(colour.Value), new(shape.Caption, "markerShape"), new(shape.Value), new(motion.Caption), new(cues.Caption, "soundCues"),
            new(cues.Value), new(contrast.Caption));
        return options;
    }

    /// <summary>The controls: the way to the controls screen, and the pad's rumble.</summary>
    private static void Controls(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages)
    {
        var options = rt.Scene.Create("ControlOptions").AddComponent(new ControlOptions { fuenteJapo = kit.Assets.Japanese });
        var (row, controls) = Row(kit, panel, pages, "Controls", options.OpenControls, 60);
        kit.Label(controls.Object.Parent!, "ControlsArrow", "→", 34, TextAlign.Right, 24, 0, 40, 40, bold: true).Shadow = false;
        (options.txtControls, options.controlsRow, options.pages) = (controls, row, pages);
        var rumble = Switch(kit, panel, pages, "Rumble", options.SwitchRumble);
        (options.txtRumble, options.rumbleLook) = (rumble.Caption, rumble.Look);
    }

    /// <summary>The back control at the left of the panel's foot, the page arrows and the page number at its right.</summary>
    private static void Footer(Runtime rt, MenuKit kit, SceneObject panel, OptionPages pages, GUIOptions options)
    {
        float y = OptionPages.Padding;
        options.txtBack = kit.Button(panel, "BackButton", Words.Get(rt, "back"), TextAlign.BottomLeft, OptionPages.Padding, y, 240,
            OptionPages.FooterHeight, options.Back, 30, MenuKit.ButtonDark).Caption;
        pages.next = kit.Button(panel, "PageNext", "→", TextAlign.BottomRight, OptionPages.Padding, y, 64, OptionPages.FooterHeight,
            pages.Next, 30, MenuKit.ButtonDark).Button;
        pages.pageCaption = kit.Label(panel, "Page", null, 26, TextAlign.BottomRight, OptionPages.Padding + 72, y, 96, OptionPages.FooterHeight, bold: true);
        pages.previous = kit.Button(panel, "PagePrevious", "←", TextAlign.BottomRight, OptionPages.Padding + 176, y, 64,
            OptionPages.FooterHeight, pages.Previous, 30, MenuKit.ButtonDark).Button;
    }

    private readonly record struct StepperParts(Button Row, Label Caption, Label Value, Button Less, Button More);

    /// <summary>
    /// A row that steps through values: its caption at the left, the value between two arrows at the right. The
    /// arrows take clicks; with the keyboard or a pad the row takes the focus and Left and Right step it. A row whose
    /// values go round (<paramref name="cycles"/>) also steps on when it is clicked or Enter is pressed on it.
    /// </summary>
    private static StepperParts Stepper(MenuKit kit, SceneObject panel, OptionPages pages, string name,
        string lessName, string lessCaption, string moreName, string moreCaption, Action<int> step, bool cycles = false)
    {
        const float arrow = 56, value = 170, inset = 10;
        var (row, caption) = Row(kit, panel, pages, name, cycles ? () => step(1) : null, inset + 2 * arrow + value + 36);
        void Step(int by)
        {
            pages.Used(row);
            step(by);
        }
        row.Stepped += by =>
        {
            kit.PlayClick();
            Step(by);
        };
        var more = kit.Button(row.Object, moreName, moreCaption, TextAlign.Right, inset, 0, arrow, arrow, () => Step(1), 34, MenuKit.ButtonDark).Button;
        var shown = kit.Label(row.Object, name + "Value", null, 30, TextAlign.Right, inset + arrow + 8, 0, value, 40, bold: true);
        shown.Shadow = false;
        var less = kit.Button(row.Object, lessName, lessCaption, TextAlign.Right, inset + arrow + value + 16, 0, arrow, arrow, () => Step(-1), 34,
            MenuKit.ButtonDark).Button;
        more.Focusable = less.Focusable = false;
        return new StepperParts(row, caption, shown, less, more);
    }

    /// <summary>A row that switches a setting on and off: its caption, which tells the state, and a switch at the right.</summary>
    private static (Button Row, Label Caption, SwitchLook Look) Switch(MenuKit kit, SceneObject panel, OptionPages pages, string name, Action toggle)
    {
        var (row, caption) = Row(kit, panel, pages, name, toggle, 104);
        var track = kit.Panel(row.Object, "Track", TextAlign.Right, 24, 0, 64, 34);
        track.CornerRadius = 17;
        var knob = kit.Panel(track.Object, "Knob", TextAlign.Center, 0, 0, 26, 26, Color.White);
        knob.CornerRadius = 13;
        var look = row.Object.AddComponent(new SwitchLook
        {
            button = row, track = track, knob = knob,
            onColor = MenuKit.ButtonGreen, offColor = new Color(51, 56, 68, 235),
            trackOn = new Color(134, 239, 172), trackOff = new Color(100, 106, 118),
        });
        return (row, caption, look);
    }

    /// <summary>A row of the panel, paged with the others: a control of its own with its caption at the left.</summary>
    /// <param name="controls">The room the row's controls take at its right, in reference units.</param>
    private static (Button Row, Label Caption) Row(MenuKit kit, SceneObject panel, OptionPages pages, string name, Action? onClick, float controls)
    {
        var (row, caption) = kit.Button(panel, name, null, TextAlign.Top, 0, 0, OptionPages.MaxWidth, OptionPages.RowHeight, onClick ?? (() => { }),
            30, RowColor);
        caption.Fill(20, 6, controls, 6);
        caption.MaxSize = 32;
        caption.Align = TextAlign.Left;
        row.Clicked += () => pages.Used(row);
        pages.rows.Add(row);
        return (row, caption);
    }
}
