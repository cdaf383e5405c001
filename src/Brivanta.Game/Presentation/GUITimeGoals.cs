using System.Numerics;
using Brivanta.Game.Localization;
using Brivanta.Game.Match;
using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The match HUD: the clock, both teams' names and shields, the pause panel, the camera views and quit. It shows
/// the match's clock (<see cref="MatchModel.Clock"/>), which runs at the chosen speed in open play only. The
/// referee writes <see cref="lado"/>, the side the camera views stand on, at half time.
/// </summary>
public sealed class GUITimeGoals : Component, IStart, IUpdate
{
    /// <summary>The match: both teams for the names and shields, and its clock.</summary>
    public MatchModel? match { get; internal set; }
    public Camera_Script? camScript { get; internal set; }
    public int cont { get; internal set; }
    public Vector3 camNuevaPos { get; private set; }
    public int lado;
    public string equipolocal { get; private set; } = "";
    public string equipovisitante { get; private set; } = "";
    public bool pause;
    public Image? EscudoLocal { get; internal set; }
    public Image? EscudoVisitante { get; internal set; }
    public SceneObject? panelPausa { get; internal set; }
    public Label? txtMinutes { get; internal set; }
    public Label? txtSeconds { get; internal set; }
    public Label? nombreLocal { get; internal set; }
    public Label? nombreVisitante { get; internal set; }
    public Label? txtQuit { get; internal set; }
    public Label? txtResume { get; internal set; }
    public Font? fuenteJapo { get; internal set; }

    /// <summary>The sound source paused with the match: the referee's (the crowd and the whistles).</summary>
    public AudioSource? sonido { get; internal set; }

    /// <summary>The clock's captions for 0..199, made once so that the running clock writes no new text.</summary>
    private readonly string[] _twoDigits = Enumerable.Range(0, 200)
        .Select(n => n.ToString(n < 10 ? "00" : "0", System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public void Start()
    {
        var setup = match!.Setup;
        EscudoLocal!.Sprite = setup.User.Shield;
        EscudoVisitante!.Sprite = setup.Cpu.Shield;
        equipolocal = setup.User.Country;
        equipovisitante = setup.Cpu.Country;
        Captions.Show(Runtime, fuenteJapo, new(nombreLocal!, equipolocal), new(nombreVisitante!, equipovisitante),
            new(txtQuit!, "quit"), new(txtResume!, "resume"));
    }

    public void Update()
    {
        var clock = match!.Clock;
        txtMinutes!.Text = Digits(clock.minutes);
        txtSeconds!.Text = Digits(clock.seconds);
    }

    /// <summary>Two digits at least, a leading zero below ten.</summary>
    public string Digits(int value) =>
        value < _twoDigits.Length ? _twoDigits[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The next of the six camera views (the fifth leaves the view as it is).</summary>
    public void ChangeCam()
    {
        Vector3? offset = cont switch
        {
            0 => new Vector3(20 * lado, 3, 0),
            1 => new Vector3(0, 5, -20),
            2 => new Vector3(20 * lado, 5, 5),
            3 => new Vector3(20 * lado, 5, -5),
            4 => null,
            _ => new Vector3(20 * lado, 14, 0),
        };
        cont = cont >= 5 ? 0 : cont + 1;
        if (offset is not { } o) return;
        camNuevaPos = o;
        camScript!.targetOffsetPos = o;
    }

    public void PulsaPausa()
    {
        if (!pause)
        {
            Time.TimeScale = 0;
            sonido?.Pause();
            pause = true;
            panelPausa!.SetActive(true);
        }
        else
        {
            Time.TimeScale = 1;
            sonido?.UnPause();
            pause = false;
            panelPausa!.SetActive(false);
        }
    }

    public void Exit()
    {
        Time.TimeScale = 1;
        Navigator.Go(Runtime, Screen.MainMenu);
    }
}
