using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>The main menu's three button captions.</summary>
public sealed class TextosInicio : Component, IStart
{
    public Label? play { get; init; }
    public Label? settings { get; init; }
    public Label? howtoplay { get; init; }
    public Font? fuenteJapo { get; internal set; }

    public void Start() =>
        Captions.Show(Runtime, fuenteJapo, new(play!, "play"), new(settings!, "settings"), new(howtoplay!, "howtoplay"));
}
