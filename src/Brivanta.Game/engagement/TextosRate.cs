/*
 * Fills the rate dialog's ten labels with words looked up by key, once, when the component starts.
 * The labels have to be assigned before then, since nothing here creates them, and the text is not
 * refreshed afterwards.
 */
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
    public Font? fuenteJapo;

    public void Start()
    {
        Words.UseJapaneseFont(Runtime, fuenteJapo, txtTitulo, txtDescripcion, txtLater, txtRate, txtTitEmail, txtDescEmail, txtLabel,
            txtEnviar, txtClose, txtHold);
        // The ! only quiets the compiler: a label left null throws at its own line, and the
        // captions below it stay unset.
        txtTitulo!.Text = Words.Get(Runtime, "rateus");
        txtDescripcion!.Text = Words.Get(Runtime, "txtrate");
        txtLater!.Text = Words.Get(Runtime, "later");
        txtRate!.Text = Words.Get(Runtime, "rate");
        txtTitEmail!.Text = Words.Get(Runtime, "thanks");
        txtDescEmail!.Text = Words.Get(Runtime, "feedbackDesc");
        txtLabel!.Text = Words.Get(Runtime, "feedbackLabel");
        txtEnviar!.Text = Words.Get(Runtime, "enviar");
        txtClose!.Text = Words.Get(Runtime, "cerrar");
        txtHold!.Text = Words.Get(Runtime, "holder");
    }
}
