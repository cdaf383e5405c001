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

    public string link = BuildSettings.StorePageUrl;
    public string mailTo = BuildSettings.FeedbackMail;

    /// <summary>The star buttons from the first; each button's children are its lit-star pictures.</summary>
    public Button[] starButton = [];
    public SceneObject? mainPanel;
    public Button? acceptButton;
    public SceneObject? feedBackPanel;
    public InputField? userMessage;
    public int ratedApp;

    /// <summary>Puts up the main menu's notice with the word of a key: for a feedback mail that could not be opened.</summary>
    public Action<string>? showNotice;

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
        Leave("store");
    }

    /// <summary>The feedback panel replaces the stars; typing goes to the message at once. Nothing is stored yet.</summary>
    public void ShowFeedBack()
    {
        mainPanel!.SetActive(false);
        feedBackPanel!.SetActive(true);
        Runtime.Ui.Focus(userMessage);
    }

    /// <summary>Opens a new mail to <see cref="mailTo"/> with the typed message; the game sends nothing itself.</summary>
    public void SendMail()
    {
        Runtime.Settings.SetInt(StoredSettings.IsAppRated, 1);
        Leave("feedback");
        string message = userMessage!.Text;
        Runtime.Device.OpenLink(MailLink.Compose(mailTo, FeedbackSubject, message), _ => MailNotOpened(message));
    }

    /// <summary>
    /// No mail program took the message: it goes to the clipboard with the address, the notice says so, and the
    /// game is not taken as rated (the dialog comes again at the next prompt).
    /// </summary>
    private void MailNotOpened(string message)
    {
        Runtime.Settings.SetInt(StoredSettings.IsAppRated, 0);
        Runtime.Device.CopyToClipboard($"{mailTo}\n{FeedbackSubject}\n\n{message}");
        showNotice?.Invoke("mailFailed");
    }

    public void RateLater() => Leave("later");

    /// <summary>The close buttons and the back key.</summary>
    public void CloseWindow() => Leave("close");

    private void Leave(string how)
    {
        Object.SetActive(false);
        AnalyticsManager.ReportRateType(Runtime, how);
    }
}
