using Brivanta.Game.Controls;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// Saves a screenshot when the screenshot control (P) goes down: <see cref="FileName"/>.n.png in the player's pictures folder (or the data
/// folder), n counting on from the last one and past any file an earlier run left, so none is overwritten.
/// </summary>
public sealed class ScreenShotTaker : Component, ICreated, ILateUpdate
{
    public string FileName = "Screenshot";
    public bool bDontDestroyOnLoad = true;

    /// <summary>The controls that take the picture.</summary>
    public ActionMap<GameAction>? controls;

    /// <summary>Screenshots counted in this run, shared by every copy.</summary>
    public int numShots
    {
        get => Runtime.Instances.Shared<Shots>().Count;
        set => Runtime.Instances.Shared<Shots>().Count = value;
    }

    public void Created()
    {
        // The main menu makes one on every visit: one kept copy is enough, or a press would save a picture per visit.
        if (bDontDestroyOnLoad) Runtime.Instances.Claim(this);
    }

    public void LateUpdate()
    {
        // A P typed into a text box is a letter.
        if (!controls!.WasPressed(GameAction.Screenshot) || Runtime.Ui.IsTyping) return;
        int number = Runtime.Device.SaveNumberedScreenshot(FileName, numShots);
        if (number >= 0) numShots = number + 1;
    }

    /// <summary>The class-wide counter, kept per runtime.</summary>
    private sealed class Shots
    {
        public int Count;
    }
}
