using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>The main menu's three button captions.</summary>
public sealed class TextosInicio : Component, IStart
{
    public Label? play;
    public Label? settings;
    public Label? howtoplay;
    public Font? fuenteJapo;

    public void Start() =>
        Captions.Show(Runtime, fuenteJapo, new(play!, "play"), new(settings!, "settings"), new(howtoplay!, "howtoplay"));
}
