using Brivanta.Game.Engagement;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>
/// The main menu: play, settings, how to play, quit, more games; after wins it offers the rate dialog. The back key
/// asks whether to quit the game (and, asked, takes the question back), or closes the rate dialog or the share
/// notice while it shows.
/// </summary>
public sealed class MainMenu : Component, IStart, IUpdate
{
    /// <summary>The scene's rate dialog.</summary>
    public RateGame? rate { get; internal set; }

    /// <summary>The share button's component, whose notice the back key closes.</summary>
    public Share? share { get; internal set; }

    /// <summary>The question "Quit the game?", hidden until asked.</summary>
    public SceneObject? quitDialog { get; internal set; }
    public SceneObject? objetoinfo { get; private set; }
    public AguantaInfo? scriptInfo { get; private set; }

    /// <summary>The page of the publisher's other games.</summary>
    public string moreGamesUrl { get; private set; } = BuildSettings.MoreGamesUrl;

    public void Start()
    {
        objetoinfo = Runtime.Scene.Find(AguantaInfo.ObjectName);
        scriptInfo = objetoinfo?.GetComponent<AguantaInfo>();
        CheckRatePrompt();
    }

    public void Update()
    {
        // Only the press counts, so a back key still held from the previous screen does not ask.
        if (!Runtime.Input.Ui.WasPressed(UiAction.Back)) return;
        if (quitDialog is { ActiveSelf: true }) StayInGame();
        else if (rate is { IsOpen: true }) rate.Leave();
        else if (share is { NoticeShown: true }) share.CloseNotice();
        else buttonQuit();
    }

    /// <summary>The quit control and the back key: the game asks first.</summary>
    public void buttonQuit() => quitDialog!.SetActive(true);

    /// <summary>The question's Yes.</summary>
    public void QuitGame() => Runtime.Device.Quit();

    /// <summary>The question's No (and the back key while it asks).</summary>
    public void StayInGame() => quitDialog!.SetActive(false);

    public void buttonPlay() => Navigator.Go(Runtime, Screen.ModeChoice);

    public void buttonOptions() => Navigator.Go(Runtime, Screen.Options);

    public void buttonHow() => Navigator.Go(Runtime, Screen.HowToPlay);

    public void buttonMoreGames() => Runtime.Device.OpenWebPage(moreGamesUrl);

    /// <summary>
    /// The rate prompt: on the visit after the first and after the tenth win, and after the first tournament won.
    /// Both reasons may hold on one visit; the dialog then simply opens twice.
    /// </summary>
    private void CheckRatePrompt()
    {
        var settings = Runtime.Settings;
        int wins = settings.GetInt(StoredSettings.ContWins);
        if (settings.GetInt(StoredSettings.RazonRate1) == 1 && (wins == 1 || wins == 10))
        {
            rate!.Init();
            settings.SetInt(StoredSettings.RazonRate1, settings.GetInt(StoredSettings.RazonRate1) + 1);
        }
        if (settings.GetInt(StoredSettings.RazonRate2) == 1)
        {
            rate!.Init();
            settings.SetInt(StoredSettings.RazonRate2, settings.GetInt(StoredSettings.RazonRate2) + 1);
        }
    }
}
