using Brivanta.Game.Controls;
using Brivanta.Game.Localization;
using Brivanta.Game.Replays;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// Saves a screenshot when the screenshot control (P) goes down: <see cref="FileName"/>.n.png in the player's pictures folder (or the data
/// folder), n counting on from the last one and past any file an earlier run left, so none is overwritten. During a
/// goal's replay the picture is the replay itself, animated. It works while the game is held too (a replay, the
/// full-time screen).
/// </summary>
public sealed class ScreenShotTaker : Component, ICreated, ILateUpdate, IRunsWhileHeld
{
    /// <summary>Real seconds the line saying where the picture went stays.</summary>
    public const float NoticeSeconds = 2.5f;

    /// <summary>Over every screen and dialog, the adverts included.</summary>
    public const int NoticeOrder = 1100;

    public string FileName { get; init; } = "Screenshot";
    public bool bDontDestroyOnLoad { get; private set; } = true;


    /// <summary>Says, from the frame after the picture was taken (so it is not in it), that it was saved and under which name.</summary>
    public Label? notice { get; init; }

    private string? _saving;
    private int _failedBefore;
    private float _noticeLeft;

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
        TellHowItWent();
        // A P typed into a text box is a letter.
        if (!PlayerSlots.AnyPressed(Runtime, GameAction.Screenshot) || Runtime.Ui.IsTyping) return;
        _failedBefore = Runtime.Device.ScreenshotsFailed;
        int number = Runtime.Scene.FindComponent<GoalReplays>() is { Showing: true } replays
            ? replays.Save(FileName, numShots)
            : Runtime.Device.SaveNumberedScreenshot(FileName, numShots);
        if (number >= 0) numShots = number + 1;
        _saving = number >= 0 ? $"{FileName}.{number}.png" : "";
    }

    /// <summary>The picture asked for last frame has been written by now, or its failure reported: the notice says which.</summary>
    private void TellHowItWent()
    {
        if (notice == null) return;
        if (_saving is { } name)
        {
            _saving = null;
            bool saved = name.Length > 0 && Runtime.Device.ScreenshotsFailed == _failedBefore;
            notice.Text = saved ? Words.Get(Runtime, "shotSaved")?.Replace("{0}", name) : Words.Get(Runtime, "shotFailed");
            notice.Object.SetActive(true);
            _noticeLeft = NoticeSeconds;
            return;
        }
        if (_noticeLeft <= 0) return;
        _noticeLeft -= Time.UnscaledDeltaTime;
        if (_noticeLeft <= 0) notice.Object.SetActive(false);
    }

    /// <summary>The class-wide counter, kept per runtime.</summary>
    private sealed class Shots
    {
        public int Count;
    }
}
