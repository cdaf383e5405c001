using System.Collections.Immutable;
using Brivanta.Platform;

namespace Brivanta.Game.Setup;

/// <summary>The game's screens, one scene each.</summary>
public enum Screen
{
    /// <summary>"PanInicio": the first scene; it brings what lives through every later one.</summary>
    MainMenu,

    /// <summary>"PartidoOTorneo": a single match or the tournament.</summary>
    ModeChoice,

    /// <summary>"PanOptions".</summary>
    Options,

    /// <summary>"PanHowToPlay".</summary>
    HowToPlay,

    /// <summary>"SeleccionEquipos": both teams, before every match (a tournament match passes straight through).</summary>
    TeamSelection,

    /// <summary>"SeleccionTorneo": the user's team for a new tournament.</summary>
    TournamentTeam,

    /// <summary>"tournament": the bracket.</summary>
    Bracket,

    /// <summary>"Football_Match".</summary>
    Match,

    /// <summary>"GameScene": the penalty shootout.</summary>
    Shootout,

    /// <summary>"PanControls": the player's keys and pad buttons, reached from the options.</summary>
    Controls,

    /// <summary>"PanJoin": who plays, on which device and which side, before a match or a tournament.</summary>
    Join,
}

/// <summary>
/// Every change of scene goes through here. The scene names are the contract between screens (the log, the
/// command line's --scene and the scene catalogue speak them); everything else speaks of <see cref="Screen"/>s.
/// </summary>
public static class Navigator
{
    /// <summary>The scene name of each <see cref="Screen"/>.</summary>
    public const string MainMenu = "PanInicio", ModeChoice = "PartidoOTorneo", Options = "PanOptions", HowToPlay = "PanHowToPlay",
        TeamSelection = "SeleccionEquipos", TournamentTeam = "SeleccionTorneo", Bracket = "tournament", Match = "Football_Match",
        Shootout = "GameScene", Controls = "PanControls", Join = "PanJoin";

    /// <summary>Every scene name, in the order of <see cref="Screen"/>.</summary>
    public static readonly ImmutableArray<string> SceneNames =
        [MainMenu, ModeChoice, Options, HowToPlay, TeamSelection, TournamentTeam, Bracket, Match, Shootout, Controls, Join];

    public static string SceneOf(Screen screen) => SceneNames[(int)screen];

    /// <summary>The screen of a scene name, or null for a name that is none of the game's.</summary>
    public static Screen? ScreenOf(string scene)
    {
        int i = SceneNames.IndexOf(scene);
        return i < 0 ? null : (Screen)i;
    }

    /// <summary>Replaces the scene with <paramref name="screen"/> at the end of this frame.</summary>
    public static void Go(Runtime runtime, Screen screen) => runtime.LoadScene(SceneOf(screen));
}
