using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The options: match length through five factors, and the sound switch. Every change is stored at once.</summary>
public sealed class GUIOptions : Component, IStart
{
    public AguantaInfo? infoScript { get; internal set; }
    public string haySonido { get; private set; } = "";
    public string minutos { get; private set; } = "";
    public int tiempo { get; private set; }
    public Label? txtSound { get; internal set; }
    public Label? txtTiempo { get; internal set; }
    public Label? txtDuracion { get; internal set; }
    public Label? txtBack { get; internal set; }
    public Font? fuenteJapo { get; internal set; }
    public SceneObject? textResizer { get; internal set; }

    /// <summary>The shorter and longer controls, which look disabled at their ends, and the sound switch's look.</summary>
    public Button? botMenos { get; internal set; }
    public Button? botMas { get; internal set; }
    public SwitchLook? soundLook { get; internal set; }

    public void Start()
    {
        infoScript = AguantaInfo.Find(Runtime);
        Captions.Show(Runtime, fuenteJapo, new(txtSound!), new(txtTiempo!), new(txtDuracion!, "Duracion"), new(txtBack!));
        minutos = "";
        tiempo = infoScript.Length.Factor;
        PonMinutos();
        haySonido = Words.Get(Runtime, infoScript.IsSounded ? "SoundFX" : "Mute") ?? "";
        txtSound!.Text = haySonido;
        soundLook?.Show(infoScript.IsSounded);
        textResizer?.SetActive(true);
    }

    public void PonMinutos()
    {
        string? w = Words.Get(Runtime, "minutes");
        if (Length.Minutes is { } prefix) minutos = prefix + w;
        txtTiempo!.Text = minutos;
        // The value captions share one size, fitted again to the new caption once the screen has fitted them.
        if (textResizer is { ActiveSelf: true }) textResizer.GetComponent<ResizeadorTextos>()?.Refit();
        // At the ends of the range the control that would go further looks, and is, disabled.
        if (botMenos != null) botMenos.Interactable = Length != MatchLength.Shortest;
        if (botMas != null) botMas.Interactable = Length != MatchLength.Longest;
    }

    /// <summary>The length shown, as <see cref="tiempo"/> holds its factor.</summary>
    private MatchLength Length => new(tiempo);

    /// <summary>Shorter match: one step towards the shortest.</summary>
    public void MenosTiempo() => Step(Length.Shorter);

    /// <summary>Longer match: one step towards the longest.</summary>
    public void MasTiempo() => Step(Length.Longer);

    /// <summary>Shows the next length, if the step leads anywhere, and stores what is shown.</summary>
    private void Step(MatchLength? next)
    {
        if (next is { } length)
        {
            tiempo = length.Factor;
            PonMinutos();
        }
        infoScript!.SetFactorTiempo(tiempo);
    }

    public void cambiaSonido()
    {
        string key;
        if (infoScript!.IsSounded)
        {
            infoScript.ponFalse();
            key = "Mute";
        }
        else
        {
            infoScript.ponTrue();
            key = "SoundFX";
        }
        haySonido = Words.Get(Runtime, key) ?? "";
        txtSound!.Text = haySonido;
        soundLook?.Show(infoScript.IsSounded);
    }

    public void Back() => Navigator.Go(Runtime, Screen.MainMenu);
}
