using Brivanta.Game.Frontend;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// The info carrier on "ObjetoInfo": takes the choices of one screen to the next (teams, tournament flags, match
/// length, level, sound) and plays the menu music. One lives per runtime and survives every scene change.
/// <para>
/// Other components write its fields: both teams' country keys, kits and shields the team selection
/// (<see cref="GUISelecciona"/>); <see cref="juegaTorneo"/> and <see cref="nuevoTorneo"/> the mode choice
/// (<see cref="PartidoOTorneoGUI"/>); <see cref="hasJugado"/> and <see cref="hasGanao"/> the referee at full time
/// (<see cref="Match.InGameState_Script"/>). The sound switch, the match length and the level change only through its
/// own operations, which store them.
/// </para>
/// </summary>
public sealed class AguantaInfo : Component, ICreated, IEnabled, IStart
{
    public const string ObjectName = "ObjetoInfo";

    public bool IsSounded;
    public string paisPlayer = "";
    public Texture? uniformePlayer;
    public Texture? escudoPlayer;
    public Texture? banderaPlayer;
    public int equipoTorneo;
    public string paisCPU = "";
    public Texture? uniformeCPU;
    public Texture? escudoCPU;
    public Texture? banderaCPU;
    public float factorTiempo;

    /// <summary>How well the computer plays, as stored.</summary>
    public Level level = Level.Normal;
    public bool juegaTorneo;
    public bool nuevoTorneo;
    public int oponenteTorneo;
    public bool hasJugado;
    public bool hasGanao;

    /// <summary>The source of the menu music, on the same object.</summary>
    public AudioSource? music;

    private bool _subscribed;

    /// <summary>The living carrier of a runtime, if any.</summary>
    public static AguantaInfo? Instance(Runtime runtime) => runtime.Instances.Get<AguantaInfo>();

    /// <summary>The carrier as every screen finds it: the <see cref="AguantaInfo"/> of the object named "ObjetoInfo".</summary>
    public static AguantaInfo Find(Runtime runtime) =>
        runtime.Scene.Find(ObjectName)?.GetComponent<AguantaInfo>()
        ?? throw new InvalidOperationException("The info carrier \"ObjetoInfo\" is missing; the game starts from \"PanInicio\".");

    public void Created() => Runtime.Instances.Claim(this);

    public void OnEnabled()
    {
        if (_subscribed || Object.IsDestroyed) return;
        _subscribed = true;
        Runtime.SceneLoaded += OnSceneLoaded;
    }

    public void Start()
    {
        if (Runtime.Settings.GetInt(StoredSettings.IsSounded, StoredSettings.IsSoundedDefault) == 1)
        {
            IsSounded = true;
            PlayMusic();
        }
        else
        {
            IsSounded = false;
            music?.Stop();
        }
        factorTiempo = ReadFactor(Runtime.Settings);
        level = Levels.Read(Runtime.Settings);
        Runtime.Device.KeepScreenAwake();
    }

    /// <summary>
    /// The stored factor; one of 0 or below would make a match that never ends and is read as the default.
    /// Other values the options do not offer are kept.
    /// </summary>
    public static float ReadFactor(SettingsStore settings)
    {
        int stored = settings.GetInt(StoredSettings.FactorTiempo, StoredSettings.FactorTiempoDefault);
        return stored > 0 ? stored : StoredSettings.FactorTiempoDefault;
    }

    public void ponTrue()
    {
        IsSounded = true;
        Runtime.Settings.SetInt(StoredSettings.IsSounded, 1);
        PlayMusic();
    }

    public void ponFalse()
    {
        IsSounded = false;
        Runtime.Settings.SetInt(StoredSettings.IsSounded, 0);
        music?.Stop();
    }

    public void SetFactorTiempo(int tiempo)
    {
        factorTiempo = tiempo;
        Runtime.Settings.SetInt(StoredSettings.FactorTiempo, tiempo);
    }

    public void SetLevel(Level chosen)
    {
        level = chosen;
        Runtime.Settings.SetInt(StoredSettings.Difficulty, (int)chosen);
    }

    private void OnSceneLoaded(string scene)
    {
        if (scene is SceneNames.FootballMatch or SceneNames.GameScene) music?.Stop();
        else if (music is { IsPlaying: false } && IsSounded) PlayMusic();
    }

    private void PlayMusic()
    {
        if (music is { IsPlaying: false }) music.Play();
    }
}
