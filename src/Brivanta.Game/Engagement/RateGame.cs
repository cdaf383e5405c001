using Brivanta.Game.Controls;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>
/// The rate dialog of the main menu: a row of stars, then the store page for four or five, or a feedback message
/// that goes out as a new mail for fewer. Once the player has gone to the store or sent feedback it never opens again.
/// Every way out of it records how it ended (<see cref="AnalyticsManager.ReportRateType"/>), once.
/// </summary>
public sealed class RateGame : Component
{
    public const string FeedbackSubject = "Feedback Brivanta";

    /// <summary>Four stars or more send the player to the store page.</summary>
    public const int StoreStars = 4;

    public string link { get; internal set; } = BuildSettings.StorePageUrl;
    public string mailTo { get; private set; } = BuildSettings.FeedbackMail;

    /// <summary>The star buttons from the first; each button's children are its lit-star pictures.</summary>
    public Button[] starButton { get; internal set; } = [];
    public SceneObject? mainPanel { get; internal set; }
    public Button? acceptButton { get; internal set; }
    public SceneObject? feedBackPanel { get; internal set; }
    public InputField? userMessage { get; internal set; }

    /// <summary>The keyboard on the screen for the message, for a player with a pad alone.</summary>
    public OnScreenKeyboard? keyboard { get; internal set; }
    public int ratedApp { get; internal set; }

    /// <summary>The question asked before a written message is thrown away, in the feedback panel's place.</summary>
    public SceneObject? discardPanel { get; internal set; }

    /// <summary>Whether the dialog shows.</summary>
    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Opens the star panel, no star lit and accept disabled, unless the game has been rated.</summary>
    public void Init()
    {
        bool rated = Runtime.Settings.GetInt(StoredSettings.IsAppRated) == 1;
        Runtime.Log.Write("is app rated: " + (rated ? "True" : "False"));
        if (!rated)
        {
            Object.SetActive(true);
            ratedApp = 0;
            RateApplication(0);
            mainPanel!.SetActive(true);
            acceptButton!.Interactable = false;
            // The keyboard starts on the first star.
            if (starButton.Length > 0) Runtime.Ui.Focused = starButton[0];
        }
        else mainPanel!.SetActive(false);
        feedBackPanel!.SetActive(false);
        discardPanel?.SetActive(false);
    }

    /// <summary>Chooses <paramref name="rate"/> stars: they light, the others go out.</summary>
    public void RateApplication(int rate)
    {
        ratedApp = rate;
        if (rate > 0) acceptButton!.Interactable = true;
        for (int i = 0; i < starButton.Length; i++)
            foreach (var lit in starButton[i].Object.Children) lit.SetActive(i < rate);
    }

    public void AcceptRating()
    {
        AnalyticsManager.ReportRateApp(Runtime, ratedApp);
        if (ratedApp >= StoreStars) RateMarket();
        else ShowFeedBack();
    }

    public void RateMarket()
    {
        Runtime.Device.OpenWebPage(link);
        Runtime.Settings.SetInt(StoredSettings.IsAppRated, 1);
        Close("store");
    }

    /// <summary>The feedback panel replaces the stars; typing goes to the message at once. Nothing is stored yet.</summary>
    public void ShowFeedBack()
    {
        mainPanel!.SetActive(false);
        feedBackPanel!.SetActive(true);
        Runtime.Ui.Focus(userMessage);
        keyboard?.OpenForPad();
    }

    /// <summary>Opens a new mail to <see cref="mailTo"/> with the typed message; the game sends nothing itself.</summary>
    public void SendMail()
    {
        Runtime.Settings.SetInt(StoredSettings.IsAppRated, 1);
        Close("feedback");
        string message = userMessage!.Text;
        Runtime.Device.OpenLink(MailLink.Compose(mailTo, FeedbackSubject, message), _ => MailNotOpened(message));
    }

    /// <summary>
    /// No mail program took the message: it goes to the clipboard with the address (the main menu's notice says no
    /// mail program opened), and the game is not taken as rated, so the dialog comes again at the next prompt.
    /// </summary>
    private void MailNotOpened(string message)
    {
        Runtime.Settings.SetInt(StoredSettings.IsAppRated, 0);
        Runtime.Device.CopyToClipboard($"{mailTo}\n{FeedbackSubject}\n\n{message}");
    }

    public void RateLater() => Close("later");

    /// <summary>Closes the dialog as its close control or the back key does, whatever it shows.</summary>
    public void CloseWindow() => Close("close");

    private void Close(string how)
    {
        Object.SetActive(false);
        AnalyticsManager.ReportRateType(Runtime, how);
    }

    /// <summary>
    /// The way out (the back key, the close control): the dialog closes, but a message written and not sent is
    /// not thrown away without asking; asked, the way out goes back to writing.
    /// </summary>
    /// <returns>Whether the dialog closed.</returns>
    public bool Leave()
    {
        if (discardPanel is { ActiveSelf: true })
        {
            KeepWriting();
            return false;
        }
        if (feedBackPanel is { ActiveSelf: true } && userMessage!.Text.Length > 0 && discardPanel != null)
        {
            feedBackPanel.SetActive(false);
            discardPanel.SetActive(true);
            return false;
        }
        CloseWindow();
        return true;
    }

    /// <summary>Back to the message, as it was, the keyboard in it.</summary>
    public void KeepWriting()
    {
        discardPanel!.SetActive(false);
        feedBackPanel!.SetActive(true);
        Runtime.Ui.Focus(userMessage);
        keyboard?.OpenForPad();
    }

    /// <summary>Throws the message away and closes; nothing is stored, so the next prompt asks again.</summary>
    public void Discard()
    {
        userMessage!.Text = "";
        discardPanel!.SetActive(false);
        CloseWindow();
    }
}
