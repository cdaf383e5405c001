using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>The main menu's button captions, and those of the question before the game quits.</summary>
public sealed class TextosInicio : Component, IStart
{
    public Label? play;
    public Label? settings;
    public Label? howtoplay;
    public Label? quit;
    public Label? quitQuestion;
    public Label? quitYes;
    public Label? quitNo;
    public Font? fuenteJapo;

    public void Start() =>
        Captions.Show(Runtime, fuenteJapo, new(play!, "play"), new(settings!, "settings"), new(howtoplay!, "howtoplay"),
            new(quit!, "exitGame"), new(quitQuestion!, "quitGame"), new(quitYes!, "yes"), new(quitNo!, "no"));
}
