using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>The rate dialog's captions: the star panel, the feedback panel and the empty message's placeholder.</summary>
public sealed class TextosRate : Component, IStart
{
    public Label? txtTitulo;
    public Label? txtDescripcion;
    public Label? txtLater;
    public Label? txtRate;
    public Label? txtTitEmail;
    public Label? txtDescEmail;
    public Label? txtLabel;
    public Label? txtEnviar;
    public Label? txtClose;
    public Label? txtHold;

    /// <summary>The question asked before a written message is thrown away, and its two answers.</summary>
    public Label? txtDiscardTitle;
    public Label? txtDiscardDesc;
    public Label? txtKeepWriting;
    public Label? txtDiscard;
    public Font? fuenteJapo;

    public void Start() => Captions.Show(Runtime, fuenteJapo,
        new(txtTitulo!, "rateus"), new(txtDescripcion!, "txtrate"), new(txtLater!, "later"), new(txtRate!, "rate"),
        new(txtTitEmail!, "thanks"), new(txtDescEmail!, "feedbackDesc"), new(txtLabel!, "feedbackLabel"),
        new(txtEnviar!, "enviar"), new(txtClose!, "cerrar"), new(txtHold!, "holder"),
        new(txtDiscardTitle!, "discardAsk"), new(txtDiscardDesc!, "discardDesc"), new(txtKeepWriting!, "keepWriting"), new(txtDiscard!, "discard"));
}
