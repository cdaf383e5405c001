using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The main menu: play, settings, how to play, more games; the back key quits the game.</summary>
public sealed class MainMenu : Component, IStart, IUpdate
{
    public SceneObject? objetoinfo;
    public AguantaInfo? scriptInfo;

    /// <summary>The page of the publisher's other games.</summary>
    public string moreGamesUrl = BuildSettings.MoreGamesUrl;

    public void Start()
    {
        objetoinfo = Runtime.Scene.Find(AguantaInfo.ObjectName);
        scriptInfo = objetoinfo?.GetComponent<AguantaInfo>();
        CheckRatePrompt();
    }

    public void Update()
    {
        // Only the press counts, so a back key still held from the previous screen does not quit.
        if (Runtime.Input.BackPressed) Runtime.Device.Quit();
    }

    public void buttonPlay() => Runtime.LoadScene(SceneNames.PartidoOTorneo);

    public void buttonOptions() => Runtime.LoadScene(SceneNames.PanOptions);

    public void buttonHow() => Runtime.LoadScene(SceneNames.PanHowToPlay);

    public void buttonMoreGames() => Runtime.Device.OpenLink(moreGamesUrl);

    /// <summary>After wins the menu offers the rate dialog; that dialog arrives with its own screen.</summary>
    private void CheckRatePrompt()
    {
    }
}
