using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>
/// The main menu's button captions, those of the question before the game quits, and the notice that shows while
/// another copy of the game holds the data folder (this copy then keeps its changes in memory).
/// </summary>
public sealed class TextosInicio : Component, IStart
{
    public Label? play { get; init; }
    public Label? settings;
    public Label? howtoplay { get; init; }
    public Label? quit { get; init; }
    public Label? quitQuestion { get; init; }
    public Label? quitYes { get; init; }
    public Label? quitNo { get; init; }
    public Label? secondCopy { get; init; }
    public Font? fuenteJapo { get; internal set; }

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(play!, "play"), new(settings!, "settings"), new(howtoplay!, "howtoplay"),
            new(quit!, "exitGame"), new(quitQuestion!, "quitGame"), new(quitYes!, "yes"), new(quitNo!, "no"));
        bool shared = Runtime.Options.ReadOnlySettings;
        if (shared) Captions.Show(Runtime, fuenteJapo, new Caption(secondCopy!, "secondCopy"));
        secondCopy!.Object.SetActive(shared);
    }
}
