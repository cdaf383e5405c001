using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Shootout;

/// <summary>The shootout's captions: the how-to-shoot words, and the Japanese font for the panels' texts.</summary>
public sealed class TextosPenaltis : Component, IStart
{
    public Label? swipe { get; init; }
    public Label? pierdes { get; init; }
    public Label? gol { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    public void Start()
    {
        Captions.Show(Runtime, fuenteJapo, new(swipe!, Penaltis.HowToShootWord(Runtime)), new(pierdes!), new(gol!));
    }
}
