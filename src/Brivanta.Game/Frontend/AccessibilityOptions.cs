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
    public Label? txtScale;

    /// <summary>The UI size's smaller and larger controls, which look disabled at the ends of the range.</summary>
    public Button? scaleLess;
    public Button? scaleMore;

    /// <summary>The fitting group the value captions share with the other options' values.</summary>
    public SceneObject? textResizer;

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
        // The value captions share one size, fitted again to the new caption once the screen has fitted them.
        if (textResizer is { ActiveSelf: true }) textResizer.GetComponent<ResizeadorTextos>()?.Refit();
    }
}
