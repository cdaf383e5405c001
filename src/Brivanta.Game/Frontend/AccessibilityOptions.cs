using Brivanta.Game.Content.Stadium;
using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The options' rows that make the game easier to read. Each change is stored at once; a new UI size applies at
/// once, to the options screen too.
/// </summary>
public sealed class AccessibilityOptions : Component, IStart
{
    public Label? txtScale { get; internal set; }
    public Label? txtColour { get; internal set; }
    public Label? txtShape { get; internal set; }
    public Label? txtMotion { get; internal set; }
    public Label? txtCues { get; internal set; }
    public SwitchLook? motionLook { get; internal set; }
    public Label? txtContrast { get; internal set; }
    public SwitchLook? contrastLook { get; internal set; }

    /// <summary>The word of each <see cref="MarkerShape"/>.</summary>
    public static readonly string[] ShapeWords = ["shapeRing", "shapeArrow", "shapeNumber"];

    /// <summary>The word of each <see cref="SoundCueMode"/>.</summary>
    public static readonly string[] CueWords = ["cuesWhenMuted", "cuesAlways"];

    /// <summary>The UI size's smaller and larger controls, which look disabled at the ends of the range.</summary>
    public Button? scaleLess { get; internal set; }
    public Button? scaleMore { get; internal set; }

    /// <summary>The fitting group the value captions share with the other options' values.</summary>
    public SceneObject? textResizer { get; internal set; }

    public Accessibility Current { get; private set; } = new();

    public void Start()
    {
        Current = Accessibility.Read(Runtime.Settings);
        Refresh();
    }

    public void StepScale(int by)
    {
        int at = Math.Clamp(Array.IndexOf(Accessibility.UiScales, Current.UiScale) + by, 0, Accessibility.UiScales.Length - 1);
        Change(Current with { UiScale = Accessibility.UiScales[at] }, Accessibility.UiScaleKey, Accessibility.UiScales[at]);
        Current.Apply(Runtime);
    }

    /// <summary>The next (or the previous) marker colour, round the list.</summary>
    public void StepColour(int by)
    {
        int colour = Round(Current.MarkerColour + by, MarkerColours.All.Length);
        Change(Current with { MarkerColour = colour }, Accessibility.MarkerColourKey, colour);
    }

    /// <summary>The next (or the previous) marker shape, round the list.</summary>
    public void StepShape(int by)
    {
        int shape = Round((int)Current.MarkerShape + by, ShapeWords.Length);
        Change(Current with { MarkerShape = (MarkerShape)shape }, Accessibility.MarkerShapeKey, shape);
    }

    /// <summary>Switches the camera shake and the crack's flash off, or on again.</summary>
    public void ToggleMotion() =>
        Change(Current with { ReduceMotion = !Current.ReduceMotion }, Accessibility.ReduceMotionKey, Current.ReduceMotion ? 0 : 1);

    /// <summary>Switches the high-contrast look on or off.</summary>
    public void ToggleContrast() =>
        Change(Current with { HighContrast = !Current.HighContrast }, Accessibility.HighContrastKey, Current.HighContrast ? 0 : 1);

    /// <summary>The next (or the previous) choice of when the match shows its sounds, round the list.</summary>
    public void StepCues(int by)
    {
        int cues = Round((int)Current.SoundCues + by, CueWords.Length);
        Change(Current with { SoundCues = (SoundCueMode)cues }, Accessibility.SoundCuesKey, cues);
    }

    private static int Round(int value, int count) => (value % count + count) % count;

    private void Change(Accessibility next, string key, int stored)
    {
        Current = next;
        Runtime.Settings.SetInt(key, stored);
        Refresh();
    }

    private void Refresh()
    {
        if (txtScale != null) txtScale.Text = Current.UiScale + Words.Get(Runtime, "percent");
        if (scaleLess != null) scaleLess.Interactable = Current.UiScale != Accessibility.UiScales[0];
        if (scaleMore != null) scaleMore.Interactable = Current.UiScale != Accessibility.UiScales[^1];
        if (txtColour != null) txtColour.Text = Words.Get(Runtime, MarkerColours.All[Current.MarkerColour].Word);
        if (txtShape != null) txtShape.Text = Words.Get(Runtime, ShapeWords[(int)Current.MarkerShape]);
        if (txtCues != null) txtCues.Text = Words.Get(Runtime, CueWords[(int)Current.SoundCues]);
        if (txtMotion != null) txtMotion.Text = Words.Get(Runtime, Current.ReduceMotion ? "motionOff" : "motionOn");
        motionLook?.Show(!Current.ReduceMotion);
        if (txtContrast != null) txtContrast.Text = Words.Get(Runtime, Current.HighContrast ? "contrastOn" : "contrastOff");
        contrastLook?.Show(Current.HighContrast);
        // The value captions share one size, fitted again to the new caption once the screen has fitted them.
        if (textResizer is { ActiveSelf: true }) textResizer.GetComponent<ResizeadorTextos>()?.Refit();
    }
}
