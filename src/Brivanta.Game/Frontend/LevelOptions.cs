using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The options' level row: how well the computer plays, from Easy to Hard. Each change is stored at once.</summary>
public sealed class LevelOptions : Component, IStart
{
    public Label? txtLevel { get; internal set; }

    /// <summary>The easier and harder controls, which look disabled at the ends of the range.</summary>
    public Button? easier { get; internal set; }
    public Button? harder { get; internal set; }

    /// <summary>The fitting group the value caption shares with the other options' values.</summary>
    public SceneObject? textResizer { get; internal set; }

    public void Start() => Refresh();

    public void Step(int by)
    {
        var carrier = AguantaInfo.Find(Runtime);
        int at = Math.Clamp(Array.IndexOf(Levels.All, carrier.Level) + by, 0, Levels.All.Length - 1);
        carrier.SetLevel(Levels.All[at]);
        Refresh();
    }

    private void Refresh()
    {
        var level = AguantaInfo.Find(Runtime).Level;
        if (txtLevel != null) txtLevel.Text = Words.Get(Runtime, level.WordKey()) ?? "";
        if (easier != null) easier.Interactable = level != Levels.All[0];
        if (harder != null) harder.Interactable = level != Levels.All[^1];
        if (textResizer is { ActiveSelf: true }) textResizer.GetComponent<ResizeadorTextos>()?.Refit();
    }
}
