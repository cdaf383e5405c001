/*
 * Fills the main menu's three captions once at Start through Words, whose Get may return null;
 * PanInicioScene must assign all three labels first, since Start dereferences them unchecked.
 */
using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>The main menu's three button captions.</summary>
public sealed class TextosInicio : Component, IStart
{
    public Label? play;
    public Label? settings;
    public Label? howtoplay;
    public Font? fuenteJapo;

    public void Start()
    {
        play!.Text = Words.Get(Runtime, "play");
        settings!.Text = Words.Get(Runtime, "settings");
        howtoplay!.Text = Words.Get(Runtime, "howtoplay");
        Words.UseJapaneseFont(Runtime, fuenteJapo, play, settings, howtoplay);
    }
}
