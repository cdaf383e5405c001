/*
 * Pairs each label of the rate dialog with a word key and hands the pairs, together with one font,
 * to Captions.Show in a single call when the component starts. The labels are assigned from
 * elsewhere in the assembly, which has to happen before Start reads them.
 */
using Brivanta.Game.Localization;
using Brivanta.Platform;

namespace Brivanta.Game.Engagement;

/// <summary>The rate dialog's captions: the star panel, the feedback panel and the empty message's placeholder.</summary>
public sealed class TextosRate : Component, IStart
{
    public Label? txtTitulo { get; internal set; }
    public Label? txtDescripcion { get; internal set; }
    public Label? txtLater { get; internal set; }
    public Label? txtRate { get; internal set; }
    public Label? txtTitEmail { get; internal set; }
    public Label? txtDescEmail { get; internal set; }
    public Label? txtLabel { get; internal set; }
    public Label? txtEnviar { get; internal set; }
    public Label? txtClose { get; internal set; }
    public Label? txtHold { get; internal set; }

    /// <summary>The question asked before a written message is thrown away, and its two answers.</summary>
    public Label? txtDiscardTitle { get; internal set; }
    public Label? txtDiscardDesc { get; internal set; }
    public Label? txtKeepWriting { get; internal set; }
    public Label? txtDiscard { get; internal set; }
    /// <summary>
    /// May stay null: unlike the labels it is passed on without a null-forgiving mark.
    /// </summary>
    public Font? fuenteJapo { get; internal set; }

    /// <summary>
    /// The ! marks only quiet the compiler, so a label still unassigned here goes into its pair as
    /// null. A label added above also needs a pair in this list to get its text.
    /// </summary>
    public void Start() => Captions.Show(Runtime, fuenteJapo,
        new(txtTitulo!, "rateus"), new(txtDescripcion!, "txtrate"), new(txtLater!, "later"), new(txtRate!, "rate"),
        new(txtTitEmail!, "thanks"), new(txtDescEmail!, "feedbackDesc"), new(txtLabel!, "feedbackLabel"),
        new(txtEnviar!, "enviar"), new(txtClose!, "cerrar"), new(txtHold!, "holder"),
        new(txtDiscardTitle!, "discardAsk"), new(txtDiscardDesc!, "discardDesc"), new(txtKeepWriting!, "keepWriting"), new(txtDiscard!, "discard"));
}
