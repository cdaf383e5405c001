using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>Fixed Japanese texts for labels whose words are not in the word table.</summary>
public sealed class CambiaAJapo : Component, IStart
{
    public Label[] textos = [];

    /// <summary>The Japanese text of the label at the same index.</summary>
    public string[] textosJapos { get; internal set; } = [];

    public Font? fuenteJapo { get; internal set; }

    public void Start()
    {
        if (!Words.IsJapanese(Runtime)) return;
        for (int i = 0; i < textos.Length; i++)
        {
            textos[i].Text = textosJapos[i];
            Words.SwitchToJapanese(textos[i], fuenteJapo);
        }
    }
}
