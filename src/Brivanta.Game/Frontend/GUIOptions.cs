using Brivanta.Game.Localization;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>The options: match length through five factors, and the sound switch. Every change is stored at once.</summary>
public sealed class GUIOptions : Component, IStart
{
    public AguantaInfo? infoScript;
    public SceneObject? info;
    public string haySonido = "";
    public string minutos = "";
    public int tiempo;
    public Label? txtSound;
    public Label? txtTiempo;
    public Label? txtDuracion;
    public Label? txtBack;
    public Font? fuenteJapo;
    public SceneObject? textResizer;

    /// <summary>The shorter and longer controls, which look disabled at their ends, and the sound switch's look.</summary>
    public Button? botMenos;
    public Button? botMas;
    public SwitchLook? soundLook;

    public void Start()
    {
        info = Runtime.Scene.Find(AguantaInfo.ObjectName);
        infoScript = info!.GetComponent<AguantaInfo>();
        Captions.Show(Runtime, fuenteJapo, new(txtSound!), new(txtTiempo!), new(txtDuracion!, "Duracion"), new(txtBack!));
        minutos = "";
        tiempo = (int)infoScript!.factorTiempo;
        PonMinutos();
        haySonido = Words.Get(Runtime, infoScript.IsSounded ? "SoundFX" : "Mute") ?? "";
        txtSound!.Text = haySonido;
        soundLook?.Show(infoScript.IsSounded);
        textResizer?.SetActive(true);
    }

    /// <summary>The length caption's number for each factor the screen offers, or null for any other factor.</summary>
    public static string? LabelPrefix(int factor) => factor switch
    {
        60 => "1.5 ",
        30 => "3 ",
        20 => "4.5 ",
        15 => "6 ",
        10 => "9 ",
        _ => null,
    };

    public void PonMinutos()
    {
        string? w = Words.Get(Runtime, "minutes");
        if (LabelPrefix(tiempo) is { } prefix) minutos = prefix + w;
        txtTiempo!.Text = minutos;
        // The value captions share one size, fitted again to the new caption once the screen has fitted them.
        if (textResizer is { ActiveSelf: true }) textResizer.GetComponent<ResizeadorTextos>()?.Refit();
        // At the ends of the range the control that would go further looks, and is, disabled.
        if (botMenos != null) botMenos.Interactable = tiempo != Shortest;
        if (botMas != null) botMas.Interactable = tiempo != Longest;
    }

    /// <summary>The factors of the shortest and the longest match the screen offers.</summary>
    public const int Shortest = 60, Longest = 10;

    /// <summary>Shorter match: one step towards 60.</summary>
    public void MenosTiempo()
    {
        int? next = tiempo switch { 10 => 15, 15 => 20, 20 => 30, 30 => 60, 60 => 60, _ => null };
        Step(next);
    }

    /// <summary>Longer match: one step towards 10.</summary>
    public void MasTiempo()
    {
        int? next = tiempo switch { 60 => 30, 30 => 20, 20 => 15, 15 => 10, 10 => 10, _ => null };
        Step(next);
    }

    private void Step(int? next)
    {
        if (next is { } value)
        {
            tiempo = value;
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

    public void Back() => Runtime.LoadScene(SceneNames.PanInicio);
}
