using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>
/// The info carrier on "ObjetoInfo": takes the choices of one screen to the next (the next match's set-up,
/// tournament flags, match length, level, sound) and plays the menu music. One lives per runtime and survives every scene
/// change.
/// <para>
/// Other components write its fields: the <see cref="People"/> the join screen (<c>GUIJoin</c>); the
/// <see cref="Setup"/> the team selection (<c>GUISelecciona</c>);
/// <see cref="juegaTorneo"/> and <see cref="nuevoTorneo"/> the mode choice (<c>PartidoOTorneoGUI</c>);
/// <see cref="hasJugado"/> and <see cref="hasGanao"/> the referee at full time (<c>InGameState_Script</c>).
/// The sound switch, the match length and the level change only through its own operations, which store them.
/// </para>
/// </summary>
public sealed class AguantaInfo : Component, ICreated, IEnabled, IStart, ILateUpdate
{
    public const string ObjectName = "ObjetoInfo";

    public bool IsSounded;
    public Texture? banderaPlayer { get; init; }
    public int equipoTorneo;
    public Texture? banderaCPU { get; init; }
    public bool juegaTorneo;
    public bool nuevoTorneo;
    public int oponenteTorneo;
    public bool hasJugado;
    public bool hasGanao;

    /// <summary>The source of the menu music, on the same object.</summary>
    public AudioSource? music { get; internal set; }

    /// <summary>The next match: its teams, their kits, its length and what it is for; none before a team selection.</summary>
    public MatchSetup? Setup { get; set; }

    /// <summary>Who plays the next match, as they joined on the join screen (one person until then).</summary>
    public ImmutableArray<Person> People { get; set; } = Person.One;

    /// <summary>The stored match length (read on the first frame), which every new match is played at.</summary>
    public MatchLength Length { get; private set; } = MatchLength.Default;

    /// <summary>The stored level (read on the first frame), which every new match and shootout is played at.</summary>
    public Level Level { get; private set; } = Level.Normal;

    /// <summary>The mode the next match is played in, as the mode choice and the bracket screen set it.</summary>
    public MatchMode Mode => juegaTorneo ? MatchMode.TournamentStage : MatchMode.Single;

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
        Length = MatchLength.Read(Runtime.Settings);
        Level = Levels.Read(Runtime.Settings);
        Accessibility.Read(Runtime.Settings).Apply(Runtime);
        SoundVolumes.Apply(Runtime);
        _fullScreen = Runtime.Settings.GetInt(StoredSettings.FullScreen) == 1;
        if (_fullScreen) Runtime.Device.FullScreen = true;
        Runtime.Device.KeepScreenAwake();
    }

    private bool _fullScreen;

    /// <summary>The window or full screen, however it was switched (the options, F11), is stored for the next run.</summary>
    public void LateUpdate()
    {
        bool full = Runtime.Device.FullScreen;
        if (full == _fullScreen) return;
        _fullScreen = full;
        Runtime.Settings.SetInt(StoredSettings.FullScreen, full ? 1 : 0);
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
        Length = new MatchLength(tiempo);
        Length.Store(Runtime.Settings);
    }

    public void SetLevel(Level level)
    {
        Level = level;
        Runtime.Settings.SetInt(StoredSettings.Difficulty, (int)level);
    }

    private void OnSceneLoaded(string scene)
    {
        if (Navigator.ScreenOf(scene) is Screen.Match or Screen.Shootout) music?.Stop();
        else if (music is { IsPlaying: false } && IsSounded) PlayMusic();
    }

    private void PlayMusic()
    {
        if (music is { IsPlaying: false }) music.Play();
    }
}
